using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn;

/// <summary>On a banner: its animation's end starts play (<see cref="Die"/>) or just removes it (<see cref="Die1"/>).</summary>
public sealed class AnimUIOver : Component
{
    /// <summary>The board object's board loop.</summary>
    public Board? board;

    /// <summary>The board object's set-up component.</summary>
    public InitBoard? initBoard;

    /// <summary>Where the tutorial overlay of adventure level 1 is registered.</summary>
    public const string TutorPath = "UI/InGameMenu/Tutor";

    protected override void Start()
    {
        board = GameAPP.board?.GetComponent<Board>();
        initBoard = GameAPP.board?.GetComponent<InitBoard>();
    }

    /// <summary>The ready-set-plant banner's end: play starts, the preview walkers go, the play tools show.</summary>
    public void Die()
    {
        GameAPP.theGameStatus = GameStatus.Playing;
        board?.RemovePreviewWalkers();
        ShowUIChild(InGameUITemplate.PlayTools);
        ShowUIChild(InGameUITemplate.LevelName);
        if (GameAPP.developerMode || GloveChallengesDone() || IsGloveChallenge()) ShowUIChild(InGameUITemplate.GloveBank);
        if (GameAPP.theBoardType == BoardType.Adventure && GameAPP.theBoardLevel == 1) Tutor();
        Destroy(gameObject);
    }

    private static bool GloveChallengesDone() => ChallengeRules.GloveLevels.All(level => GameAPP.clgLevelCompleted[level]);

    private static bool IsGloveChallenge() => LevelRules.Current.Glove;

    private void ShowUIChild(string name) => initBoard?.UIChild(name)?.SetActive(true);

    /// <summary>Creates the tutorial overlay of adventure level 1 under the upper canvas.</summary>
    public void Tutor()
    {
        var template = Resources.Load(TutorPath);
        if (template is not null && GameAPP.canvasUp is { } up) Instantiate(template, up.transform);
    }

    /// <summary>Removes the banner.</summary>
    public void Die1() => Destroy(gameObject);
}
