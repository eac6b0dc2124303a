using Lawnguard.Game;

namespace Lawnguard.Desktop.CommandLine;

/// <summary>A level to start straight into: <c>adv:N</c> or <c>clg:N</c>, N from 1.</summary>
public readonly record struct LevelChoice(LevelMode Mode, int Number)
{
    /// <summary>Parses "adv:N" or "clg:N"; null when the text is neither.</summary>
    public static LevelChoice? Parse(string text)
    {
        int colon = text.IndexOf(':');
        if (colon < 0 || !LaunchOptions.TryPositive(text[(colon + 1)..], out int number))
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
        mode == LevelMode.Adventure ? LevelMenuTemplates.AdventureLevels : LevelMenuTemplates.ChallengeTitles.Length - 1;

    /// <summary>Whether the game has this level; any other number would play a level no menu offers.</summary>
    public bool Exists => Number <= Last(Mode);
}
