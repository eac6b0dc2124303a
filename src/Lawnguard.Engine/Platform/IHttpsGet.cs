namespace Lawnguard.Engine;

/// <summary>The platform's HTTPS GET request: the answer's text, or why there is none.</summary>
public interface IHttpsGet
{
    /// <summary>
    /// Starts a GET of <paramref name="address"/>. The task never faults: a refused address, a network
    /// failure, a timeout or a non-success status all end with <see cref="WebText.error"/> set.
    /// </summary>
    Task<WebText> Get(Uri address);
}
