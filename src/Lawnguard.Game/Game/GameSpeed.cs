using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// How fast a level plays: 1x, 2x or 3x, switched by the speed button beside 菜单 or the Tab key. At
/// 2x a drawn frame holds two whole world steps (3x three), each as long as a 1x step, so the rules
/// see exactly the steps they see at 1x and only the drawing between them is left out. It is no time
/// scale (<see cref="GameAPP.gameSpeed"/>): a longer step would move walkers and shots further between
/// two contacts and change the game. Only play is sped up: the set-up, the pause, the lose menu, the
/// win from the moment the award is clicked and the menus take one step a frame, and the choice waits
/// for the next play. It is kept under its own preference key.
/// </summary>
public static class GameSpeed
{
    /// <summary>The preference key: an integer, 1 to <see cref="Fastest"/>; anything else reads as 1.</summary>
    public const string PrefKey = "GameSpeed";

    public const int Fastest = 3;

    /// <summary>The chosen speed, 1 to <see cref="Fastest"/>; the run's (<see cref="GameSession.speed"/>).</summary>
    public static int speed
    {
        get => GameSession.Current.speed;
        set => GameSession.Current.speed = value;
    }

    /// <summary>The button's text.</summary>
    public static string Label => $"{speed}x";

    /// <summary>At start-up: reads the kept choice and lets the world ask how many steps a frame holds.</summary>
    public static void Start()
    {
        int kept = PlayerPrefs.GetInt(PrefKey, 1);
        speed = kept is >= 1 and <= Fastest ? kept : 1;
        World.Current.StepsPerFrame = StepsPerFrame;
    }

    /// <summary>The next speed, after 3x back to 1x; kept at once.</summary>
    public static void Next()
    {
        speed = speed % Fastest + 1;
        PlayerPrefs.SetInt(PrefKey, speed);
    }

    /// <summary>
    /// The steps of a drawn frame now: the chosen speed while a level is played, else one. Asked after
    /// every step, so it looks up nothing: the award tells the session it is down.
    /// </summary>
    public static int StepsPerFrame() =>
        speed > 1 && GameAPP.theGameStatus == GameStatus.Playing && GameSession.Current.award is not { IsDestroyed: false, Claimed: true } ? speed : 1;
}
