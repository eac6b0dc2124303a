/*
 * Drives a world frame by frame and checks how scaled time governs fixed steps, delayed calls and
 * sequences. Setup gives each test a new world with one Probe, whose counters and call list record
 * what ran. Frames then advances the clock by a known amount, so the expected results follow from
 * simple sums of frame times.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

public class TimeTests
{
    private static (World world, Probe probe) Setup()
    {
        // Errors are rethrown so that an exception inside a component fails the test. The world is
        // created before the object that is to live in it.
        var world = new World { RethrowErrors = true };
        return (world, new GameObject("p").AddComponent<Probe>());
    }

    private static void Frames(World world, int n, float dt = 1 / 60f)
    {
        for (int i = 0; i < n; i++) world.Step(dt);
    }

    [Theory]
    [InlineData(1f, 60, 50)]   // one second at 60 fps: 50 fixed steps
    [InlineData(2f, 60, 100)]  // time scale 2 doubles them
    [InlineData(0f, 60, 0)]    // time scale 0 freezes them
    [InlineData(1f, 3, 2)]     // 0.05 s holds two steps of 0.02 s
    [InlineData(1f, 1, 16, 1f)] // a frame of a whole second is cut to a third: 16 steps, not 50
    public void Fixed_steps_run_every_two_hundredths_of_scaled_time(float scale, int frames, int expected, float frameSeconds = 1 / 60f)
    {
        var (world, probe) = Setup();
        Time.timeScale = scale;
        Frames(world, frames, frameSeconds);
        Assert.Equal(expected, probe.FixedSteps);
    }

    [Fact]
    public void A_delayed_call_fires_on_the_first_frame_at_or_after_its_time()
    {
        var (world, probe) = Setup();
        probe.Invoke(nameof(Probe.Ping), 0.5f);
        Frames(world, 29);
        Assert.DoesNotContain(probe.Calls, c => c.StartsWith("Ping"));
        // The 30th frame reaches 30/60 = 0.5 s and fires the call; the 31st shows that it does not
        // fire again.
        Frames(world, 2);
        Assert.Single(probe.Calls, c => c.StartsWith("Ping"));
        Assert.Contains("Ping@30", probe.Calls);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(2f, 1)]
    public void Time_scale_freezes_or_speeds_delayed_calls(float scale, int expectedPings)
    {
        var (world, probe) = Setup();
        Time.timeScale = scale;
        probe.Invoke(nameof(Probe.Ping), 0.5f);
        // At scale 2 these frames make 0.53 s of scaled time, just past the delay of 0.5 s, though
        // real time has not reached it.
        Frames(world, 16); // 0.27 s of real time
        Assert.Equal(expectedPings, probe.Calls.Count(c => c.StartsWith("Ping")));
    }

    [Fact]
    public void A_delayed_call_dies_with_its_object_and_can_be_cancelled()
    {
        var (world, probe) = Setup();
        var other = new GameObject("o").AddComponent<Probe>();
        probe.Invoke(nameof(Probe.Ping), 0.1f);
        other.Invoke(nameof(Probe.Ping), 0.1f);
        Assert.True(other.IsInvoking(nameof(Probe.Ping)));
        other.CancelInvoke(nameof(Probe.Ping));
        EngineObject.Destroy(probe.gameObject);
        // Twenty frames are 0.33 s, well past the delay of 0.1 s, so neither call is merely late.
        Frames(world, 20);
        Assert.DoesNotContain(probe.Calls, c => c.StartsWith("Ping"));
        Assert.DoesNotContain(other.Calls, c => c.StartsWith("Ping"));
    }

    [Fact]
    public void A_missing_operation_name_is_logged_once_not_thrown()
    {
        var (world, probe) = Setup();
        var lines = new List<string>();
        Log.Written += lines.Add;
        try
        {
            probe.Invoke("NoSuchThing", 0f);
            // The second call with the same missing name must stay silent, so a mistake repeated
            // in every frame cannot flood the log.
            probe.Invoke("NoSuchThing", 0f);
            Frames(world, 2);
        }
        finally
        {
            Log.Written -= lines.Add;
        }
        Assert.Single(lines, l => l.Contains("NoSuchThing"));
    }

    [Fact]
    public void Repeating_calls_fire_at_their_rate()
    {
        var (world, probe) = Setup();
        probe.InvokeRepeating(nameof(Probe.Ping), 0.1f, 0.25f);
        // Sixty frames end at 1 s, before the fifth call would be due at 1.1 s.
        Frames(world, 60);
        Assert.Equal(4, probe.Calls.Count(c => c.StartsWith("Ping"))); // 0.1, 0.35, 0.6, 0.85
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 0.25f)]
    public void Sequences_wait_scaled_seconds(float scale, float realSeconds)
    {
        var (world, probe) = Setup();
        Time.timeScale = scale;
        var log = new List<float>();
        probe.StartCoroutine(probe.WaitSeconds(0.5f, log));
        // Stops one frame short of the wait: 29 frames at scale 1, or 14 at scale 2, which is 0.47
        // s of scaled time. The two frames after it cross 0.5 s.
        Frames(world, (int)(realSeconds * 60) - 1);
        Assert.Empty(log);
        Frames(world, 2);
        Assert.Single(log);
    }

    [Fact]
    public void Sequences_freeze_at_time_scale_zero()
    {
        var (world, probe) = Setup();
        Time.timeScale = 0f;
        var seconds = new List<float>();
        var fixedSteps = new List<int>();
        probe.StartCoroutine(probe.WaitSeconds(0.1f, seconds));
        probe.StartCoroutine(probe.CountFixed(fixedSteps));
        Frames(world, 60);
        Assert.Empty(seconds);
        Assert.Empty(fixedSteps);
        Time.timeScale = 1f;
        Frames(world, 10);
        Assert.Single(seconds);
        // Ten frames hold eight fixed steps of 0.02 s, so three entries mean that the sequence ran
        // to its own end. The 0.1 s wait also fits into those 0.17 s.
        Assert.Equal(3, fixedSteps.Count);
    }

    [Fact]
    public void A_frame_sequence_resumes_once_per_frame_starting_next_frame()
    {
        var (world, probe) = Setup();
        var frames = new List<int>();
        probe.OnUpdate = p =>
        {
            // Started during the update of frame 1, the sequence must not resume in that same
            // frame; its first entry is 2.
            if (Time.frameCount == 1) p.StartCoroutine(p.CountFrames(frames));
        };
        Frames(world, 5);
        Assert.Equal([2, 3, 4], frames);
    }

    [Fact]
    public void A_sequence_ends_with_its_object()
    {
        var (world, probe) = Setup();
        var frames = new List<int>();
        probe.StartCoroutine(probe.CountFrames(frames));
        world.Step(1 / 60f);
        EngineObject.Destroy(probe.gameObject); // takes effect at the end of the next frame
        Frames(world, 5);
        // Left alone, this sequence records three frames, as the test above shows, so the missing
        // 3 is due to the destroyed object.
        Assert.Equal([1, 2], frames);
    }
}
