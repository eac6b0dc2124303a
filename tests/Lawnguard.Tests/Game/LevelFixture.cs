using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The whole game headless with a level entered: its board, set-up and interface, and a clock in seconds.</summary>
internal sealed class LevelFixture
{
    private LevelFixture(TestApp app) => App = app;

    public TestApp App { get; }
    public HeadlessHost Host => App.Host;
    public GameObject BoardObject => GameAPP.board!;
    public Board Board => BoardObject.GetComponent<Board>()!;
    public InitBoard Init => BoardObject.GetComponent<InitBoard>()!;
    public Transform UI => Init.theInGameUI!.transform;
    public InGameUIMgr Bank => Init.theInGameUI!.GetComponent<InGameUIMgr>()!;

    /// <summary>Seconds of game time run since the level was entered.</summary>
    public float Elapsed => elapsedFrames / 60f;

    private int elapsedFrames;

    /// <summary>Starts the game (in <paramref name="language"/>, if given) and enters a level, as its level button would.</summary>
    public static LevelFixture Enter(int type, int level, string? save = null, bool developerMode = false, string? language = null)
    {
        var app = TestApp.Start(save, new GameLaunch(developerMode, language: language));
        UIMgr.EnterGame(type, level, null);
        return new LevelFixture(app);
    }

    /// <summary>Starts the game and enters a level from a file, as its plate on the custom level list would.</summary>
    public static LevelFixture EnterFile(LevelRules rules, string? save = null)
    {
        var app = TestApp.Start(save);
        UIMgr.EnterCustomGame(rules, null);
        return new LevelFixture(app);
    }

    /// <summary>A level in play: the set-up has run with no cards chosen.</summary>
    public static LevelFixture Playing(int type = BoardType.Adventure, int number = 1, string? save = null)
    {
        var level = Enter(type, number, save);
        level.ToPlay();
        return level;
    }

    public void Seconds(float s) => Frames((int)MathF.Round(s * 60f));

    public void Frames(int n)
    {
        Host.Step(n);
        elapsedFrames += n;
    }

    /// <summary>Runs frames until <paramref name="done"/>; fails after <paramref name="maxSeconds"/>. Returns the seconds it took.</summary>
    public float Until(Func<bool> done, float maxSeconds)
    {
        int start = elapsedFrames;
        while (!done())
        {
            if (elapsedFrames - start > maxSeconds * 60f) throw new Xunit.Sdk.XunitException($"not reached within {maxSeconds} s");
            Frames(1);
        }
        return (elapsedFrames - start) / 60f;
    }

    /// <summary>Runs the set-up to card choice, presses nothing, starts, and runs until play begins.</summary>
    public void ToPlay()
    {
        Until(() => GameAPP.theGameStatus == GameStatus.ChoosingCards, 5);
        Init.RemoveUI();
        Until(() => GameAPP.theGameStatus == GameStatus.Playing, 6);
    }

    public GameObject UIChild(int i) => UI.GetChild(i).gameObject;

    /// <summary>Drops the level's award at a world point, as the last walker would; one frame.</summary>
    public PrizeMgr DropAward(Vector3 at)
    {
        var award = EngineObject.Instantiate(Resources.Load(PrizeMgr.TrophyPath)!, BoardObject.transform);
        award.transform.position = at;
        Frames(1);
        return award.GetComponent<PrizeMgr>()!;
    }

    /// <summary>An award dropped at (2, 0) that has landed.</summary>
    public PrizeMgr LandedAward()
    {
        var award = DropAward(new Vector3(2, 0, 0));
        Until(() => award.isLand, 2);
        return award;
    }

    /// <summary>The seed card of that plant type, wherever it is now.</summary>
    public CardUI Card(int type) =>
        Init.theInGameUI!.GetComponentsInChildren<CardUI>(includeInactive: true).Single(c => c.theSeedType == type);

    public int LiveWalkers() => Board.zombieArray.Count(z => z != null);
}
