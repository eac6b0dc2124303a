namespace Lawnguard.Engine;

/// <summary>The display of headless runs: it keeps what was asked for, so tests can read it.</summary>
public sealed class RecordingDisplay : IDisplay
{
    public int width { get; private set; } = (int)Camera.ScreenWidth;
    public int height { get; private set; } = (int)Camera.ScreenHeight;
    public bool fullScreen { get; set; }

    /// <summary>Every size request, in order.</summary>
    public List<(int width, int height, bool fullScreen)> Requests { get; } = new();

    public void SetResolution(int width, int height, bool fullScreen)
    {
        Requests.Add((width, height, fullScreen));
        this.width = width;
        this.height = height;
        this.fullScreen = fullScreen;
    }
}
