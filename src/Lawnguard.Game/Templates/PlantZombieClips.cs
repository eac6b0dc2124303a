using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// The plant-head shooters' animations: the plain walker's, and a shot (0.5 s standing, the head
/// drawing back and snapping forward, the pea released at 0.25 s) that returns to walking or eating.
/// </summary>
public static class PlantZombieClips
{
    /// <summary>When in the shot the pea leaves.</summary>
    public const float ReleaseTime = 0.25f;

    private static AnimatorController? shooter;

    /// <summary>States "walk" (default), "idle", "eat", "shoot", "die".</summary>
    public static AnimatorController Shooter => shooter ??= new AnimatorController()
        .Float("Speed", 1f).Bool("isAttacking").Trigger("GoDie")
        .State("walk", ZombieClips.Walk("walk", 2.0f, 12f, 10f), speedParameter: "Speed")
        .State("idle", ZombieClips.Idle())
        .State("eat", ZombieClips.Eat())
        .State("shoot", Shoot())
        .State("die", ZombieClips.Die())
        .DefaultState("walk")
        .FromAny("die").When("GoDie")
        .Transition("walk", "eat").When("isAttacking", true)
        .Transition("eat", "walk").When("isAttacking", false)
        .Transition("shoot", "eat").AtExitTime(1f).When("isAttacking", true)
        .Transition("shoot", "walk").AtExitTime(1f)
        .controller;

    internal static AnimationClip Shoot()
    {
        var head = ZombieClips.At("head");
        return new AnimationClip("shoot", 0.5f)
            .Position("head", (0f, head.X, head.Y), (0.2f, head.X + 0.06f, head.Y + 0.02f),
                (ReleaseTime, head.X - 0.05f, head.Y), (0.5f, head.X, head.Y))
            .Rotation("head", (0f, 0f), (0.2f, -6f), (ReleaseTime, 4f), (0.5f, 0f))
            .Scale("head", (0f, 1f, 1f), (0.2f, 0.94f, 1.06f), (ReleaseTime, 1.06f, 0.95f), (0.35f, 1f, 1f))
            .Event(ReleaseTime, nameof(PeaShooterZ.AnimShoot));
    }
}
