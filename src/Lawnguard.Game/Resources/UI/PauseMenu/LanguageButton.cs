using Lawnguard.Engine;

namespace Lawnguard.Game.UI.PauseMenu;

/// <summary>
/// One language of the settings screen (中文, English): the one shown stands lit, the other dimmed; a
/// click on the other switches the game to it, keeps the choice and shows the screens again in it.
/// </summary>
public sealed class LanguageButton : MenuButton
{
    private static readonly Color Dimmed = new(0.62f, 0.62f, 0.6f, 1f);
    private static readonly Color Lit = new(1.15f, 1.15f, 1.1f, 1f);

    /// <summary>The language it stands for (<see cref="Language.All"/>).</summary>
    public string language = Language.Chinese;

    private bool Chosen => Language.Current == language;

    public override bool TakesClicks => !Chosen;

    protected override void Start() => Tint(false);

    protected override void OnPointerEnter() => Tint(true);

    protected override void OnPointerExit()
    {
        Tint(false);
        RestorePosition();
    }

    protected override void OnPointerDown()
    {
        if (Chosen) return;
        GameAPP.PlaySoundNotPause(SoundId.ButtonPress, 0.5f);
        Sink();
    }

    protected override void OnPointerUp() => RestorePosition();

    protected override void OnPointerClick()
    {
        if (Chosen) return;
        Language.Choose(language);
        UIMgr.ShowSettingsAgain(thisMenu);
    }

    private void Tint(bool hovered)
    {
        if (image is not null) image.color = Chosen ? Color.white : hovered ? Lit : Dimmed;
    }
}
