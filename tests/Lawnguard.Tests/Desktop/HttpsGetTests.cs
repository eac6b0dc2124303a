/*
 * Checks what HttpsGet returns for good answers, bad statuses, refused certificates, silence,
 * oversized bodies and wrong schemes. Most tests call Get directly and compare the WebText it
 * gives back, since failures arrive as error text rather than as exceptions. Two tests go through
 * the game instead: they set the static Web.https and RegionHost.commandLine, call AreaAdMgr's
 * CreateInstance and step a HeadlessHost until the answer shows. The constructor and Dispose clear
 * RegionHost.commandLine, so one test's server address does not reach the next.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Lawnguard.Desktop.Host;
using Lawnguard.Engine;
using Lawnguard.TestSupport;

namespace Lawnguard.Tests.Desktop;

/// <summary>The desktop's HTTPS request against a real TLS server on the loopback address.</summary>
public sealed class HttpsGetTests : IDisposable
{
    /// <summary>
    /// Upper bound for requests that should finish well before it; the silent-server test sets its
    /// own, much shorter limit.
    /// </summary>
    private static readonly TimeSpan Short = TimeSpan.FromSeconds(5);

    public HttpsGetTests() => RegionHost.commandLine = null;

    public void Dispose() => RegionHost.commandLine = null;

    [Fact]
    public void The_whole_city_request_runs_against_a_loopback_server_and_marks_a_restricted_city()
    {
        using var server = new LoopbackTlsServer("200 OK", """{"code":0,"data":{"country":"中国","province":"江苏省","city":"南京市","ip":"127.0.0.1","server_time":1}}""");
        var host = new HeadlessHost();
        Web.https = new HttpsGet(server.TrustingHandler(), Short);
        RegionHost.commandLine = server.Address.AbsoluteUri;
        var mgr = AreaAdMgr.Ins;

        mgr.CreateInstance();
        // The answer arrives while frames are stepped, so this polls: at most 500 rounds of 10 ms,
        // about 5 s, leaving as soon as the flag is set. On a timeout the assertion below fails.
        for (int i = 0; i < 500 && !mgr.是禁区; i++)
        {
            host.Step();
            Thread.Sleep(10);
        }

        Assert.True(mgr.是禁区);
        Assert.Equal(["GET /getIp HTTP/1.1"], server.Requests);
    }

    [Theory]
    [InlineData("503 Service Unavailable", "the server answered 503 Service Unavailable")]
    [InlineData("404 Not Found", "the server answered 404 Not Found")]
    public async Task A_status_other_than_success_comes_back_as_an_error_text(string status, string error)
    {
        // The body is valid JSON, so only the status line can cause the failure.
        using var server = new LoopbackTlsServer(status, "{}");
        var answer = await new HttpsGet(server.TrustingHandler(), Short).Get(new Uri(server.Address, "/getIp"));
        Assert.Equal(WebText.Failed(error), answer);
    }

    [Fact]
    public async Task A_certificate_the_system_does_not_trust_is_refused_as_an_error_text()
    {
        using var server = new LoopbackTlsServer("200 OK", """{"data":{"city":"南京市"}}""");
        // A plain handler applies the system's own trust rules, unlike the server's
        // TrustingHandler used elsewhere.
        var answer = await new HttpsGet(new SocketsHttpHandler(), Short).Get(new Uri(server.Address, "/getIp"));
        Assert.True(answer.failed);
        Assert.Equal("", answer.text);
        Assert.Contains("not from an authority this system trusts", answer.error);
        // The refusal comes during the handshake, before any HTTP request line is sent.
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void A_refused_certificate_says_what_is_wrong_with_it()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=region.example", key, HashAlgorithmName.SHA256);
        // Self-signed and valid only until 2021-03-04, so it is both expired and without a known
        // authority.
        using var expired = request.CreateSelfSigned(new DateTimeOffset(2020, 1, 1, 0, 0, 0, TimeSpan.Zero), new DateTimeOffset(2021, 3, 4, 0, 0, 0, TimeSpan.Zero));
        using var chain = new X509Chain();
        // Keeps the chain build from looking up revocation lists over the network.
        chain.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
        chain.Build(expired);

        // The name mismatch is only a flag passed in here; no host name is compared. Two flags
        // must yield three reasons, because the chain error covers both expiry and the unknown
        // authority.
        string both = CertificateCheck.Describe(expired, chain, SslPolicyErrors.RemoteCertificateChainErrors | SslPolicyErrors.RemoteCertificateNameMismatch);

        Assert.Contains("made out to another name", both);
        Assert.Contains("expired on 2021-03-04", both);
        Assert.Contains("not from an authority this system trusts", both);
        Assert.Equal("the server sent no certificate", CertificateCheck.Describe(null, null, SslPolicyErrors.RemoteCertificateNotAvailable));
    }

    [Fact]
    public void A_region_answer_with_control_bytes_reaches_the_log_escaped_on_one_line()
    {
        // JSON escapes, so the city the game reads holds the raw control characters.
        const string forged = """\u001b]0;owned\u0007\n[error] forged\u001b[2J""";
        // With three dollar signs only triple braces interpolate, so the JSON's own braces stay
        // literal.
        using var server = new LoopbackTlsServer("200 OK", $$$"""{"data":{"city":"{{{forged}}}"}}""");
        var host = new HeadlessHost();
        Web.https = new HttpsGet(server.TrustingHandler(), Short);
        RegionHost.commandLine = server.Address.AbsoluteUri;
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        bool quiet = Log.Quiet;
        Log.Quiet = false;
        // A concurrent queue lets the loop below read the lines even if one is written from
        // another thread meanwhile.
        Log.Written += lines.Enqueue;
        try
        {
            AreaAdMgr.Ins.CreateInstance();
            for (int i = 0; i < 500 && !lines.Any(l => l.Contains("forged")); i++)
            {
                host.Step();
                Thread.Sleep(10);
            }
        }
        finally
        {
            // Log is static, so the handler and the Quiet setting are put back even when the test
            // fails.
            Log.Written -= lines.Enqueue;
            Log.Quiet = quiet;
        }

        string city = Assert.Single(lines, l => l.Contains("forged"));
        // Escape, bell and newline come out as the visible texts \x1b, \x07 and \x0a, so the
        // forged "[error]" stays inside the one [info] line.
        Assert.Equal("[info] \\x1b]0;owned\\x07\\x0a[error] forged\\x1b[2J", city);
    }

    [Fact]
    public async Task A_server_that_never_answers_ends_at_the_time_limit()
    {
        // Port 0 lets the system pick a free port, which is read back from LocalEndpoint.
        var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start(); // takes the connection, never speaks
        try
        {
            var address = new Uri($"https://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/getIp");
            var answer = await new HttpsGet(new SocketsHttpHandler(), TimeSpan.FromMilliseconds(300)).Get(address);
            Assert.Equal(WebText.Failed("no answer within 0.3 s"), answer);
        }
        finally
        {
            silent.Stop();
        }
    }

    /// <summary>Answers every request with the same body, without any network.</summary>
    private sealed class FixedAnswer(string body) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(body) });
    }

    [Theory]
    [InlineData(60 * 1024, false)]
    [InlineData(200 * 1024, true)]
    public async Task An_answer_larger_than_the_cap_is_an_error_not_a_memory_hog(int length, bool refused)
    {
        // The cap lies somewhere between the two cases: 61440 characters pass whole and 204800 are
        // refused. Each 'x' is one byte in UTF-8, so length counts bytes too. The handler answers
        // by itself, so the host name is never looked up.
        var answer = await new HttpsGet(new FixedAnswer(new string('x', length)), Short).Get(new Uri("https://region.test/getIp"));
        Assert.Equal(refused, answer.failed);
        // A refused answer carries no text at all, not a cut-off beginning.
        Assert.Equal(refused ? 0 : length, answer.text.Length);
    }

    [Theory]
    [InlineData("http://127.0.0.1:9/getIp")]
    [InlineData("ftp://127.0.0.1/getIp")]
    public async Task Only_https_addresses_are_requested(string address)
    {
        var answer = await new HttpsGet().Get(new Uri(address));
        Assert.Equal(WebText.Failed($"only https addresses are requested, not '{address}'"), answer);
    }
}
