namespace Lawnguard.Engine;

/// <summary>The request of a host without network access (headless runs): every GET fails at once.</summary>
public sealed class OfflineHttpsGet : IHttpsGet
{
    public Task<WebText> Get(Uri address) => Task.FromResult(WebText.Failed("this host has no network access"));
}
