namespace Lawnguard.Desktop.Host;

/// <summary>
/// Whether a headless autoplay given no frame count is over: its level lost, or won and left for a
/// menu. Asked once a simulated second, since naming the screen searches the scene.
/// </summary>
sealed class AutoplayEnd
{
    const int Every = 60;

    bool played;

    public bool Reached(int step)
    {
        if (step % Every != 0) return false;
        if (GameAPP.board != null) played = true;
        return CurrentScreen.Name() == "lost" || (played && GameAPP.board == null);
    }
}
