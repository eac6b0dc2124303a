namespace Lawnguard.Tests.Desktop;

/// <summary>The committed play scripts beside the tests, and runs of them with extra lines.</summary>
public static class PlayScripts
{
    /// <summary>Wins adventure level 1 with seed 1, from the main menu.</summary>
    public static readonly string AdventureOneWin = Path.Combine(AppContext.BaseDirectory, "Scripts", "adv1-win.txt");

    public const string AdventureOneSeed = "1";

    /// <summary>A copy of a script in <paramref name="folder"/> with <paramref name="extra"/> lines after it.</summary>
    public static string With(string script, string folder, IEnumerable<string> extra)
    {
        string copy = Path.Combine(folder, "play-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllLines(copy, File.ReadAllLines(script).Concat(extra));
        return copy;
    }

    /// <summary>The hash lines a run printed (its bare 16-digit lines), in order.</summary>
    public static string[] Hashes(string output) =>
        output.Split('\n', StringSplitOptions.TrimEntries).Where(l => l.Length == 16 && l.All(char.IsAsciiHexDigitLower)).ToArray();
}
