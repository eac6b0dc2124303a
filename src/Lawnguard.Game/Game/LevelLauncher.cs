using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>Opens the level asked for at launch on the first frame, as its level button would.</summary>
public sealed class LevelLauncher : Component
{
    public int levelType;
    public int level;

    /// <summary>A level from a file to open in place of a catalogue level.</summary>
    public LevelRules? custom;

    // Runs after GameAPP's first frame, so the main menu exists and is closed like a level button closes its menu.
    protected override void Start()
    {
        var menu = GameObject.Find("MainMenuFHD");
        if (custom is not null) UIMgr.EnterCustomGame(custom, menu);
        else UIMgr.EnterGame(levelType, level, menu);
        Destroy(this);
    }
}
