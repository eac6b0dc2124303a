using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// An orthographic camera over the design screen (1920 x 1080 pixels, y up from the bottom edge).
/// <see cref="orthographicSize"/> is half the view's height in world units.
/// </summary>
public sealed class Camera : Component
{
    public const float ScreenWidth = 1920f;
    public const float ScreenHeight = 1080f;

    public float orthographicSize = 5f;
    public Color backgroundColor = Color.black;

    [ThreadStatic] private static Camera? main;

    /// <summary>The camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            if (main is null || main.isDestroyed || !main.isActiveAndEnabled) main = null;
            return main;
        }
    }

    public float PixelsPerUnit => ScreenHeight / (2f * orthographicSize);

    protected internal override void OnEnable()
    {
        if (main is null || main.isDestroyed || gameObject.CompareTag("MainCamera")) main = this;
    }

    protected internal override void OnDisable()
    {
        if (main == this) main = null;
    }

    /// <summary>Design pixels (y up), z carried.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = transform.position;
        float ppu = PixelsPerUnit;
        return new Vector3((world.X - c.X) * ppu + ScreenWidth / 2, (world.Y - c.Y) * ppu + ScreenHeight / 2, world.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = transform.position;
        float ppu = PixelsPerUnit;
        return new Vector3((screen.X - ScreenWidth / 2) / ppu + c.X, (screen.Y - ScreenHeight / 2) / ppu + c.Y, screen.Z);
    }

    /// <summary>0..1 across the view on each axis, (0, 0) at the lower left.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / ScreenWidth, s.Y / ScreenHeight, s.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        ScreenToWorldPoint(new Vector3(viewport.X * ScreenWidth, viewport.Y * ScreenHeight, viewport.Z));

    internal static void ResetMain() => main = null;
}
