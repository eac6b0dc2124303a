using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.UI.InGameMenu;

/// <summary>
/// On a piece of the top strip (the seed bank, a tool box): its own picture fades to see-through
/// while the head of a walker of the top row stands under it, and comes back once the walker has gone
/// on, so the strip never hides who is coming. What the piece holds keeps its own colour.
/// </summary>
public sealed class StripSeeThrough : Component
{
    /// <summary>The piece's opacity while a walker stands under it.</summary>
    public const float SeeThrough = 0.35f;

    /// <summary>How far a walker's head reaches either side of its position, in world units.</summary>
    public const float HeadReach = 0.6f;

    // Opacity change a second: the fade takes about a fifth of a second.
    private const float FadeRate = 3.25f;

    private Image? picture;

    protected override void Awake() => picture = GetComponent<Image>();

    protected override void Update()
    {
        if (picture is null) return;
        float target = WalkerUnder() ? SeeThrough : 1f;
        float step = FadeRate * Time.unscaledDeltaTime;
        float alpha = picture.color.a;
        alpha = alpha < target ? Math.Min(target, alpha + step) : Math.Max(target, alpha - step);
        picture.color = picture.color with { a = alpha };
    }

    private bool WalkerUnder()
    {
        if (GameAPP.board?.GetComponent<Board>() is not { } board || gameObject.rectTransform is not { } rect) return false;
        var r = rect.rect;
        float left = rect.TransformPoint(new Vector3(r.X, 0, 0)).X;
        float right = rect.TransformPoint(new Vector3(r.Max.X, 0, 0)).X;
        foreach (float x in board.TopRowWalkerXs())
            if (x + HeadReach > left && x - HeadReach < right) return true;
        return false;
    }
}
