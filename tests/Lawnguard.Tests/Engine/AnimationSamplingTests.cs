/*
 * Checks what an animator does to an object's parts as its clips play: sampled curves, parts lost
 * or missing, shared controllers, root motion and loop ends. A typical test makes a world, builds
 * a clip and a controller, lets Make create the object with its named parts, steps a number of
 * frames and compares the parts with values worked out by hand. The world has to exist before the
 * objects, and poses change only when Frames steps it, so the frame count sets the clip time: 30
 * frames are 0.5 s. One test compares many curves with a second, plain sampler kept here.
 */
using System.Numerics;
using Lawnguard.Engine;
using static Lawnguard.Tests.Engine.AnimatorFixture;

namespace Lawnguard.Tests.Engine;

public class AnimationSamplingTests
{
    /// <summary>
    /// Each tuple starts with the key's time. At 0.25 s the head is at (0.5, 1), the arm at 45
    /// degrees and the body at scale 1.5. The arm swings out and back, so it has the same angle at
    /// 0.25 s and 0.75 s; the head and body tell those times apart.
    /// </summary>
    private static AnimationClip Sway(bool loop) => new AnimationClip("sway", 1f, loop)
        .Position("head", (0, 0, 0), (1, 2, 4))
        .Rotation("body/arm", (0, 0), (0.5f, 90), (1, 0))
        .Scale("body", (0, 1, 1), (1, 3, 1));

    [Theory]
    [InlineData(false, 30, 1f, 2f, 90f, 2f)]    // halfway
    [InlineData(false, 15, 0.5f, 1f, 45f, 1.5f)] // a quarter
    [InlineData(false, 90, 2f, 4f, 0f, 3f)]     // a one-shot holds its last pose
    [InlineData(true, 75, 0.5f, 1f, 45f, 1.5f)]  // a loop wraps: 1.25 s is 0.25 s in
    public void Curves_interpolate_part_positions_rotations_and_scales(bool loop, int frames, float x, float y, float degrees, float scaleX)
    {
        var world = NewWorld();
        var (animator, _) = Make(Single(Sway(loop)), "head", "body/arm");
        Frames(world, frames);
        var root = animator.transform;
        Assert.Equal(new Vector2(x, y), Flat(root.Find("head")!.localPosition), new Vector2Near());
        Assert.Equal(degrees, root.Find("body/arm")!.localRotation, 3);
        Assert.Equal(scaleX, root.Find("body")!.localScale.X, 3);
        Assert.Equal(1f, root.Find("body")!.localScale.Y, 3);
    }

    [Fact]
    public void Sprite_and_active_keys_hold_until_the_next_key()
    {
        var world = NewWorld();
        var open = Sprite.Register("Test/Anim/open", 10, 10, 100, Vector2.Zero);
        var shut = Sprite.Register("Test/Anim/shut", 10, 10, 100, Vector2.Zero);
        var clip = new AnimationClip("chew", 1f)
            .Sprites("jaw", (0, open), (0.5f, shut))
            .Active("crumbs", (0, false), (0.75f, true));
        var (animator, _) = Make(Single(clip), "jaw", "crumbs");
        var jaw = animator.transform.Find("jaw")!.gameObject.AddComponent<SpriteRenderer>();
        var crumbs = animator.transform.Find("crumbs")!.gameObject;
        // 29 frames are about 0.483 s, just short of the key at 0.5 s. The next frame reaches that
        // key, and 15 more reach the one at 0.75 s, so the test sees each value hold up to its key
        // and change on it.
        Frames(world, 29);
        Assert.Same(open, jaw.sprite);
        Assert.False(crumbs.activeSelf);
        Frames(world, 1);
        Assert.Same(shut, jaw.sprite);
        Frames(world, 15);
        Assert.True(crumbs.activeSelf);
    }

    [Fact]
    public void A_part_knocked_off_the_object_is_no_longer_animated()
    {
        var world = NewWorld();
        var (animator, _) = Make(Single(Sway(loop: true)), "head", "body/arm");
        var head = animator.transform.Find("head")!;
        Frames(world, 10);
        head.SetParent(null);
        // Read after the detaching, so whatever SetParent itself does to the local position does
        // not count as animation.
        var fallen = head.localPosition;
        Frames(world, 10);
        Assert.Equal(fallen, head.localPosition);
    }

