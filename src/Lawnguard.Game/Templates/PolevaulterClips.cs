using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// The pole vaulter's animations: a run with the pole (0.45 units a second at "Speed" 1), the vault
/// (1.2 s: the pole bends at 0.1 s, springs at 0.6 s, it lands at 1.2 s, 2.38 left of where it took off),
/// then the plain walker's walk, eating and fall.
/// </summary>
public static class PolevaulterClips
{
    /// <summary>Length of the vault.</summary>
    public const float JumpLength = 1.2f;

    private static AnimatorController? controller;

    /// <summary>States "run" (default), "jump", "walk", "idle", "eat", "die"; "Speed", "isAttacking", "GoDie", "jump".</summary>
    public static AnimatorController Controller => controller ??= new AnimatorController()
        .Float("Speed", 1f).Bool("isAttacking").Trigger("GoDie").Trigger("jump")
        .State("run", Run(), speedParameter: "Speed")
        .State("jump", Jump())
        .State("walk", ZombieClips.Walk("walk", 2.0f, 12f, 10f), speedParameter: "Speed")
        .State("idle", ZombieClips.Idle())
        .State("eat", ZombieClips.Eat())
        .State("die", ZombieClips.Die())
        .DefaultState("run")
        .FromAny("die").When("GoDie")
        .FromAny("jump").When("jump")
        .Transition("jump", "walk").AtExitTime(1f)
        .Transition("run", "eat").When("isAttacking", true)
        .Transition("walk", "eat").When("isAttacking", true)
        .Transition("eat", "walk").When("isAttacking", false)
        .controller;

    private static Vector2 PoleRest => Resources.LoadSprite(PolevaulterTemplates.Parts + "pole").PivotFromFoot;

    // Long strides, the arms kept still on the pole, which bobs with the body.
    private static AnimationClip Run()
    {
        var clip = ZombieClips.Walk("run", 0.9f, 26f, 4f, WalkerValues.RunPace);
        var rest = PoleRest;
        clip.Position("pole", (0f, rest.X, rest.Y), (0.225f, rest.X, rest.Y + 0.04f), (0.45f, rest.X, rest.Y),
            (0.675f, rest.X, rest.Y + 0.04f), (0.9f, rest.X, rest.Y));
        clip.Rotation("pole", (0f, 0f), (0.9f, 0f));
        clip.Active("pole", (0f, true));
        return clip;
    }

    // Heights of the body over its run line through the vault, world units.
    private static readonly float[] JumpTimes = [0f, 0.2f, 0.45f, 0.7f, 0.95f, 1.2f];
    private static readonly float[] Rise = [0f, 0f, 0.9f, 1.35f, 0.55f, 0f];

    /// <summary>Plants the pole, rides it up, lets go at the top and drops beyond the plant.</summary>
    private static AnimationClip Jump()
    {
        var clip = new AnimationClip("jump", JumpLength).RootMotion(-2.38f / JumpLength, 0f)
            .Event(0.1f, nameof(PolevaulterZombie.PlayJumpSound1)).Event(0.6f, nameof(PolevaulterZombie.PlayJumpSound2))
            .Event(JumpLength, nameof(PolevaulterZombie.JumpOver));
        foreach (var part in new[] { "arm_far", "leg_far", "leg_near", "body", "head", "arm_upper", "arm_lower" })
            Lift(clip, part, ZombieClips.At(part));
        Lift(clip, "pole", PoleRest);
        clip.Rotation("pole", (0f, 0f), (0.2f, 40f), (0.45f, 70f), (0.7f, 95f));
        clip.Active("pole", (0f, true), (0.72f, false));
        clip.Rotation("leg_near", (0f, 0f), (0.45f, -35f), (0.7f, -20f), (0.95f, 10f), (1.2f, 0f));
        clip.Rotation("leg_far", (0f, 0f), (0.45f, -25f), (0.7f, -30f), (0.95f, -5f), (1.2f, 0f));
        clip.Rotation("arm_far", (0f, 0f), (0.45f, -50f), (0.7f, -70f), (0.95f, -20f), (1.2f, 0f));
        clip.Rotation("body", (0f, 0f), (0.45f, -12f), (0.7f, 10f), (1.2f, 0f));
        return clip;
    }

    private static void Lift(AnimationClip clip, string part, Vector2 rest) =>
        clip.Position(part, JumpTimes.Select((t, i) => (t, rest.X, rest.Y + Rise[i])).ToArray());
}
