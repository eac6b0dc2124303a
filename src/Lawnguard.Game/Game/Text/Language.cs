using Lawnguard.Engine;

namespace Lawnguard.Game.Localization;

/// <summary>
/// The language the game is shown in: 中文 (the first) or English. The player's choice is kept under
/// its own preference key; a run may ask for one just for itself (<see cref="GameLaunch.language"/>).
/// It changes only the words on screen, never the game.
/// </summary>
public static class Language
{
    /// <summary>The preference key: "zh" or "en"; anything else reads as "zh".</summary>
    public const string PrefKey = "Language";

    public const string Chinese = "zh";
    public const string English = "en";

    /// <summary>Every language, the default first.</summary>
    public static readonly string[] All = [Chinese, English];

    /// <summary>The run's language (<see cref="GameSession.language"/>).</summary>
    public static string Current
    {
        get => GameSession.Current.language;
        private set => GameSession.Current.language = value;
    }

    public static bool IsKnown(string? code) => Array.IndexOf(All, code) >= 0;

    /// <summary>At start-up: the run's own language if it asked for one, else the kept choice.</summary>
    public static void Start(string? forRun)
    {
        string kept = PlayerPrefs.GetString(PrefKey, Chinese);
        Current = IsKnown(forRun) ? forRun! : IsKnown(kept) ? kept : Chinese;
    }

    /// <summary>The player's choice: shown from now on and kept.</summary>
    public static void Choose(string code)
    {
        if (!IsKnown(code))
            throw new ArgumentOutOfRangeException(nameof(code), code, "not a language of the game");
        Current = code;
        PlayerPrefs.SetString(PrefKey, code);
    }
}
