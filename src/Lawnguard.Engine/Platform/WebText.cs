namespace Lawnguard.Engine;

/// <summary>What an HTTPS GET brought back: the body's text, or an error text (empty when it worked).</summary>
public readonly record struct WebText(string text, string error)
{
    public static WebText Failed(string error) => new("", error);

    public bool failed => error.Length > 0;
}