    /// <summary>
    /// Three ways for "body/arm" to stop being found under the root; the text of each row is the
    /// message shown when its case fails.
    /// </summary>
    public static TheoryData<string, Action<Transform>> Losses => new()
    {
        { "its parent moved off", root => root.Find("body")!.SetParent(null) },
        { "its parent destroyed", root => EngineObject.Destroy(root.Find("body")!.gameObject) },
        { "the part itself moved under another object", root => root.Find("body/arm")!.SetParent(new GameObject("elsewhere").transform) },
    };

    [Theory]
    [MemberData(nameof(Losses))]
    public void A_part_lost_while_another_clip_plays_is_not_animated_when_its_clip_plays_again(string how, Action<Transform> lose)
    {
        var world = NewWorld();
        // Drives only the head, which is never lost, so nothing should write to the arm while this
        // clip plays.
        var still = new AnimationClip("still", 1f, loop: true).Position("head", (0, 0, 0), (1, 1, 1));
        var controller = new AnimatorController().State("sway", Sway(loop: true)).State("still", still);
        var (animator, _) = Make(controller, "head", "body/arm");
        var arm = animator.transform.Find("body/arm")!;
        Frames(world, 10);
        animator.Play("still");
        Frames(world, 2);
        lose(animator.transform);
        Frames(world, 2);
        // Taken after the loss and two more frames, so it is the angle to keep. Sway left the arm
        // at 30 degrees after 10 frames, since it turns 90 degrees in 30 frames.
        float turned = arm.localRotation;

        animator.Play("sway");
        Frames(world, 20); // a part still bound would turn from 30 to 60 degrees

        Assert.True(turned == arm.localRotation, how);
    }

    /// <summary>
    /// One clip stands in two states and serves two animators, so what is bound to one object's
    /// parts must not leak into the other's. "lift" joins the controller after both animators have
    /// run, and must still be playable. The first walker starts its clip over: 30 frames after Play
    /// it is at 0.5 s, not 0.75 s.
    /// </summary>
    [Fact]
    public void Walkers_on_one_controller_pose_their_own_parts_through_shared_clips_and_a_state_added_in_play()
    {
        var world = NewWorld();
        var sway = Sway(loop: true);
        var controller = new AnimatorController().State("sway", sway).State("sway again", sway);
        var (first, _) = Make(controller, "head", "body/arm");
        var (second, _) = Make(controller, "head", "body/arm");
        Frames(world, 15);
        first.Play("sway again");
        controller.State("lift", new AnimationClip("lift", 1f).Position("head", (0, 0, 5), (1, 0, 5)));
        second.Play("lift");
        Frames(world, 30);

        Assert.Equal(new Vector2(1f, 2f), Flat(first.transform.Find("head")!.localPosition), new Vector2Near());
        Assert.Equal(90f, first.transform.Find("body/arm")!.localRotation, 3);
        Assert.Equal(new Vector2(0f, 5f), Flat(second.transform.Find("head")!.localPosition), new Vector2Near());
        Assert.Equal(45f, second.transform.Find("body/arm")!.localRotation, 3); // left where sway had it at 0.25 s
    }

    [Fact]
    public void A_part_two_animators_pose_and_a_part_the_game_moves_between_frames_take_every_write()
    {
        var world = NewWorld();
        // Two animators reach the crown: the plant's scales it, and its own turns it through the
        // empty path, which means the object the animator sits on. After 15 frames (0.25 s) the
        // scale is 1 + 2 / 4 = 1.5, the angle 360 / 4 = 90 and the petal's x 4 / 4 = 1, so neither
        // animator undoes the other's writes.
        var (plant, _) = Make(Single(new AnimationClip("grow", 1f, loop: true).Scale("crown", (0, 1, 1), (1, 3, 1))), "crown/petal");
        var crown = plant.transform.Find("crown")!;
        crown.gameObject.AddComponent<Animator>().controller = Single(new AnimationClip("spin", 1f, loop: true)
            .Rotation("", (0, 0), (1, 360)).Position("petal", (0, 0, 0), (1, 4, 0)));
        var petal = crown.Find("petal")!;
        Frames(world, 15);
        Assert.Equal(1.5f, crown.localScale.X, 3);
        Assert.Equal(90f, crown.localRotation, 3);
        Assert.Equal(1f, petal.localPosition.X, 3);

        petal.localScale = new Vector3(2, 2, 1); // no curve drives it: it stays
        var world1 = petal.position;
        Frames(world, 15);
        Assert.Equal(new Vector3(2, 2, 1), petal.localScale);
        Assert.Equal(2f, petal.localPosition.X, 3);
        Assert.NotEqual(world1, petal.position);
        // The world position has to follow the crown's new turn and scale as well as the petal's
        // own move, so it is worked out afresh from the parent and compared exactly.
        Assert.Equal(crown.TransformPoint(petal.localPosition), petal.position);
    }

