using System.Text;

namespace Vantor.KeldraARPG1.Online.Coupons;

/// <summary>
/// One redeem request of a coupon the player typed: a GET over https only, with the platform's certificate checks,
/// no redirects and a time limit, its reply read no further than one character past the longest a reply may be.
/// </summary>
public sealed class CouponRequest(Uri baseAddress, HttpMessageHandler? handler = null, TimeSpan? timeout = null)
{
    /// <summary>What came back: the parsed reply, or the text of a network, status or time-out failure.</summary>
    public sealed record Outcome(RedeemCouponResult? Result, string? Error);

    public async Task<Outcome> RedeemAsync(string couponCode, CancellationToken cancel = default)
    {
        using var client = new HttpClient(handler ?? new HttpClientHandler { AllowAutoRedirect = false }, handler == null)
        {
            Timeout = timeout ?? PCConsts.RequestTimeout,
        };
        try
        {
            using var reply = await client.GetAsync(PCClient.GetRedeemCoupons(baseAddress, couponCode), HttpCompletionOption.ResponseHeadersRead, cancel);
            if (!reply.IsSuccessStatusCode)
                return new Outcome(null, "HTTP " + (int)reply.StatusCode);
            await using var body = await reply.Content.ReadAsStreamAsync(cancel);
            return new Outcome(RedeemCouponParser.ParseResult(await ReadLimited(body, cancel)), null);
        }
        catch (TaskCanceledException) when (!cancel.IsCancellationRequested)
        {
            return new Outcome(null, "timed out");
        }
        catch (HttpRequestException ex)
        {
            return new Outcome(null, ex.Message);
        }
    }

    private static async Task<string> ReadLimited(Stream body, CancellationToken cancel)
    {
        using var reader = new StreamReader(body, Encoding.UTF8);
        var buffer = new char[PCConsts.MAX_RESPONSE_SIZE_STD + 1];
        int read = 0;
        while (read < buffer.Length)
        {
            int got = await reader.ReadAsync(buffer.AsMemory(read), cancel);
            if (got == 0)
                break;
            read += got;
        }
        return new string(buffer, 0, read);
    }
}
