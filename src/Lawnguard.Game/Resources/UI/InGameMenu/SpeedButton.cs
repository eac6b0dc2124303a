using Lawnguard.Engine;

namespace Lawnguard.Game.UI.InGameMenu;

/// <summary>
/// The speed button beside 菜单: a click or the Tab key in play goes to the next speed (1x, 2x, 3x,
/// then 1x again), and its label shows the chosen one. It says how the game is shown, not what
/// happens in it, so the state hash leaves it out: a game played with switches hashes as at 1x.
/// </summary>
[NotState]
public sealed class SpeedButton : Component
{
    /// <summary>The label showing the speed.</summary>
    public Text? label;

    /// <summary>Goes to the next speed, with a tap.</summary>
    public void Switch()
    {
        GameSpeed.Next();
        GameAPP.PlaySoundNotPause(SoundId.Tap, 0.5f);
        Show();
    }

    protected override void Start() => Show();

    /// <summary>Tab switches in play; with Alt held it is the desktop's window switch, not ours.</summary>
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Tab) && !Input.GetKey(Key.LeftAlt) && !Input.GetKey(Key.RightAlt)
            && GameAPP.theGameStatus == GameStatus.Playing)
            Switch();
    }

    private void Show()
    {
        if (label is not null) label.text = GameSpeed.Label;
    }
}
