using System.Diagnostics;
using Lawnguard.Desktop.Sound;
using Lawnguard.Engine;

namespace Lawnguard.TestSupport;

/// <summary>
/// The music and a busy level played through the real device while the main loop is held to a frame
/// rate, and the sink recorded: how long the music dropped out and how many samples hit full scale.
/// Needs a sound server (its sink is LAWNGUARD_TEST_SINK, else the default sink).
/// </summary>
internal static class SoundGaps
{
    /// <summary>
    /// One run at <paramref name="fps"/>: the menu for <paramref name="menuSeconds"/>, then a level
    /// through its opening into play with a crowded lawn for <paramref name="levelSeconds"/>; null
    /// when no device opens.
    /// </summary>
    internal static SinkRecording.Heard? Measure(SoundBank bank, int fps, double menuSeconds, double levelSeconds)
    {
        using var device = RaylibAudioDevice.Open();
        if (device is null) return null;
        SoundLibrary.Clear();
        bank.Register();
        var host = new HeadlessHost(() => GameScene.Build(), rethrowErrors: false);
        Log.Enabled = false;
        AudioOutput.device = device;
        var loop = new PacedLoop(host, fps);
        using var recording = SinkRecording.Start(menuSeconds + levelSeconds + 30);
        try
        {
            var menu = loop.For(menuSeconds);
            UIMgr.EnterGame(BoardType.Adventure, 1, null);
            loop.Until(() => GameAPP.theGameStatus == GameStatus.ChoosingCards);
            GameAPP.board!.GetComponent<InitBoard>()!.RemoveUI();
            loop.Until(() => GameAPP.theGameStatus == GameStatus.Playing);
            var board = GameAPP.board!.GetComponent<Board>()!;
            BusyLawn.Plant(board);
            var create = board.GetComponent<CreateZombie>()!;
            // The music comes back in over the first seconds of play; what follows must never drop out.
            loop.For(2.5);
            int frame = 0;
            var play = loop.For(levelSeconds, () =>
            {
                if (frame++ % Math.Max(1, fps / 3) == 0) create.SetZombie(0, frame % 5, frame % 3 == 0 ? 2 : 0);
            });
            return recording.Stop(fps, [menu, play]);
        }
        finally
        {
            EffectVoices.StopAll();
            GameAPP.au?.Stop();
            GameAPP.au1?.Stop();
            AudioOutput.device = SilentAudioDevice.Instance;
            SoundLibrary.Clear();
            Log.Enabled = true;
        }
    }

    /// <summary>The game's loop held to a frame rate: each frame steps by its real length, feeds the device, then waits out its time.</summary>
    private sealed class PacedLoop(HeadlessHost host, int fps)
    {
        private readonly Stopwatch clock = Stopwatch.StartNew();
        private long last;

        /// <summary>Runs for <paramref name="seconds"/> and returns the span it covered on the clock.</summary>
        public (double from, double to) For(double seconds, Action? each = null)
        {
            double from = clock.Elapsed.TotalSeconds;
            while (clock.Elapsed.TotalSeconds - from < seconds) Frame(each);
            return (from, clock.Elapsed.TotalSeconds);
        }

        public void Until(Func<bool> done)
        {
            for (int i = 0; i < fps * 60 && !done(); i++) Frame(null);
        }

        private void Frame(Action? each)
        {
            long now = clock.ElapsedTicks;
            float dt = last == 0 ? 1f / fps : (float)((now - last) / (double)Stopwatch.Frequency);
            last = now;
            each?.Invoke();
            host.Step(1, dt);
            double end = (now / (double)Stopwatch.Frequency) + 1.0 / fps;
            double wait = end - clock.Elapsed.TotalSeconds;
            if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
        }
    }
}
