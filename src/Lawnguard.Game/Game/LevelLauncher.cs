using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>Opens the level asked for at launch on the first frame, as its level button would.</summary>
public sealed class LevelLauncher : Component
{
    public int levelType;
    public int level;

    // Runs after GameAPP's first frame, so the main menu exists and is closed like a level button closes its menu.
    protected override void Start()
    {
        UIMgr.EnterGame(levelType, level, GameObject.Find("MainMenuFHD"));
        Destroy(this);
    }
}
