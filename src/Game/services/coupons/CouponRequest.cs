using System.Text;

namespace Vantor.KeldraARPG1.Online.Coupons;

/// <summary>
/// One redeem request of a coupon the player typed: a GET over https only, with the platform's certificate checks,
/// no redirects and one time limit over the whole exchange, the reply's body included, which is read no further
/// than one character past the longest a reply may be.
/// </summary>
public sealed class CouponRequest(Uri baseAddress, HttpMessageHandler? handler = null, TimeSpan? timeout = null)
{
    /// <summary>What came back: the parsed reply, or the text of a network, status or time-out failure.</summary>
    public sealed record Outcome(RedeemCouponResult? Result, string? Error);

    public async Task<Outcome> RedeemAsync(string couponCode, CancellationToken cancel = default)
    {
        using var client = new HttpClient(handler ?? new HttpClientHandler { AllowAutoRedirect = false }, handler == null)
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        deadline.CancelAfter(timeout ?? PCConsts.RequestTimeout);
        try
        {
            using var reply = await client.GetAsync(PCClient.GetRedeemCoupons(baseAddress, couponCode), HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            if (!reply.IsSuccessStatusCode)
                return new Outcome(null, "HTTP " + (int)reply.StatusCode);
            await using var body = await reply.Content.ReadAsStreamAsync(deadline.Token);
            return new Outcome(RedeemCouponParser.ParseResult(await ReadLimited(body, deadline.Token)), null);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            return new Outcome(null, "timed out");
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException)
        {
            return new Outcome(null, ex.Message);
        }
    }

    // A body whose stream does not heed the token still ends the wait at the deadline.
    private static async Task<string> ReadLimited(Stream body, CancellationToken cancel)
    {
        using var reader = new StreamReader(body, Encoding.UTF8);
        var buffer = new char[PCConsts.MAX_RESPONSE_SIZE_STD + 1];
        int read = 0;
        while (read < buffer.Length)
        {
            int got = await reader.ReadAsync(buffer.AsMemory(read), cancel).AsTask().WaitAsync(cancel);
            if (got == 0)
                break;
            read += got;
        }
        return new string(buffer, 0, read);
    }
}
