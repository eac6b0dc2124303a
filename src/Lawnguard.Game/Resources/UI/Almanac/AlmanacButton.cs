/*
 * Gives pointer feedback for an almanac button and runs the action its creator assigned; a null
 * action makes the click do nothing.
 */
using Lawnguard.Engine;

namespace Lawnguard.Game.UI.AlmanacMenu;

/// <summary>A button of the almanac: it lights while hovered, sinks while pressed and does its action on click.</summary>
public sealed class AlmanacButton : MenuButton
{
    /// <summary>What a click does.</summary>
    public Action? action;

    private Color restColour = Color.white;

    protected override void Awake()
    {
        base.Awake();
        // Kept so that hovering brightens from the resting colour and leaving restores it exactly,
        // however often it repeats.
        if (image is not null) restColour = image.color;
    }

    protected override void OnPointerEnter()
    {
        ShowHighlight();
        // Tints only when there is no highlight sprite to show the hover.
        if (image is not null && highLightSprite is null) image.color = Brighter(restColour);
    }

    protected override void OnPointerExit()
    {
        RestoreSprite();
        if (image is not null) image.color = restColour;
        RestorePosition();
    }

    protected override void OnPointerDown()
    {
        GameAPP.PlaySound(SoundId.Tap, 0.5f);
        Sink();
    }

    protected override void OnPointerUp() => RestorePosition();

    protected override void OnPointerClick() => action?.Invoke();

    /// <summary>
    /// Caps each channel at 1 and keeps alpha: red 0.5 becomes 0.6.
    /// </summary>
    private static Color Brighter(Color c) => new(MathF.Min(1, c.r * 1.12f + 0.04f), MathF.Min(1, c.g * 1.12f + 0.04f), MathF.Min(1, c.b * 1.1f + 0.03f), c.a);
}
