namespace Lawnguard.Game.Channel;

/// <summary>The look of the channel screens' wooden buttons: lit while hovered, sunk while pressed.</summary>
public class ChannelButton : MenuButton
{
    protected override void OnPointerEnter() => ShowHighlight();

    protected override void OnPointerExit()
    {
        RestoreSprite();
        RestorePosition();
    }

    protected override void OnPointerDown()
    {
        GameAPP.PlaySoundNotPause(SoundId.ButtonPress, 0.5f);
        Sink();
    }

    protected override void OnPointerUp() => RestorePosition();
}
