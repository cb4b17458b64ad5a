using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace KeldraSaga.Game.Tests.services.coupons;

/// <summary>
/// An https server on the loopback address with a self-signed certificate made for the test: it answers every
/// request with the reply it is given (after an optional delay) and keeps the request lines it saw.
/// </summary>
internal sealed class LoopbackHttpsServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly X509Certificate2 certificate = MakeCertificate();

    public string Reply = "";
    public int Status = 200;
    public TimeSpan Delay = TimeSpan.Zero;
    public readonly List<string> RequestLines = [];

    public LoopbackHttpsServer()
    {
        listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public string Address => "https://127.0.0.1:" + Port + "/coupons/";

    /// <summary>A client handler that trusts this server's certificate and no other that fails the platform's checks.</summary>
    public HttpMessageHandler TrustingHandler() => new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        SslOptions = new SslClientAuthenticationOptions
        {
            RemoteCertificateValidationCallback = (_, cert, _, errors) =>
                errors == SslPolicyErrors.None || (cert != null && cert.GetCertHashString() == certificate.GetCertHashString()),
        },
    };

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception)
            {
                return;
            }
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                await using var ssl = new SslStream(client.GetStream());
                await ssl.AuthenticateAsServerAsync(certificate);
                var head = new StringBuilder();
                var one = new byte[1];
                while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await ssl.ReadAsync(one) == 1)
                    head.Append((char)one[0]);
                lock (RequestLines)
                    RequestLines.Add(head.ToString().Split("\r\n")[0]);
                await Task.Delay(Delay, stop.Token);
                var body = Encoding.UTF8.GetBytes(Reply);
                var header = Encoding.ASCII.GetBytes("HTTP/1.1 " + Status + " X\r\nContent-Type: text/plain\r\nContent-Length: " + body.Length + "\r\nConnection: close\r\n\r\n");
                await ssl.WriteAsync(header);
                await ssl.WriteAsync(body);
                await ssl.FlushAsync();
            }
            catch (Exception)
            {
                // A client that gave up (the time-out test) or a refused certificate ends the exchange.
            }
        }
    }

    private static X509Certificate2 MakeCertificate()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        certificate.Dispose();
    }
}
