namespace Lawnguard.Engine;

/// <summary>The screen the game sees: always the 1920 x 1080 design frame (the window letterboxes it).</summary>
public static class Screen
{
    public static int width => (int)Camera.ScreenWidth;
    public static int height => (int)Camera.ScreenHeight;
}
