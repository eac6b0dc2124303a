/*
 * Steps a small World frame by frame to check the camera shake, the one-time aligner and the
 * overlay parts that follow a plant or walker. The shake tests share two helpers: ShakingCamera
 * builds the camera, and OffsetsUntilRest steps until it is back at Rest and returns the
 * displacements for the caller to count. The shake's duration and Time.timeScale are static, so a
 * test triggers or pauses a shake without holding the component. Overlaid builds owner and part
 * for most CloseMesh tests, while the cherry bomb and hybrid tests run in a whole level from
 * LevelFixture.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

public class ScreenEffectTests
{
    private static readonly Vector3 Rest = new(1f, 2f, -10f);

    /// <summary>
    /// Takes no step itself, so the caller decides whether a shake is triggered before or after the
    /// first frame, the one in which the component reads its rest position.
    /// </summary>
    private static (World world, Transform camera) ShakingCamera()
    {
        var world = new World { RethrowErrors = true };
        Rng.Seed(7);
        var camera = new GameObject("Main Camera");
        camera.transform.localPosition = Rest;
        camera.AddComponent<ScreenShake>();
        return (world, camera.transform);
    }

    /// <summary>Steps until the camera has been back at rest for a frame; returns the offsets seen.</summary>
    private static List<Vector3> OffsetsUntilRest(World world, Transform camera)
    {
        var offsets = new List<Vector3>();
        for (int frame = 0; frame < 120; frame++)
        {
            world.Step(1 / 60f);
            var offset = camera.localPosition - Rest;
            // Exact comparison works because a shake ends by putting the stored position back, not
            // by easing towards it. The resting frame is not added, so the list's length is the
            // number of shaken frames.
            if (offset == Vector3.Zero) return offsets;
            offsets.Add(offset);
        }
        // 120 frames are 2 s, and the longest shake passed through here is 0.5 s, about 30 frames.
        throw new Xunit.Sdk.XunitException("the shake never ended");
    }

    /// <summary>
    /// A frame is shaken if time is left when it starts. With 0.16 s, nine frames use 0.15 s and
    /// the tenth still starts with 0.01 s, hence 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.02f, 2)]  // 1.2 frames of 1/60 s: the second frame still has time left
    [InlineData(0.16f, 10)]
    public void A_shake_lasts_its_duration_in_frames_then_snaps_back(float duration, int shakenFrames)
    {
        var (world, camera) = ShakingCamera();
        world.Step(1 / 60f); // first frame takes the rest position
        ScreenShake.TriggerShake(duration);
        var offsets = OffsetsUntilRest(world, camera);
        Assert.Equal(shakenFrames, offsets.Count);
        Assert.Equal(Rest, camera.localPosition);
        // Must be exactly zero, not the remainder of subtracting whole frames: 0.02 s less two
        // frames would be about -0.013.
        Assert.Equal(0f, ScreenShake.shakeDuration);
    }

    [Fact]
    public void Every_shaken_frame_jumps_to_a_new_point_within_the_magnitude()
    {
        var (world, camera) = ShakingCamera();
        world.Step(1 / 60f);
        ScreenShake.TriggerShake(0.5f);
        var offsets = OffsetsUntilRest(world, camera);
        // The offset is recovered by subtracting Rest from a float position near -10, which can
        // round by almost half a millionth, so the bound needs the small margin.
        Assert.All(offsets, o => Assert.True(o.Length() <= ScreenShake.shakeMagnitude + 1e-6f, $"offset {o}"));
        Assert.Equal(offsets.Count, offsets.Distinct().Count());
        Assert.Contains(offsets, o => o.Z != 0f); // the point is drawn in a sphere, not a disc
    }

    /// <summary>
    /// Compares the first draw after a shake with the first draw from the same seed without one. A
    /// single draw taken by the shake from this source would shift the sequence and change the
    /// number. The seed is set after the first step so that only the shake lies between seeding and
    /// drawing.
    /// </summary>
    [Fact]
    public void Shaking_draws_from_the_looks_source_and_leaves_the_game_rules_draws_alone()
    {
        var (world, camera) = ShakingCamera();
        world.Step(1 / 60f);
        Rng.Seed(42);
        ScreenShake.TriggerShake(0.15f);
        OffsetsUntilRest(world, camera);
        int afterShake = Rng.Range(0, 1_000_000);

        Rng.Seed(42);
        Assert.Equal(Rng.Range(0, 1_000_000), afterShake);
    }

    [Fact]
    public void A_later_explosion_replaces_the_shake_left_rather_than_adding_to_it()
    {
        var (world, camera) = ShakingCamera();
        world.Step(1 / 60f);
        ScreenShake.TriggerShake(0.15f); // a cherry bomb
        ScreenShake.TriggerShake(0.02f); // the big wall-nut's crush in the same frame
        // Two frames is what 0.02 s gives alone. Adding would make 0.17 s, about 11 frames, and
        // keeping the longer shake about nine.
        Assert.Equal(2, OffsetsUntilRest(world, camera).Count);
    }

    [Fact]
    public void A_shake_waits_while_the_game_is_paused_and_finishes_after()
    {
        var (world, camera) = ShakingCamera();
        world.Step(1 / 60f);
        ScreenShake.TriggerShake(0.045f);
        // One shaken frame uses 0.017 s of the 0.045 s, so the camera is off its rest position
        // when time stops and a wrong snap back during the pause would show.
        world.Step(1 / 60f);
        var held = camera.localPosition;
        Time.timeScale = 0f;
        for (int i = 0; i < 30; i++) world.Step(1 / 60f);
        Assert.Equal(held, camera.localPosition);
        // The time scale is static and has to be restored before counting, since the remaining
        // shake only runs down while time passes.
        Time.timeScale = 1f;
        Assert.Equal(2, OffsetsUntilRest(world, camera).Count); // the 0.028 s left
    }

    /// <summary>
    /// Here the shake is triggered before any step. The component has to read the camera's position
    /// before it applies the first offset, or it would later return to a displaced point.
    /// </summary>
    [Fact]
    public void The_rest_position_is_taken_on_the_first_frame_even_when_a_shake_is_already_running()
    {
        var (world, camera) = ShakingCamera();
        ScreenShake.TriggerShake(0.1f);
        OffsetsUntilRest(world, camera);
        Assert.Equal(Rest, ScreenShake.originalPosition);
        Assert.Equal(Rest, camera.localPosition);
    }

    [Fact]
    public void A_cherry_bomb_in_a_level_shakes_the_camera_and_leaves_it_at_rest()
    {
        var level = LevelFixture.Playing();
        // Pushes the next wave far beyond the few seconds the test runs.
        level.Board.newZombieWaveCountDown = 1000f;
        var camera = Camera.Main!.transform;
        Assert.Equal(GameScene.CameraPosition, camera.localPosition);
        level.BoardObject.GetComponent<CreatePlant>()!.SetPlant(4, 2, PlantType.CherryBomb);

        level.Until(() => camera.localPosition != GameScene.CameraPosition, 3);
        float shaken = level.Until(() => camera.localPosition == GameScene.CameraPosition, 1);

        // The bounds lie either side of the 0.15 s used for a cherry bomb in the replacement test
        // above, leaving room for whole frames.
        Assert.InRange(shaken, 0.1f, 0.2f);
        level.Seconds(1);
        Assert.Equal(GameScene.CameraPosition, camera.localPosition);
    }

    /// <summary>
    /// The marker starts at (1.5, 1.5, 0), the parent's position plus its own offset. Reaching (3,
    /// -2, 0) takes a move of (1.5, -3.5, 0), which applied to the parent gives (2.5, -2.5, 0). The
    /// marker's local offset stays as it was.
    /// </summary>
    [Fact]
    public void The_aligner_moves_its_parent_so_it_lands_on_its_target()
    {
        var world = new World { RethrowErrors = true };
        var parent = new GameObject("Holder");
        parent.transform.position = new Vector3(1f, 1f, 0f);
        var marker = new GameObject("Marker");
        marker.transform.SetParent(parent.transform, false);
        marker.transform.localPosition = new Vector3(0.5f, 0.5f, 0f);
        var target = new Vector3(3f, -2f, 0f);
        marker.AddComponent<test>().targetWorldPosition = target;

        world.Step(1 / 60f);

        Assert.Equal(target, marker.transform.position);
        Assert.Equal(new Vector3(2.5f, -2.5f, 0f), parent.transform.position);
        parent.transform.position += Vector3.UnitX; // it aligns once, on its first frame only
        world.Step(1 / 60f);
        // Aligning again would have pulled the marker back to the target and undone the parent's
        // move of one unit.
        Assert.Equal(target + Vector3.UnitX, marker.transform.position);
    }

    /// <summary>
    /// The clips last one second, so normalized time can be read as seconds played. The order of
    /// names matters: the tests expect an animator that was told nothing to be in the first state.
    /// </summary>
    private static AnimatorController States(params string[] names)
    {
        var controller = new AnimatorController();
        foreach (var n in names) controller.State(n, new AnimationClip(n, 1f, loop: true));
        return controller;
    }

    /// <summary>A walker or plant with a shadow and an overlay part that follows it.</summary>
    private static (Animator owner, Animator overlay, SpriteRenderer shadow, SpriteRenderer overlaySprite) Overlaid(bool walker)
    {
        var owner = new GameObject(walker ? "Zombie" : "Plant");
        if (walker) owner.AddComponent<Zombie>().enabled = false; // only its presence matters here
        var ownerAnim = owner.AddComponent<Animator>();
        ownerAnim.controller = States("walk", "eat");
        var shadow = new GameObject("Shadow");
        shadow.transform.SetParent(owner.transform, false);
        var shadowSprite = shadow.AddComponent<SpriteRenderer>();
        // Both renderers start disabled, and the overlay's order negative, so that the tests can
        // see CloseMesh change them.
        shadowSprite.enabled = false;

        var part = new GameObject("Overlay");
        part.transform.SetParent(owner.transform, false);
        var partSprite = part.AddComponent<SpriteRenderer>();
        partSprite.enabled = false;
        partSprite.sortingOrder = -5;
        var partAnim = part.AddComponent<Animator>();
        partAnim.controller = States("idle", "walk", "eat");
        // The owner is assigned before the caller's first step, by which time CloseMesh needs it;
        // without one it logs a warning.
        part.AddComponent<CloseMesh>().targetCloseParent = owner.transform;
        return (ownerAnim, partAnim, shadowSprite, partSprite);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_overlay_shows_itself_and_the_shadow_and_keeps_its_draw_order_non_negative(bool walker)
    {
        var world = new World { RethrowErrors = true };
        var (_, _, shadow, sprite) = Overlaid(walker);
        world.Step(1 / 60f);
        Assert.True(shadow.enabled);
        Assert.True(sprite.enabled);
        // The sign is dropped, not clamped to zero: -5 becomes 5. The second step below shows that
        // this is repeated on later frames, with -3 becoming 3.
        Assert.Equal(5, sprite.sortingOrder);
        sprite.sortingOrder = -3; // a plant's sorting pass may push it below zero again
        world.Step(1 / 60f);
        Assert.Equal(3, sprite.sortingOrder);
    }

    [Fact]
    public void An_overlay_on_a_walker_switches_to_the_walkers_clip_on_the_frame_it_changes()
    {
        var world = new World { RethrowErrors = true };
        var (walker, overlay, _, _) = Overlaid(walker: true);
        world.Step(1 / 60f);
        Assert.Equal("walk", overlay.GetCurrentAnimatorStateInfo().name);
        // Half a second of walking gives the overlay a normalized time well above that of a clip
        // just started, which the restart check below relies on.
        world.Step(0.5f);
        float walked = overlay.GetCurrentAnimatorStateInfo().normalizedTime;
        Assert.True(walked > 0f);

        walker.Play("eat");
        world.Step(1 / 60f);
        Assert.Equal("eat", overlay.GetCurrentAnimatorStateInfo().name);
        Assert.True(overlay.GetCurrentAnimatorStateInfo().normalizedTime < walked); // started from the beginning

        // The clip is about 0.27 through here, far from its end, so the next reading can only be
        // smaller if the clip was restarted.
        world.Step(0.25f);
        var eating = overlay.GetCurrentAnimatorStateInfo();
        world.Step(1 / 60f); // the same clip again: no restart
        Assert.True(overlay.GetCurrentAnimatorStateInfo().normalizedTime > eating.normalizedTime);
    }

    /// <summary>
    /// The overlay has an "eat" state too, so staying on "idle" shows that the owner's change was
    /// not copied, not that the clip was lacking.
    /// </summary>
    [Fact]
    public void An_overlay_on_a_plant_leaves_its_animation_to_the_plant()
    {
        var world = new World { RethrowErrors = true };
        var (plant, overlay, _, _) = Overlaid(walker: false);
        world.Step(1 / 60f);
        plant.Play("eat");
        world.Step(1 / 60f);
        Assert.Equal("idle", overlay.GetCurrentAnimatorStateInfo().name);
    }

    [Theory]
    [InlineData(PlantType.PeaSunFlower, "Petals")]
    [InlineData(PlantType.CherryShooter, "Stalk")]
    public void The_hybrids_with_an_overlay_show_it_behind_the_head_and_play_their_shot_on_it(int type, string overlay)
    {
        var level = LevelFixture.Playing();
        level.Board.newZombieWaveCountDown = 1000f;
        var plant = level.BoardObject.GetComponent<CreatePlant>()!.SetPlant(1, 2, type)!.GetComponent<Plant>()!;
        var part = plant.transform.FindDescendant(overlay)!.gameObject;
        var own = part.GetComponent<Animator>()!;
        // CloseMesh needs a frame to run before its effect on the renderer can be checked.
        level.Frames(1);

        Assert.Same(plant.transform, part.GetComponent<CloseMesh>()!.targetCloseParent);
        // The plant has to hold the very animator on its overlay part, since that is how its shot
        // reaches the part. A type added to the data that is neither of these two classes fails on
        // the cast.
        Assert.Same(own, plant is PeaSunFlower flower ? flower.newAnim : ((CherryPeaShooter)plant).newAnim);
        var sprite = part.GetComponent<SpriteRenderer>()!;
        var head = plant.transform.Find("head")!.gameObject.GetComponent<SpriteRenderer>()!;
        Assert.True(sprite.enabled && !sprite.sprite!.IsMissing);
        // Same layer and one order lower than the head, so the part is drawn just behind it.
        Assert.Equal((head.sortingLayerName, head.sortingOrder - 1), (sprite.sortingLayerName, sprite.sortingOrder));
        Assert.Equal("idle", own.GetCurrentAnimatorStateInfo().name);

        level.BoardObject.GetComponent<CreateZombie>()!.SetZombie(0, 2, ZombieType.Normal, fX: 3f);
        level.Until(() => own.GetCurrentAnimatorStateInfo().IsName("shoot"), 3);
        // Until stops on the first frame in which the overlay shoots, so this requires the plant's
        // own animator to be shooting in that same frame.
        Assert.True(plant.anim!.GetCurrentAnimatorStateInfo().IsName("shoot"));
        level.Until(() => own.GetCurrentAnimatorStateInfo().IsName("idle"), 1);
    }

    [Fact]
    public void An_overlay_without_an_owner_is_reported_and_harms_nothing()
    {
        var world = new World { RethrowErrors = true };
        var lines = new List<string>();
        Log.Written += lines.Add;
        try
        {
            var part = new GameObject("Overlay");
            var sprite = part.AddComponent<SpriteRenderer>();
            sprite.sortingOrder = -2;
            part.AddComponent<CloseMesh>();
            world.Step(1 / 60f);
            world.Step(1 / 60f);
            Assert.Equal(2, sprite.sortingOrder);
        }
        finally
        {
            // The event is static and would keep feeding this list after the test. Removing works
            // with a fresh lines.Add because delegates with the same target and method are equal.
            Log.Written -= lines.Add;
        }
        // Exactly one matching line after two frames: the missing owner is reported once, not per
        // frame, while the draw order is still corrected.
        Assert.Single(lines, l => l.StartsWith("[warn]") && l.Contains("Overlay"));
    }
}
