namespace Lawnguard.Tests.Desktop;

/// <summary>The committed play scripts beside the tests, and runs of them with extra lines.</summary>
public static class PlayScripts
{
    /// <summary>Wins adventure level 1 with seed 1, from the main menu.</summary>
    public static readonly string AdventureOneWin = Path.Combine(AppContext.BaseDirectory, "Scripts", "adv1-win.txt");

    public const string AdventureOneSeed = "1";

    // The speed button in top-left design pixels.
    static readonly (float X, float Y) SpeedButton = (960 + InGameUITemplate.SpeedButtonAt.X, 540 - InGameUITemplate.SpeedButtonAt.Y);

    /// <summary>
    /// Lines for the adventure one script: in play Tab to 2x, Tab to 3x, the speed button back to 1x
    /// (the pointer then put back where the script had it), Tab to 2x for the end of the level, with a
    /// dump at each speed; the win and the menu after it run at 1x.
    /// </summary>
    public static readonly string[] SpeedSwitches =
    [
        "@1200 key Tab", "@1500 dump", "@3000 key Tab", "@4000 dump", $"@5000 move {SpeedButton.X} {SpeedButton.Y}", "@5000 press left",
        "@5000 release left", "@5000 move 572 756", "@6000 dump", "@9000 key Tab", "@11000 dump",
    ];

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
