using Lawnguard.Engine;

namespace Lawnguard.Desktop.Rendering;

/// <summary>World units to frame pixels (1920 x 1080, y down) for a camera at a position with a half-height.</summary>
public static class ViewMapping
{
    /// <summary>The view used when the scene has no camera: the engine camera's defaults at the origin.</summary>
    public const float DefaultOrthographicSize = 5f;

    public static Affine2 For(Camera? camera)
    {
        if (camera is null)
            return Of(0f, 0f, DefaultOrthographicSize);
        var at = camera.transform.position;
        return Of(at.X, at.Y, camera.orthographicSize);
    }

    public static Affine2 Of(float cameraX, float cameraY, float orthographicSize)
    {
        float ppu = Camera.ScreenHeight / (2f * orthographicSize);
        return new Affine2(ppu, 0f, 0f, -ppu, Camera.ScreenWidth / 2f - cameraX * ppu, Camera.ScreenHeight / 2f + cameraY * ppu);
    }
}
