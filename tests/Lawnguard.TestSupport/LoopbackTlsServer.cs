using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Lawnguard.TestSupport;

/// <summary>
/// An HTTPS server on 127.0.0.1 with a self-signed certificate made for it: it answers each of a few
/// connections with one fixed response and keeps each request line. It stops by itself after 10 s.
/// </summary>
internal sealed class LoopbackTlsServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new(TimeSpan.FromSeconds(10));
    private readonly X509Certificate2 certificate = MakeCertificate();
    private readonly List<string> requests = new();

    public LoopbackTlsServer(string status, string body, int connections = 1)
    {
        listener.Start();
        _ = Task.Run(() => Serve(status, body, connections));
    }

    public Uri Address => new($"https://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}");

    /// <summary>The certificate in PEM, for a process told to trust it (SSL_CERT_FILE).</summary>
    public string CertificatePem => certificate.ExportCertificatePem();

    /// <summary>The certificate's hash, for a client that trusts exactly this server.</summary>
    public string Thumbprint => certificate.GetCertHashString();

    public List<string> Requests
    {
        get { lock (requests) return requests.ToList(); }
    }

    /// <summary>A client handler that trusts this server's certificate and no other.</summary>
    public SocketsHttpHandler TrustingHandler() => new()
    {
        SslOptions = new SslClientAuthenticationOptions
        {
            RemoteCertificateValidationCallback = (_, cert, _, _) => cert?.GetCertHashString() == Thumbprint,
        },
    };

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        certificate.Dispose();
        stop.Dispose();
    }

    private async Task Serve(string status, string body, int connections)
    {
        for (int i = 0; i < connections && !stop.IsCancellationRequested; i++)
        {
            try
            {
                using var client = await listener.AcceptTcpClientAsync(stop.Token);
                await Answer(client, status, body);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            catch (Exception e) when (e is AuthenticationException or IOException)
            {
                // A client that refuses the certificate drops the connection; wait for the next one.
            }
        }
    }

    private async Task Answer(TcpClient client, string status, string body)
    {
        using var tls = new SslStream(client.GetStream());
        await tls.AuthenticateAsServerAsync(certificate);
        using var reader = new StreamReader(tls, Encoding.ASCII, leaveOpen: true);
        // Under TLS 1.3 a client that refuses the certificate hangs up only after the handshake.
        if (await reader.ReadLineAsync(stop.Token) is not { Length: > 0 } first) return;
        lock (requests) requests.Add(first);
        while (!string.IsNullOrEmpty(await reader.ReadLineAsync(stop.Token))) { }
        byte[] content = Encoding.UTF8.GetBytes(body);
        string head = $"HTTP/1.1 {status}\r\nContent-Type: application/json; charset=utf-8\r\nContent-Length: {content.Length}\r\nConnection: close\r\n\r\n";
        await tls.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
        await tls.WriteAsync(content, stop.Token);
        await tls.FlushAsync(stop.Token);
    }

    private static X509Certificate2 MakeCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        var now = DateTimeOffset.UtcNow;
        using var made = request.CreateSelfSigned(now.AddDays(-1), now.AddDays(1));
        // Through PKCS#12 so the private key is one TLS can use on every system.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
    }
}
