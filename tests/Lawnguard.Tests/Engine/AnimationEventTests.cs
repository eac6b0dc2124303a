/*
 * Pins down on which frame, in what order and how often clip events reach a component's methods.
 * The tests create a world, wrap one clip in a single-state controller through the fixture, step
 * the world at 1/60 s a frame and compare the listener's calls, written as name@frame. An event at
 * t seconds is therefore expected on frame t * 60 divided by the playback speed. The frame number
 * comes from Time.frameCount, which also counts frames on which the animation stands still.
 */
using Lawnguard.Engine;
using static Lawnguard.Tests.Engine.AnimatorFixture;

namespace Lawnguard.Tests.Engine;

public class AnimationEventTests
{
    [Theory]
    [InlineData(false, 1f, new[] { 15 })]          // 0.25 s of a 0.5 s shot at 60 fps: frame 15, once
    [InlineData(true, 1f, new[] { 15, 45, 75 })]   // looping: again every 0.5 s
    [InlineData(false, 0.5f, new[] { 30 })]        // "Speed" 0.5 halves playback
    [InlineData(false, 0f, new int[0])]            // "Speed" 0 stands still
    public void An_event_fires_on_the_frame_whose_clip_time_first_reaches_it(bool loop, float speed, int[] frames)
    {
        var world = NewWorld();
        var clip = new AnimationClip("shoot", 0.5f, loop).Event(0.25f, "AnimShoot");
        var (_, listener) = Make(Single(clip, speed));
        Frames(world, 80);
        Assert.Equal(frames.Select(f => $"AnimShoot@{f}"), listener.Calls);
    }

    [Fact]
    public void A_long_frame_fires_every_event_it_crosses_in_clip_order_across_loop_wraps()
    {
        var world = NewWorld();
        // B is added before A although it lies later in the clip, so the expected order shows that
        // firing goes by clip time, not by the order of adding.
        var clip = new AnimationClip("chew", 0.1f, loop: true).Event(0.09f, "B").Event(0.02f, "A");
        var (_, listener) = Make(Single(clip));
        world.Step(0.25f); // 2.5 loops: A .02, B .09, A .12, B .19, A .22
        Assert.Equal(["A@1", "B@1", "A@1", "B@1", "A@1"], listener.Calls);
    }

    [Fact]
    public void Events_at_the_start_and_at_the_end_of_a_one_shot_clip_fire_once_each()
    {
        var world = NewWorld();
        // The event at 0 comes with the first step, and the one at the very end on 1.2 * 60 =
        // frame 72. The 200 frames run well past the end to show that neither repeats.
        var clip = new AnimationClip("explode", 1.2f).Event(0f, "A").Event(1.2f, "B");
        var (_, listener) = Make(Single(clip));
        Frames(world, 200);
        Assert.Equal(["A@1", "B@72"], listener.Calls);
    }

    [Fact]
    public void Play_restarts_the_state_and_its_events_even_when_already_playing()
    {
        var world = NewWorld();
        var clip = new AnimationClip("shoot", 0.5f).Event(0f, "A").Event(0.25f, "AnimShoot");
        var (animator, listener) = Make(Single(clip));
        Frames(world, 20);
        // 20 frames are 0.333 s, or 0.667 of the 0.5 s clip. Play must bring this back to 0 at
        // once, before another step runs.
        Assert.True(animator.GetCurrentAnimatorStateInfo().normalizedTime > 0.6f);
        animator.Play("shoot");
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo().normalizedTime);
        Frames(world, 40);
        // After the restart at frame 20 the event at 0 fires again on frame 21 and the one at 0.25
        // s on 20 + 15 = frame 35.
        Assert.Equal(["A@1", "AnimShoot@15", "A@21", "AnimShoot@35"], listener.Calls);
    }

    [Fact]
    public void Event_arguments_reach_operations_of_their_type_and_plain_operations_still_run()
    {
        var world = NewWorld();
        // Events at the same time fire in the order they were added. The int or float argument
        // picks the Take overload, the int 3 is widened for Heal(float), and AnimShoot runs
        // without its 7 as it takes no argument.
        var clip = new AnimationClip("talk", 0.5f)
            .Event(0.1f, "Take", 5).Event(0.1f, "Take", 2.5f).Event(0.1f, "Heal", 3)
            .Event(0.1f, "Say", "hi").Event(0.1f, "AnimShoot", 7);
        var (_, listener) = Make(Single(clip));
        Frames(world, 10);
        Assert.Equal(["int 5@6", "float 2.5@6", "heal 3@6", "say hi@6", "AnimShoot@6"], listener.Calls);
    }

    [Fact]
    public void A_missing_event_operation_is_logged_once_and_the_other_events_still_fire()
    {
        var world = NewWorld();
        var clip = new AnimationClip("walk", 0.2f, loop: true).Event(0.05f, "NoSuchBite").Event(0.1f, "A");
        var (_, listener) = Make(Single(clip));
        var lines = Logged(() => Frames(world, 60));
        Assert.Single(lines, l => l.Contains("NoSuchBite"));
        // 60 frames are five loops of 0.2 s, so A fires five times, while the missing operation is
        // met five times but logged once.
        Assert.Equal(5, listener.Calls.Count);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("play")]
    [InlineData("disable")]
    public void A_handler_that_destroys_replays_or_hides_the_object_stops_the_rest_of_that_frame(string action)
    {
        var world = NewWorld();
        // Both events share one time, so A's handler acts while B is still due on the same frame.
        var clip = new AnimationClip("die", 0.5f).Event(0.25f, "A").Event(0.25f, "B");
        var (animator, listener) = Make(Single(clip));
        listener.OnCall = (l, what) =>
        {
            if (what != "A") return;
            if (action == "destroy") EngineObject.Destroy(l.gameObject);
            else if (action == "play") animator.Play("die");
            else l.gameObject.SetActive(false);
        };
        // Stops on the very frame of the events, 0.25 * 60 = 15, so a replayed clip has no time to
        // reach them again.
        Frames(world, 15);
        Assert.Equal(["A@15"], listener.Calls);
    }

    [Fact]
    public void Time_scale_zero_freezes_events_pose_and_motion()
    {
        var world = NewWorld();
        // The first head key is at x = 5 and the object would drift by -0.2, so sampling the pose
        // or moving even once while frozen would show up in the zero checks below.
        var clip = new AnimationClip("walk", 1f, loop: true).Event(0f, "A").Position("head", (0, 5, 5), (1, 6, 6)).RootMotion(-0.2f, 0);
        var (animator, listener) = Make(Single(clip), "head");
        animator.applyRootMotion = true;
        Time.timeScale = 0f;
        Frames(world, 30);
        Assert.Empty(listener.Calls);
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo().normalizedTime);
        Assert.Equal(0f, animator.transform.position.X);
        Assert.Equal(0f, animator.transform.Find("head")!.localPosition.X);
        Time.timeScale = 1f;
        Frames(world, 1);
        // The event at 0 waits for the first frame on which time moves. The 30 frozen frames still
        // count, hence 31.
        Assert.Equal(["A@31"], listener.Calls);
    }
}
