namespace Lawnguard.Engine;

/// <summary>
/// The engine's settings for this thread's run (each test thread has its own, as it has its own
/// world), put back to their start values for a fresh app.
/// </summary>
public static class EngineState
{
    /// <summary>
    /// Seeds the random source and restores the clock, the main camera, the draw layers and the template registry (the
    /// game's start-up registers its templates again), settings (in memory), audio device, display,
    /// host bridge, network request, device clock, quit state, scene requests, data-folder choice and
    /// the log switches.
    /// </summary>
    public static void Reset(ulong seed)
    {
        Time.Reset();
        Rng.Seed(seed);
        LooksRng.Seed(~seed);
        Camera.ResetMain();
        SortingLayers.Reset();
        Resources.Clear();
        PlayerPrefs.Reset();
        AudioOutput.Reset();
        Screen.Reset();
        HostBridge.Reset();
        Web.Reset();
        DeviceClock.Reset();
        Application.Reset();
        SceneManager.Reset();
        DataFolder.Override = null;
        Log.Enabled = true;
        Log.Quiet = false;
    }
}
