namespace Lawnguard.Desktop.CommandLine;

/// <summary>A level to start straight into: <c>adv:N</c> or <c>clg:N</c>, N from 1, or <c>file:PATH</c>, a level file.</summary>
public readonly record struct LevelChoice(LevelMode Mode, int Number, string? File = null)
{
    /// <summary>Parses "adv:N", "clg:N" or "file:PATH"; null when the text is none of them.</summary>
    public static LevelChoice? Parse(string text)
    {
        int colon = text.IndexOf(':');
        if (colon < 0)
            return null;
        string rest = text[(colon + 1)..];
        if (text[..colon] == "file")
            return rest.Length > 0 ? new LevelChoice(LevelMode.File, 0, rest) : null;
        if (!LaunchOptions.TryPositive(rest, out int number))
            return null;
        return text[..colon] switch
        {
            "adv" => new LevelChoice(LevelMode.Adventure, number),
            "clg" => new LevelChoice(LevelMode.Challenge, number),
            _ => null,
        };
    }

    /// <summary>The highest level of a mode: the adventure menu's buttons, the challenge menu's titles.</summary>
    public static int Last(LevelMode mode) =>
        mode == LevelMode.Adventure ? LevelMenuTemplates.AdventureLevels : ChallengeRules.Levels;

    /// <summary>Whether the game has this level; any other number would play a level no menu offers. A file is read later.</summary>
    public bool Exists => Mode == LevelMode.File || Number <= Last(Mode);
}