    [Fact]
    public void A_curve_sampled_with_its_cursor_gives_what_a_fresh_search_gives_at_any_time_order()
    {
        // Two keys at 0.5 s make a jump from 10 to 20, and two equal keys at 1 s make a stretch of
        // no length: places where a remembered key index could pick the wrong side.
        var clip = new AnimationClip("steps", 2f).Rotation("", (0, 0), (0.5f, 10), (0.5f, 20), (1f, 5), (1f, 5), (1.5f, 40), (2f, 0));
        var curve = clip.curveList[0];
        var random = new System.Random(3);
        int cursor = 0;
        for (int i = 0; i < 500; i++)
        {
            // Every third time is random between -0.2 and 2.2 s, so it can fall before the first
            // key or after the last; the others climb in steps of 0.05 s and start over every 40
            // rounds. The cursor is thus carried forwards, backwards and past both ends. The fixed
            // seed makes a failure repeatable.
            float t = i % 3 == 0 ? (float)random.NextDouble() * 2.4f - 0.2f : (i % 40) * 0.05f;
            int fresh = 0;
            Assert.Equal(curve.Sample(t, ref fresh), curve.Sample(t, ref cursor));
        }
    }

    [Fact]
    public void Parts_a_template_adds_after_setting_the_controller_are_animated_without_complaint()
    {
        var world = NewWorld();
        var plant = new GameObject("Plant");
        // The controller is set while the plant has no children, so the head can be found only if
        // parts are looked up later than this assignment.
        plant.AddComponent<Animator>().controller = Single(Sway(loop: false));
        var head = new GameObject("head").transform;
        head.SetParent(plant.transform, false);
        var lines = Logged(() => Frames(world, 30));
        Assert.Equal(new Vector2(1f, 2f), Flat(head.localPosition), new Vector2Near());
        // The quote after body keeps a line about 'body/arm' from matching. Exactly one match
        // means the missing part is not reported again on each of the 30 frames.
        Assert.Single(lines, l => l.Contains("no part 'body'"));
    }

    [Fact]
    public void A_clip_meeting_a_part_lost_in_play_says_nothing_but_one_the_object_never_had_is_reported_on_the_first_pose()
    {
        var world = NewWorld();
        var eat = new AnimationClip("eat", 1f, loop: true)
            .Rotation("head/jaw", (0, 0), (1, 20))
            .Rotation("arm", (0, 0), (1, 30))
            .Rotation("tail", (0, 0), (1, 10));
        var controller = new AnimatorController().State("walk", Sway(loop: true)).State("eat", eat);
        var (animator, _) = Make(controller, "head/jaw", "body/arm", "arm");

        var first = Logged(() => Frames(world, 2));
        // Splitting at the quotes puts the third quoted name of the message at index 5, so a
        // change to the message's wording or quoting can break this. The tail belongs to "eat",
        // which is not playing yet: the parts of all the controller's states are checked at the
        // first pose.
        Assert.Equal(["tail"], first.Where(l => l.Contains("has no part")).Select(l => l.Split('\'')[5]));

        EngineObject.Destroy(animator.transform.Find("head")!.gameObject);
        EngineObject.Destroy(animator.transform.Find("arm")!.gameObject);
        var later = Logged(() =>
        {
            Frames(world, 2);
            animator.Play("eat");
            Frames(world, 10);
        });
        // Covers the tail too: it was reported once and must not be reported again when "eat"
        // starts.
        Assert.DoesNotContain(later, l => l.Contains("has no part"));
    }

