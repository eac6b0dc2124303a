/*
 * Checks the headless host that other tests run on: a fresh start, repeatable random draws, frame
 * stepping and simulated input. Much engine state is static, so constructing a host has to reset
 * it and make its own world the current one. Input helpers such as Click and Key run frames
 * themselves, and a component in the world logs what the game sees on each of them.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

public class HostTests
{
    /// <summary>Writes down, each frame, what the game sees of the pointer and the F key.</summary>
    private sealed class InputLog : Component
    {
        public readonly List<string> Frames = new();

        /// <summary>
        /// Adds one entry per frame, so the length of the list also shows how many frames a helper
        /// ran. Presses and releases show only on the frame they happen, "held" for as long as the
        /// button is down.
        /// </summary>
        protected internal override void Update()
        {
            var p = Input.mousePosition;
            string buttons = (Input.GetMouseButtonDown(0) ? "down " : "") + (Input.GetMouseButton(0) ? "held " : "")
                + (Input.GetMouseButtonUp(0) ? "up " : "") + (Input.GetKeyDown(Key.F) ? "F" : "") + (Input.GetKeyUp(Key.F) ? "f" : "");
            Frames.Add($"{p.X},{p.Y} {buttons.Trim()}".TrimEnd());
        }
    }

    [Fact]
    public void A_new_host_restores_every_engine_setting_a_run_changed()
    {
        // Gives the changes below a known start. The host made after them is the one under test.
        new HeadlessHost();
        Time.timeScale = 0f;
        PlayerPrefs.SetInt("Level", 9);
        AudioOutput.device = new AudioRecordingDevice();
        Resources.Register("Plants/Test/TestPrefab", _ => { });
        SceneManager.LoadScene("1");
        DataFolder.Override = "/tmp/elsewhere";
        Log.Enabled = false;
        Log.Quiet = true;
        // Kept so that the check below can tell a new object from this one, as both have the same
        // type.
        var request = new OfflineHttpsGet();
        Web.https = request;
        DeviceClock.localNow = () => new DateTime(2024, 1, 1);
        DeviceClock.zone = TimeZoneInfo.CreateCustomTimeZone("Beijing", TimeSpan.FromHours(8), "Beijing", "Beijing");
        Application.Quit();

        var host = new HeadlessHost();

        Assert.Equal(1f, Time.timeScale);
        Assert.False(PlayerPrefs.HasKey("Level"));
        Assert.Same(SilentAudioDevice.Instance, AudioOutput.device);
        Assert.False(Resources.Has("Plants/Test/TestPrefab"));
        Assert.Null(SceneManager.requestedScene);
        Assert.Null(DataFolder.Override);
        Assert.True(Log.Enabled);
        Assert.False(Log.Quiet);
        Assert.IsType<OfflineHttpsGet>(Web.https);
        Assert.NotSame(request, Web.https);
        Assert.Null(DeviceClock.localNow);
        Assert.Same(TimeZoneInfo.Utc, DeviceClock.zone);
        Assert.False(Application.isQuitting);
        Assert.Same(host.Display, Screen.display);
        Assert.Same(host.Bridge, HostBridge.bridge);
        Assert.Same(host.World, World.Current);
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws_and_boot_runs_in_the_new_world()
    {
        World? bootWorld = null;
        int[] Draws(ulong seed)
        {
            // The boot action runs inside the constructor and notes the current world, which must
            // already be the one the host ends up with.
            var host = new HeadlessHost(() => bootWorld = World.Current, seed);
            Assert.Same(host.World, bootWorld);
            return Enumerable.Range(0, 8).Select(_ => Rng.Range(0, 1000)).ToArray();
        }

        Assert.Equal(Draws(7), Draws(7));
        // Eight draws out of 1000 values make an accidental match between two seeds practically
        // impossible.
        Assert.NotEqual(Draws(7), Draws(8));
    }

    [Fact]
    public void Frames_run_at_the_given_length_and_step_until_stops_when_done()
    {
        var host = new HeadlessHost();
        host.Step(3, 0.1f);
        Assert.Equal(3, host.Frame);
        Assert.Equal(0.3f, Time.time, 0.0001f);

        // Three frames have run, so seven more meet the condition. The next call never meets its
        // own and gives up after five, at frame 15.
        Assert.True(host.StepUntil(() => Time.frameCount >= 10, maxFrames: 100));
        Assert.Equal(10, host.Frame);
        Assert.False(host.StepUntil(() => false, maxFrames: 5));
        Assert.Equal(15, host.Frame);
    }

    [Fact]
    public void A_click_moves_presses_and_releases_on_three_frames_in_design_pixels_with_y_up()
    {
        var host = new HeadlessHost();
        var log = new GameObject("input").AddComponent<InputLog>();

        host.Click(350, 80);
        host.Key(Key.F);

        // Click takes y downwards while the game sees it upwards: 1080 - 80 = 1000. The key takes
        // two more frames, one down (F) and one up (f), with the pointer staying where it was.
        Assert.Equal(["350,1000", "350,1000 down held", "350,1000 up", "350,1000 F", "350,1000 f"], log.Frames);
        Assert.Equal(new Vector2(350, 1000), host.World.Input.PointerPosition);
    }

    [Fact]
    public void Press_and_release_hold_the_button_across_the_frames_between()
    {
        var host = new HeadlessHost();
        var log = new GameObject("input").AddComponent<InputLog>();

        host.Move(10, 1080);
        host.Press();
        host.Step(2);
        host.Release();

        // Move, Press and Release take one frame each and Step(2) adds two, which makes five
        // entries. The bottom edge, 1080, reads as 0.
        Assert.Equal(["10,0", "10,0 down held", "10,0 held", "10,0 held", "10,0 up"], log.Frames);
    }
}
