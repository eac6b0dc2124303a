/*
 * Checks the two ways the game runs without sound: muted, and with no device to open.
 * GameAudio.Start takes the device opener and the sound maker as delegates, so a test can tell
 * when either is used. Connect's result is held in a using block while the shared AudioOutput and
 * the log are inspected.
 */
using Lawnguard.Desktop.Sound;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Desktop;

public class GameAudioTests : IDisposable
{
    private readonly List<string> logged = [];

    public GameAudioTests()
    {
        EngineState.Reset(1);
        Log.Written += logged.Add;
    }

    public void Dispose()
    {
        // Log.Written is static, so a handler left attached would go on collecting lines from
        // later tests.
        Log.Written -= logged.Add;
        SoundLibrary.Clear();
    }

    // With nothing to play them on, no sounds are made.
    private static SoundBank NoSounds() => throw new InvalidOperationException("sounds made with no device to play them");

    [Fact]
    public async Task Muted_the_game_opens_no_device_has_no_sounds_and_says_so()
    {
        bool opened = false;
        using ((await GameAudio.Start(mute: true, () => { opened = true; return null; }, NoSounds)).Connect())
        {
            Assert.False(opened);
            Assert.Same(SilentAudioDevice.Instance, AudioOutput.device);
            Assert.Null(SoundLibrary.Effect(7));
            Assert.Single(logged, l => l.Contains("sound is off"));
        }
    }

    [Fact]
    public async Task With_no_audio_device_the_game_says_so_once_and_plays_on_silently()
    {
        using ((await GameAudio.Start(mute: false, () => null, NoSounds)).Connect())
        {
            Assert.Same(SilentAudioDevice.Instance, AudioOutput.device);
            Assert.Single(logged, l => l.Contains("no audio device"));
            // The sound calls are made in a running scene: they must not throw, and must leave no
            // voice playing and no music clip set.
            var host = new HeadlessHost(() => GameScene.Build());
            host.Step(10);
            GameAPP.PlaySound(SoundId.Explosion, 0.5f);
            GameAPP.ChangeMusic("Music/SelectCard");
            host.Step(10);
            Assert.Equal(0, EffectVoices.Count);
            Assert.Null(GameAPP.au!.clip);
        }
    }
}