    [Theory]
    [InlineData(true, 1f, -0.2f)]   // the walk: 0.2 units a second
    [InlineData(true, 0.5f, -0.1f)] // "Speed" 0.5 halves the motion too
    [InlineData(false, 1f, 0f)]     // an animator that does not apply root motion stays put
    public void Root_motion_moves_the_object_by_the_clip_velocity_times_the_playback_rate(bool apply, float speed, float expectedX)
    {
        var world = NewWorld();
        // The 0.7 s loop wraps once within the 60 frames, so the distance also shows that no
        // motion is lost or doubled at the wrap.
        var walk = new AnimationClip("walk", 0.7f, loop: true).RootMotion(-0.2f, 0f);
        var (animator, _) = Make(Single(walk, speed));
        animator.applyRootMotion = apply;
        animator.transform.position = new Vector3(5f, 1f, 0f);
        Frames(world, 60);
        Assert.Equal(5f + expectedX, animator.transform.position.X, 4);
        Assert.Equal(1f, animator.transform.position.Y, 4);
    }

    [Fact]
    public void A_one_shot_with_root_motion_stops_moving_at_its_end_and_animator_speed_scales_it()
    {
        var world = NewWorld();
        var jump = new AnimationClip("jump", 0.5f).RootMotion(2f, 0f);
        var (animator, _) = Make(Single(jump));
        animator.applyRootMotion = true;
        animator.speed = 2f;
        // 30 frames are 0.5 s, or 1 s of clip time at speed 2. The motion lasts only for the
        // clip's 0.5 s, so the object moves 2 x 0.5 = 1 unit, while normalizedTime runs on to 1 /
        // 0.5 = 2.
        Frames(world, 30);
        Assert.Equal(1f, animator.transform.position.X, 4);
        Assert.Equal(2f, animator.GetCurrentAnimatorStateInfo().normalizedTime, 3);
    }

    // Every kind of curve, several on one part, and curves of one value beside moving ones. The
    // length 0.35 s is not a whole number of frames, so a loop wraps between frames.
    private static readonly (string part, ClipProperty property, (float time, float value)[] keys)[] Mixed =
    [
        ("head", ClipProperty.PositionX, [(0f, -1f), (0.1f, 2f), (0.35f, -1f)]),
        ("head", ClipProperty.Rotation, [(0f, 7f), (0.35f, 7f)]),
        ("head", ClipProperty.PositionY, [(0f, 0.5f), (0.2f, 0.5f), (0.2f, 3f), (0.3f, 1f)]),
        ("body", ClipProperty.ScaleX, [(0f, 1f), (0.35f, 2f)]),
        ("body", ClipProperty.ScaleY, [(0.05f, 0.25f)]),
        ("body/arm", ClipProperty.Rotation, [(0f, 0f), (0.15f, -40f), (0.35f, 0f)]),
        ("body/arm", ClipProperty.PositionY, [(0f, -0.3f), (0.35f, -0.3f)]),
        ("lamp", ClipProperty.Active, [(0f, 1f), (0.12f, 0f), (0.25f, 1f)]),
        ("cap", ClipProperty.Active, [(0f, 0f)]),
        // Keyed at the same times as curves above, so they share those curves' key search.
        ("body", ClipProperty.PositionX, [(0f, 1f), (0.15f, -2f), (0.35f, 1f)]),
        ("body", ClipProperty.Rotation, [(0f, 0f), (0.2f, 0f), (0.2f, 10f), (0.3f, 5f)]),
        ("body/arm", ClipProperty.ScaleY, [(0f, 1f), (0.1f, 3f), (0.35f, 1f)]),
    ];

