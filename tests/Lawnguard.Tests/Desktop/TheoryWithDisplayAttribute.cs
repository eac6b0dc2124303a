namespace Lawnguard.Tests.Desktop;

/// <summary>A theory that opens a real window: skipped, with the reason, where no display is set (scripts/test.sh provides one).</summary>
public sealed class TheoryWithDisplayAttribute : TheoryAttribute
{
    public TheoryWithDisplayAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no DISPLAY: run the tests through scripts/test.sh (xvfb-run)";
    }
}
