using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Online.Coupons;

namespace KeldraSaga.Game.Tests.services.coupons;

/// <summary>Redeem requests against an https server on the loopback address, and the addresses they refuse.</summary>
public sealed class CouponRequestTests : IDisposable
{
    private readonly LoopbackHttpsServer server = new();

    public void Dispose() => server.Dispose();

    private CouponRequest.Outcome Redeem(string code = "ABC123", TimeSpan? timeout = null)
    {
        var request = new CouponRequest(PCClient.SecureBase(server.Address)!, server.TrustingHandler(), timeout);
        return request.RedeemAsync(code).GetAwaiter().GetResult();
    }

    private static string ConnectionError => KRes.GetString("onlineconnectionerror");

    public static TheoryData<string, string, string> ErrorReplies => new()
    {
        // the reply, the flag it sets, the text the player is shown
        { "", "error", ConnectionError + "\n(ERRER01)" },
        { new string('7', 501), "error", ConnectionError + "\n(ERREX01)" },
        { "999", "error", ConnectionError + "(ERRPM01)" },
        { "998", "error", ConnectionError + "(998)" },
        { "997", "error", ConnectionError + "(997)" },
        { "996", "error", ConnectionError + "(996)" },
        { "XXX#The <b>winter</b> code ends today#", "error", "The <b>winter</b> code ends today" },
        { "XXX#Come\u0007 back\u001b[2J\r\n tomorrow\u0000#", "error", "Come back[2J\n tomorrow" },
        { "XXX", "error", ConnectionError + "(!777!)" },
        { "10", "notFound", "" },
        { "11", "expired", "" },
        { "12", "alreadyUsed", "" },
        { "13", "versionOld", "" },
        { "10\n", "error", KRes.GetString("onlineDataError") },
        { "1#ABC#ksg_gold_ithrals_std1", "error", KRes.GetString("onlineDataError") },
    };

    [Theory]
    [MemberData(nameof(ErrorReplies))]
    public void EveryRefusalOfTheServiceIsReadAsItsRowSays(string reply, string flag, string message)
    {
        server.Reply = reply;

        var outcome = Redeem();

        Assert.Null(outcome.Error);
        var result = outcome.Result!;
        Assert.False(result.IsOk);
        Assert.Equal(flag == "error", result.HasError);
        Assert.Equal(flag == "notFound", result.IsNotFound);
        Assert.Equal(flag == "expired", result.IsExpired);
        Assert.Equal(flag == "alreadyUsed", result.IsAlreadyUsed);
        Assert.Equal(flag == "versionOld", result.IsMinAppVersionOld);
        Assert.Equal(message, result.ErrorMessage);
    }

    [Theory]
    [InlineData("c-77#WINTER#ksg_gold_ithrals_std2#3#A winter pack#extra", 3)]
    [InlineData("c-77#WINTER#ksg_gold_ithrals_std2##A winter pack", 0)]
    public void AValidReplyNamesTheCouponAndItsPerk(string reply, int quantity)
    {
        server.Reply = reply;

        var result = Redeem().Result!;

        Assert.True(result.IsOk);
        Assert.False(result.HasError);
        Assert.Equal(("c-77", "WINTER", "ksg_gold_ithrals_std2", quantity, "A winter pack"),
            (result.CouponId, result.CouponCode, result.PerkCode, result.PerkQuantity, result.PerkDescription));
    }

    [Fact]
    public void AReplyOfExactlyFiveHundredCharactersIsStillRead()
    {
        string head = "c#C#ksg_gold_ithrals_std1#1#";
        server.Reply = head + new string('d', 500 - head.Length);

        Assert.True(Redeem().Result!.IsOk);
    }

    [Fact]
    public void TheCodeReachesTheServiceWholeWithTheStandardQuery()
    {
        server.Reply = "10";

        Redeem("AB&C#1 x");

        var line = Assert.Single(server.RequestLines);
        Assert.StartsWith("GET /coupons/redeemcoupons.php?z=", line, StringComparison.Ordinal);
        var query = line.Split(' ')[1].Split('?')[1].Split('&').Select(p => p.Split('=')).ToDictionary(p => p[0], p => Uri.UnescapeDataString(p[1]));
        Assert.Equal(["z", "x", "w", "t", "xxx", "s", "r"], query.Keys);
        Assert.Equal("AB&C#1 x", query["r"]);
        Assert.Equal("192", query["w"]);
        Assert.Equal("keldrasaga", query["s"]);
    }

    [Fact]
    public void AnErrorStatusIsAFailureOfTheRequestNotAReply()
    {
        server.Status = 500;
        server.Reply = "1#2#3#4#5";

        var outcome = Redeem();

        Assert.Null(outcome.Result);
        Assert.Equal("HTTP 500", outcome.Error);
    }

    [Fact]
    public void AServiceThatDoesNotAnswerInTimeEndsTheRequest()
    {
        server.Delay = TimeSpan.FromSeconds(5);
        var watch = System.Diagnostics.Stopwatch.StartNew();

        var outcome = Redeem(timeout: TimeSpan.FromMilliseconds(400));

        Assert.Null(outcome.Result);
        Assert.Equal("timed out", outcome.Error);
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(4));
        Assert.Equal(TimeSpan.FromSeconds(15), PCConsts.RequestTimeout);
    }

    [Theory]
    [InlineData(false, "timed out")]
    [InlineData(true, "The connection was reset.")]
    public async Task AReplyWhoseBodyStallsOrBreaksEndsTheRequestWithinItsTimeLimit(bool breaks, string error)
    {
        var request = new CouponRequest(PCClient.SecureBase(server.Address)!, new StalledBodyHandler(breaks), TimeSpan.FromMilliseconds(400));
        var watch = System.Diagnostics.Stopwatch.StartNew();

        var outcome = await request.RedeemAsync("ABC").WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Null(outcome.Result);
        Assert.Equal(error, outcome.Error);
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(4));
    }

    /// <summary>Headers at once, then one character of body, then a stream that stalls for ever (deaf to cancelling) or breaks.</summary>
    private sealed class StalledBodyHandler(bool breaks) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new StreamContent(new StalledStream(breaks)) });
    }

    private sealed class StalledStream(bool breaks) : Stream
    {
        private bool sentFirst;

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
        {
            if (!sentFirst)
            {
                sentFirst = true;
                buffer.Span[0] = (byte)'1';
                return 1;
            }
            if (breaks)
                throw new IOException("The connection was reset.");
            await new TaskCompletionSource<int>().Task;
            return 0;
        }

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    [Fact]
    public async Task ACertificateThePlatformDoesNotTrustFailsTheRequest()
    {
        server.Reply = "1#2#ksg_gold_ithrals_std1#1#5";
        var request = new CouponRequest(PCClient.SecureBase(server.Address)!);

        var outcome = await request.RedeemAsync("ABC");

        Assert.Null(outcome.Result);
        Assert.NotNull(outcome.Error);
    }

    [Theory]
    [InlineData("http://127.0.0.1:8080/coupons/")]
    [InlineData("ftp://coupons.example.com/")]
    [InlineData("coupons.example.com")]
    [InlineData("https://coupons.example.com/?a=1")]
    [InlineData("")]
    public void OnlyAnHttpsAddressIsAccepted(string address) => Assert.Null(PCClient.SecureBase(address));

    [Fact]
    public void TheGameShipsWithoutAServiceAddress()
    {
        Assert.Null(PCClient.SecureBase(PCClient.ConfiguredAddress));
        Assert.Equal("https://coupons.example.com/api/", PCClient.SecureBase("https://coupons.example.com/api")!.AbsoluteUri);
    }
}
