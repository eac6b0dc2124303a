using System.Drawing;
using System.Numerics;

namespace Lawnguard.Desktop.Window;

/// <summary>
/// Fits the 1920 x 1080 design frame into a window of any size: scaled to fit, centred,
/// with bars on the two free sides. Maps points both ways so the game only ever sees design pixels.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    public const float DesignWidth = 1920f;
    public const float DesignHeight = 1080f;

    /// <summary>The letterbox for a window; a zero-sized (minimised) window counts as 1 x 1 so the mapping stays finite.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        float w = Math.Max(windowWidth, 1), h = Math.Max(windowHeight, 1);
        float scale = Math.Min(w / DesignWidth, h / DesignHeight);
        return new Letterbox(scale, (w - DesignWidth * scale) / 2f, (h - DesignHeight * scale) / 2f);
    }

    /// <summary>The window is the design frame, pixel for pixel: no scaling and no bars.</summary>
    public bool IsDesignSize => Scale == 1f && OffsetX == 0f && OffsetY == 0f;

    /// <summary>Where the design frame is drawn, in window pixels.</summary>
    public RectangleF Frame => new(OffsetX, OffsetY, DesignWidth * Scale, DesignHeight * Scale);

    public Vector2 WindowToDesign(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Vector2 DesignToWindow(Vector2 design) => new(design.X * Scale + OffsetX, design.Y * Scale + OffsetY);
}
