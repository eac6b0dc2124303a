namespace Lawnguard.Engine;

/// <summary>The host's window: its size and whether it fills the screen.</summary>
public interface IDisplay
{
    bool fullScreen { get; set; }

    /// <summary>Sizes the window (positive sizes only) and enters or leaves full screen.</summary>
    void SetResolution(int width, int height, bool fullScreen);
}
