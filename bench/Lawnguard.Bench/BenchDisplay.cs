namespace Lawnguard.Bench;

/// <summary>The benches that open a window skip, with one line, where there is no display.</summary>
public static class BenchDisplay
{
    public static bool Missing(string bench)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        Console.Error.WriteLine($"{bench}: skipped, no display (run under xvfb-run)");
        return true;
    }
}
