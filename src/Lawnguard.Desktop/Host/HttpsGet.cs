using System.Security.Authentication;
using Lawnguard.Engine;

namespace Lawnguard.Desktop.Host;

/// <summary>
/// The desktop's HTTPS GET: only https addresses go out, each request has a time limit and a cap on
/// the answer's size, and every failure comes back as an error text, never as an exception. What the
/// server sent that ends up in an error (its status text) is escaped and cut, and a refused certificate
/// is named for what is wrong with it.
/// </summary>
internal sealed class HttpsGet : IHttpsGet
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);
    const int MaxAnswerBytes = 64 * 1024;

    readonly Lazy<HttpClient> client;
    readonly TimeSpan timeout;
    readonly CertificateCheck certificates = new();

    public HttpsGet() : this(() => new SocketsHttpHandler(), DefaultTimeout) { }

    /// <summary>Requests through <paramref name="handler"/> (a test's trusts its own certificate).</summary>
    public HttpsGet(HttpMessageHandler handler, TimeSpan timeout) : this(() => handler, timeout) { }

    // The client is made at the first request: most runs make none, and a start need not wait for it.
    HttpsGet(Func<HttpMessageHandler> handler, TimeSpan timeout)
    {
        this.timeout = timeout;
        client = new Lazy<HttpClient>(() => Client(handler()));
    }

    HttpClient Client(HttpMessageHandler handler)
    {
        // The system's own decision, watched so a refusal can say why; a handler with its own check keeps it.
        if (handler is SocketsHttpHandler { SslOptions.RemoteCertificateValidationCallback: null } sockets)
            sockets.SslOptions.RemoteCertificateValidationCallback = certificates.Check;
        return new HttpClient(handler) { Timeout = timeout, MaxResponseContentBufferSize = MaxAnswerBytes };
    }

    public async Task<WebText> Get(Uri address)
    {
        if (address.Scheme != Uri.UriSchemeHttps)
            return WebText.Failed($"only https addresses are requested, not '{OutsideText.Shown(address.ToString())}'");
        try
        {
            using var response = await client.Value.GetAsync(address).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return WebText.Failed($"the server answered {(int)response.StatusCode} {OutsideText.Shown(response.ReasonPhrase)}");
            return new WebText(await response.Content.ReadAsStringAsync().ConfigureAwait(false), "");
        }
        catch (HttpRequestException e) when (e.InnerException is AuthenticationException)
        {
            return WebText.Failed($"the secure connection to {address.Host} was refused: {certificates.LastProblem ?? OutsideText.Shown(e.InnerException.Message)}");
        }
        catch (HttpRequestException e)
        {
            return WebText.Failed(OutsideText.Shown(e.Message));
        }
        catch (TaskCanceledException)
        {
            return WebText.Failed($"no answer within {timeout.TotalSeconds:0.#} s");
        }
    }
}
