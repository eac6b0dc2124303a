namespace Lawnguard.Tests.Desktop;

/// <summary>A fact that opens a real window: skipped, with the reason, where no display is set (scripts/test.sh provides one).</summary>
public sealed class FactWithDisplayAttribute : FactAttribute
{
    public FactWithDisplayAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no DISPLAY: run the tests through scripts/test.sh (xvfb-run)";
    }

    /// <summary>A program the test drives the window with (xdotool); skipped, with the reason, where it is not installed.</summary>
    public string? Needs
    {
        get => needs;
        set
        {
            needs = value;
            if (Skip is null && value is not null && !File.Exists(value))
                Skip = $"{value} is not installed (scripts/test.sh installs it)";
        }
    }

    string? needs;
}