    /// <summary>
    /// At frame 7 the time is about 0.117 s: the head's x is past its key at 0.1 s and on its way
    /// down, at about 2 - 3 x 0.017 / 0.25 = 1.8, and the lamp is still on, as it goes off at 0.12
    /// s.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 7)]   // inside the jump of "head" y at 0.2 s
    [InlineData(false, 40)]  // a one-shot past its end holds its last values
    [InlineData(true, 21)]   // just past the first wrap (0.35 s is frame 21)
    [InlineData(true, 22)]
    [InlineData(true, 250)]  // many wraps in
    public void Each_part_takes_the_values_its_curves_give_at_the_clip_time_of_the_frame(bool loop, int frames)
    {
        var world = NewWorld();
        var clip = new AnimationClip("mixed", 0.35f, loop);
        foreach (var (part, property, keys) in Mixed) clip.Curve(part, property, keys);
        var (animator, _) = Make(Single(clip), "head", "body/arm", "lamp", "cap");
        var root = animator.transform;
        // Switched on by hand, so that finding it off afterwards can only be the work of its
        // single key of 0.
        root.Find("cap")!.gameObject.SetActive(true);
        Frames(world, frames);

        double time = 0;
        // Added up frame by frame in double, as a multiplication could round differently and the
        // values are compared exactly. 1 / 60f is slightly above a sixtieth, so 21 frames come
        // just past 0.35 s and the loop has wrapped.
        for (int i = 0; i < frames; i++) time += Frame;
        float at = (float)(loop ? time % 0.35f : Math.Min(time, 0.35f));
        foreach (var (part, property, keys) in Mixed)
        {
            float expected = Reference(keys, at, stepped: property == ClipProperty.Active);
            var t = root.Find(part)!;
            float actual = property switch
            {
                ClipProperty.PositionX => t.localPosition.X,
                ClipProperty.PositionY => t.localPosition.Y,
                ClipProperty.Rotation => t.localRotation,
                ClipProperty.ScaleX => t.localScale.X,
                ClipProperty.ScaleY => t.localScale.Y,
                _ => t.gameObject.activeSelf ? 1f : 0f,
            };
            // There is no tolerance, so Reference has to round as the engine does; rearranging its
            // arithmetic could fail this check without any change in the engine.
            Assert.True(expected == actual, $"{part} {property} at {at}: {actual}, not {expected}");
        }
    }

    // The value of a curve by a plain walk over its keys: the last key at or before t holds or
    // leads linearly to the next; before the first key and after the last the end value holds.
    private static float Reference((float time, float value)[] keys, float t, bool stepped)
    {
        // Counts the keys at or before t, in time order. Of two keys at the same time both are
        // passed and the later one wins: the head's y at exactly 0.2 s starts from 3, not 0.5.
        // There must be at least one key.
        int next = 0;
        while (next < keys.Length && keys[next].time <= t) next++;
        if (next == 0) return keys[0].value;
        if (next == keys.Length || stepped) return keys[next - 1].value;
        var (a, b) = (keys[next - 1], keys[next]);
        // Here a.time <= t < b.time, so the divisor is never zero. For the head's y at 0.25 s: 3 +
        // (1 - 3) x 0.05 / 0.1 = 2.
        return a.value + (b.value - a.value) * ((t - a.time) / (b.time - a.time));
    }

    [Theory]
    [InlineData(16, 0f)]   // the loop's end falls exactly on the frame: the loop starts over
    [InlineData(17, 4f)]
    [InlineData(48, 0f)]
    public void A_loop_whose_end_falls_on_a_frame_starts_over_on_that_frame(int frames, float x)
    {
        var world = NewWorld();
        var clip = new AnimationClip("tick", 0.25f, loop: true).Curve("head", ClipProperty.PositionX, (0f, 0f), (0.25f, 64f));
        var (animator, _) = Make(Single(clip), "head");
        // A step of 1/64 s is exact in binary, so 16 steps add up to exactly 0.25 s and x can be
        // compared without tolerance. One step further gives 64 x (1/64) / 0.25 = 4.
        Frames(world, frames, dt: 1 / 64f);
        Assert.Equal(x, animator.transform.Find("head")!.localPosition.X);
    }

    [Fact]
    public void Curves_of_one_value_are_put_back_when_their_state_starts_again()
    {
        var world = NewWorld();
        var clip = new AnimationClip("aim", 0.5f).Rotation("head", (0f, 15f), (0.5f, 15f)).Active("cap", (0f, true));
        var (animator, _) = Make(Single(clip), "head", "cap");
        var (head, cap) = (animator.transform.Find("head")!, animator.transform.Find("cap")!.gameObject);
        Frames(world, 2);
        Assert.Equal((15f, true), (head.localRotation, cap.activeSelf));
        // Both parts are spoiled by hand. Since the curves never change value, an animator that
        // wrote only changes would leave them so; playing the state again has to write them once
        // more.
        head.localRotation = 0f;
        cap.SetActive(false);
        animator.Play("aim");
        Frames(world, 1);
        Assert.Equal((15f, true), (head.localRotation, cap.activeSelf));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private sealed class Vector2Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Two vectors that count as equal may differ in their bits, so only a constant hash keeps
        /// equal values on equal hashes.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
