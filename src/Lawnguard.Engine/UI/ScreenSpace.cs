using System.Numerics;

namespace Lawnguard.Engine;

/// <summary>
/// The design screen's place in the world: the main camera's view, or, while a world has no camera,
/// the view a default camera at the origin would have (orthographic size 5).
/// </summary>
internal static class ScreenSpace
{
    private const float DefaultPixelsPerUnit = Camera.ScreenHeight / 10f;

    /// <summary>The main camera if it belongs to this world (a camera of an earlier world does not count).</summary>
    public static Camera? MainOf(World world)
    {
        var cam = Camera.Main;
        return cam is not null && cam.gameObject.world == world ? cam : null;
    }

    public static float PixelsPerUnit(Camera? cam) => cam?.PixelsPerUnit ?? DefaultPixelsPerUnit;

    public static Vector2 Centre(Camera? cam) =>
        cam is null ? Vector2.Zero : new Vector2(cam.transform.position.X, cam.transform.position.Y);

    /// <summary>Design pixels (y up) to a world point with z 0.</summary>
    public static Vector3 ToWorld(World world, Vector2 design)
    {
        var cam = MainOf(world);
        var centre = Centre(cam);
        var p = centre + (design - Canvas.HalfSize) / PixelsPerUnit(cam);
        return new Vector3(p, 0);
    }

    /// <summary>A world point to design pixels (y up).</summary>
    public static Vector2 ToDesign(World world, Vector3 point)
    {
        var cam = MainOf(world);
        return (new Vector2(point.X, point.Y) - Centre(cam)) * PixelsPerUnit(cam) + Canvas.HalfSize;
    }
}
