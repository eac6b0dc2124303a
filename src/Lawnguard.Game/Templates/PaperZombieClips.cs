using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// The paper walker's animations: a slow walk reading, arms still on the paper; the start when the
/// paper goes (0.9 s, the roar at 0.5 s); then an angry stride at 0.45 units a second at "Speed" 1.
/// </summary>
public static class PaperZombieClips
{
    private static AnimatorController? controller;
    private static AnimatorController? cherryPaper;

    /// <summary>States "walk" (default, reading), "gasp", "angry", "eat", "angryeat", "idle", "die"; trigger "losePaper".</summary>
    public static AnimatorController Controller => controller ??= Build();

    /// <summary>The same, with the angry walker's spit: "shoot" returns to the angry walk or eating.</summary>
    public static AnimatorController CherryPaper => cherryPaper ??= Build()
        .State("shoot", PlantZombieClips.Shoot())
        .Transition("shoot", "angryeat").AtExitTime(1f).When("isAttacking", true)
        .Transition("shoot", "angry").AtExitTime(1f)
        .controller;

    private static AnimatorController Build() => new AnimatorController()
        .Float("Speed", 1f).Bool("isAttacking").Trigger("GoDie").Trigger("losePaper")
        .State("walk", ZombieClips.Walk("walk", 2.0f, 12f, 0f), speedParameter: "Speed")
        .State("gasp", Gasp())
        .State("angry", ZombieClips.Walk("angry", 0.8f, 24f, 22f, WalkerValues.AngryPace), speedParameter: "Speed")
        .State("eat", ZombieClips.Eat())
        .State("angryeat", ZombieClips.Eat())
        .State("idle", ZombieClips.Idle())
        .State("die", ZombieClips.Die())
        .DefaultState("walk")
        .FromAny("die").When("GoDie")
        .FromAny("gasp").When("losePaper")
        .Transition("gasp", "angry").AtExitTime(1f)
        .Transition("walk", "eat").When("isAttacking", true)
        .Transition("eat", "walk").When("isAttacking", false)
        .Transition("angry", "angryeat").When("isAttacking", true)
        .Transition("angryeat", "angry").When("isAttacking", false)
        .controller;

    // Stands still, head thrown back, then shakes it and roars.
    private static AnimationClip Gasp() => new AnimationClip("gasp", 0.9f)
        .Rotation("head", (0f, 0f), (0.2f, -14f), (0.5f, 8f), (0.6f, -8f), (0.7f, 8f), (0.9f, 0f))
        .Rotation("body", (0f, 0f), (0.2f, -5f), (0.9f, 0f))
        .Rotation("arm_far", (0f, 0f), (0.3f, -45f), (0.9f, -10f))
        .Event(0.5f, nameof(PaperZombie.AngrySound));
}
