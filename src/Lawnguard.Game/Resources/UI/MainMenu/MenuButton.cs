using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.UI.MainMenu;

/// <summary>
/// The look every menu button shares: highlight while hovered, sink one pixel while pressed, spring
/// back on release. Subclasses decide when the look applies and what a click does.
/// </summary>
public abstract class MenuButton : Component
{
    public Sprite? highLightSprite;
    public int buttonNumber;
    public GameObject? thisMenu;
    public Sprite? originSprite;
    public Image? image;
    public Vector3 originPosition;
    public RectTransform? rectTransform;

    /// <summary>Whether a click on it now does anything (the state dump lists only those).</summary>
    public virtual bool TakesClicks => true;

    protected override void Awake()
    {
        rectTransform = MovedRect();
        if (rectTransform is not null) originPosition = new Vector3(rectTransform.anchoredPosition, 0f);
        image = GetComponent<Image>();
        originSprite = image?.sprite;
    }

    /// <summary>The rectangle that sinks when pressed.</summary>
    protected virtual RectTransform? MovedRect() => gameObject.rectTransform;

    protected void ShowHighlight()
    {
        if (image is not null && highLightSprite is not null) image.sprite = highLightSprite;
    }

    protected void RestoreSprite()
    {
        if (image is not null && originSprite is not null) image.sprite = originSprite;
    }

    protected void Sink()
    {
        if (rectTransform is not null) rectTransform.anchoredPosition = new Vector2(originPosition.X + 1, originPosition.Y - 1);
    }

    protected void RestorePosition()
    {
        if (rectTransform is not null) rectTransform.anchoredPosition = new Vector2(originPosition.X, originPosition.Y);
    }
}
