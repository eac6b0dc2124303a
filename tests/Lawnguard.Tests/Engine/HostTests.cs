/*
 * Drives HeadlessHost through whole frames and checks what it resets, how it counts frames and how
 * it feeds input. Much engine state is static, such as Time, Rng, Screen and World.Current, and
 * constructing a host sets it anew, so each test builds its host before it creates objects or
 * reads that state. Where input matters, an InputLog component in the host's world records one
 * line per world step, and the test compares those lines with the frames it drove.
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
        // The first host gives the changes below a fresh state to start from; only the effect of
        // its constructor is used, so the object is dropped.
        new HeadlessHost();
        Time.timeScale = 0f;
        PlayerPrefs.SetInt("Level", 9);
        AudioOutput.device = new AudioRecordingDevice();
        Resources.Register("Plants/Test/TestPrefab", _ => { });
        SceneManager.LoadScene("1");
        DataFolder.Override = "/tmp/elsewhere";
        Log.Enabled = false;
        Log.Quiet = true;
        // The default is an OfflineHttpsGet as well, so a type check alone could not tell whether
        // this one was replaced; the kept reference lets Assert.NotSame do that.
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
            var host = new HeadlessHost(() => bootWorld = World.Current, seed);
            Assert.Same(host.World, bootWorld);
            // Select is lazy; ToArray makes the draws happen now, before the next host reseeds
            // Rng.
            return Enumerable.Range(0, 8).Select(_ => Rng.Range(0, 1000)).ToArray();
        }

        Assert.Equal(Draws(7), Draws(7));
        Assert.NotEqual(Draws(7), Draws(8));
    }

    [Fact]
    public void Frames_run_at_the_given_length_and_step_until_stops_when_done()
    {
        var host = new HeadlessHost();
        host.Step(3, 0.1f);
        Assert.Equal(3, host.Frame);
        Assert.Equal(0.3f, Time.time, 0.0001f);

        Assert.True(host.StepUntil(() => Time.frameCount >= 10, maxFrames: 100));
        Assert.Equal(10, host.Frame);
        // The limit counts frames from this call, not from the start: 10 + 5 = 15.
        Assert.False(host.StepUntil(() => false, maxFrames: 5));
        Assert.Equal(15, host.Frame);
    }

    [Fact]
    public void A_drawn_frame_runs_as_many_steps_as_the_world_asks_for_after_each_and_its_input_goes_to_the_first()
    {
        var host = new HeadlessHost();
        var log = new GameObject("input").AddComponent<InputLog>();
        int pace = 3;
        host.World.StepsPerFrame = () => pace;
        var around = new List<string>();

        host.World.Input.QueueKey(Key.F, true);
        host.StepFrame(before: s => around.Add($"before {s}"), after: s => around.Add($"after {s}"));
        host.World.Input.QueueKey(Key.F, false);
        pace = 2;
        host.StepFrame();
        // Five steps have run (3 + 2), so the condition lets step 5 through and refuses 6; the
        // frame ends after one step with Frame at 6.
        host.StepFrame(mayStep: s => s < 6);
        int cutShort = host.Frame;
        // The probe lowers pace during the step itself, and StepsPerFrame is asked again after it,
        // so this frame ends after one step instead of two.
        log.gameObject.AddComponent<Probe>().OnUpdate = _ => pace = 1;
        host.StepFrame();

        Assert.Equal(["before 0", "after 0", "before 1", "after 1", "before 2", "after 2"], around);
        Assert.Equal(["-1,-1 F", "-1,-1", "-1,-1", "-1,-1 f", "-1,-1", "-1,-1", "-1,-1"], log.Frames);
        Assert.Equal((6, 7), (cutShort, host.Frame));
        Assert.Equal(7, Time.frameCount);
    }

    [Fact]
    public void Each_frame_heeds_the_condition_it_is_given_whether_the_same_as_the_last_or_another()
    {
        var host = new HeadlessHost();
        host.World.StepsPerFrame = () => 3;
        int limit = 4;
        Func<int, bool> belowLimit = s => s < limit;
        host.StepFrame(mayStep: belowLimit);
        host.StepFrame(mayStep: belowLimit);
        int first = host.Frame;
        host.StepFrame(mayStep: _ => false);
        limit = 8;
        // The same delegate now answers differently because it reads limit anew. The frames run 3
        // steps, then 1 (4 in all), then none, then 3 more, from 4 to 7.
        host.StepFrame(mayStep: belowLimit);
        Assert.Equal((4, 7), (first, host.Frame));
    }

    [Fact]
    public void A_click_moves_presses_and_releases_on_three_frames_in_design_pixels_with_y_up()
    {
        var host = new HeadlessHost();
        var log = new GameObject("input").AddComponent<InputLog>();

        host.Click(350, 80);
        host.Key(Key.F);

        // Click takes y from the top, so 80 becomes 1080 - 80 = 1000. The key then takes two
        // frames of its own, down and up.
        Assert.Equal(["350,1000", "350,1000 down held", "350,1000 up", "350,1000 F", "350,1000 f"], log.Frames);
        Assert.Equal(new Vector2(350, 1000), host.World.Input.PointerPosition);
    }

    [Fact]
    public void Press_and_release_hold_the_button_across_the_frames_between()
    {
        var host = new HeadlessHost();
        var log = new GameObject("input").AddComponent<InputLog>();

        // Counted from the top, 1080 is the bottom edge and reads as 0. Move, Press and Release
        // each run one frame, which with the two between makes five.
        host.Move(10, 1080);
        host.Press();
        host.Step(2);
        host.Release();

        Assert.Equal(["10,0", "10,0 down held", "10,0 held", "10,0 held", "10,0 up"], log.Frames);
    }
}
