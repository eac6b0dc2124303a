using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// The walker's animations: two walks (the walk moves it 0.2 units a second at "Speed" 1), standing
/// idle, eating (a bite at 0.4 s and 0.9 s) and the fall backwards (ground at 1.0 s, gone at 1.5 s);
/// and the ash remains crumbling. Built once, shared by every walker.
/// </summary>
public static class ZombieClips
{
    private static AnimatorController? walker;
    private static AnimatorController? charred;

    /// <summary>States "walk" (default), "walk2", "idle", "eat", "die"; "Speed", "isAttacking", "GoDie".</summary>
    public static AnimatorController Walker => walker ??= BuildWalker();

    /// <summary>The remains stand, crumble into their pile and call Charred.Die at 1.3 s.</summary>
    public static AnimatorController Charred => charred ??= new AnimatorController()
        .State("crumble", new AnimationClip("crumble", 1.5f)
            .Active("body", (0f, true), (0.8f, false))
            .Scale("pile", (0f, 0.6f, 0.4f), (0.8f, 0.6f, 0.4f), (1.0f, 1f, 1f))
            .Event(1.3f, nameof(Game.Lawn.Zombies.Charred.Die)));

    private static AnimatorController BuildWalker() => new AnimatorController()
        .Float("Speed", 1f).Bool("isAttacking").Trigger("GoDie")
        .State("walk", Walk("walk", 2.0f, 12f, 10f), speedParameter: "Speed")
        .State("walk2", Walk("walk2", 1.6f, 18f, 22f), speedParameter: "Speed")
        .State("idle", Idle())
        .State("eat", Eat())
        .State("die", Die())
        .DefaultState("walk")
        .Transition("walk", "eat").When("isAttacking", true)
        .Transition("walk2", "eat").When("isAttacking", true)
        .Transition("eat", "walk").When("isAttacking", false)
        .FromAny("die").When("GoDie")
        .controller;

    internal static Vector2 At(string part) => Resources.LoadSprite(ZombieTemplates.Parts + part).PivotFromFoot;

    /// <summary>
    /// A step cycle: legs swing opposite each other, the body bobs on each step, the arms swing
    /// against the near leg (<paramref name="armSwing"/> degrees) and the head nods.
    /// </summary>
    internal static AnimationClip Walk(string name, float length, float legSwing, float armSwing, float pace = WalkerValues.WalkPace)
    {
        var clip = new AnimationClip(name, length, loop: true).RootMotion(-pace, 0f);
        float[] t = [0f, length / 4, length / 2, 3 * length / 4, length];
        float[] swing = [0f, 1f, 0f, -1f, 0f];
        float[] bob = [0f, 0.04f, 0f, 0.04f, 0f];
        clip.Rotation("leg_near", Keys(t, i => legSwing * swing[i]));
        clip.Rotation("leg_far", Keys(t, i => -legSwing * swing[i]));
        clip.Rotation("arm_far", Keys(t, i => armSwing * swing[i]));
        Bob(clip, "body", t, bob, i => 3f);
        Bob(clip, "head", t, bob, i => 4f * swing[i]);
        Arm(clip, t, i => -armSwing * swing[i], bob);
        return clip;
    }

    internal static AnimationClip Idle()
    {
        var clip = new AnimationClip("idle", 2.4f, loop: true);
        float[] t = [0f, 1.2f, 2.4f];
        float[] bob = [0f, 0.03f, 0f];
        Bob(clip, "body", t, bob, i => 0f);
        Bob(clip, "head", t, bob, i => i == 1 ? -5f : 2f);
        Arm(clip, t, i => i == 1 ? 4f : -2f, bob);
        return clip;
    }

    /// <summary>Arms raised into the plant, the head lunging at each bite while the jaw snaps.</summary>
    internal static AnimationClip Eat()
    {
        var clip = new AnimationClip("eat", 1.0f, loop: true)
            .Event(0.4f, nameof(Zombie.PlayEatSound)).Event(0.9f, nameof(Zombie.PlayEatSound));
        float[] t = [0f, 0.25f, 0.4f, 0.5f, 0.75f, 0.9f, 1.0f];
        float[] lunge = [0f, -0.03f, -0.07f, 0f, -0.03f, -0.07f, 0f];
        var jaw = At("jaw") - At("head");
        clip.Position("head/Zombie_jaw", Keys3(t, i => jaw + new Vector2(0f, lunge[i])));
        clip.Rotation("head/Zombie_jaw", Keys(t, i => lunge[i] * -250f));
        clip.Position("head", Keys3(t, i => At("head") + new Vector2(lunge[i] * 1.5f, lunge[i])));
        clip.Rotation("head", Keys(t, i => lunge[i] * 120f));
        Arm(clip, t, i => -38f + lunge[i] * 60f, new float[t.Length]);
        clip.Rotation("arm_far", Keys(t, i => -30f + lunge[i] * 60f));
        return clip;
    }

    /// <summary>Staggers, topples backwards (ground at 1.0 s, the fall sound) and lies still until removed.</summary>
    internal static AnimationClip Die() => new AnimationClip("die", 1.5f)
        .Rotation("", (0f, 0f), (0.3f, 8f), (0.6f, -25f), (1.0f, -86f), (1.15f, -80f), (1.3f, -86f))
        .Rotation("head", (0f, 0f), (0.5f, 10f), (1.0f, 25f))
        .Event(1.0f, nameof(Zombie.PlayFallSound)).Event(1.5f, nameof(Zombie.DestoryZombie));

    // A part's rest place raised by the bob, with its own tilt.
    private static void Bob(AnimationClip clip, string part, float[] t, float[] bob, Func<int, float> tilt)
    {
        var rest = At(part);
        clip.Position(part, Keys3(t, i => rest + new Vector2(0f, bob[i])));
        clip.Rotation(part, Keys(t, tilt));
    }

    /// <summary>The upper arm turns at the shoulder; the lower arm rides on the elbow, turning with it.</summary>
    private static void Arm(AnimationClip clip, float[] t, Func<int, float> angle, float[] bob)
    {
        var shoulder = At("arm_upper");
        var elbow = At("arm_lower") - shoulder;
        clip.Position("arm_upper", Keys3(t, i => shoulder + new Vector2(0f, bob[i])));
        clip.Rotation("arm_upper", Keys(t, angle));
        clip.Position("arm_lower", Keys3(t, i => shoulder + new Vector2(0f, bob[i]) + Turn(elbow, angle(i))));
        clip.Rotation("arm_lower", Keys(t, i => angle(i) * 1.2f));
    }

    private static Vector2 Turn(Vector2 v, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(v.X * MathF.Cos(a) - v.Y * MathF.Sin(a), v.X * MathF.Sin(a) + v.Y * MathF.Cos(a));
    }

    private static (float, float)[] Keys(float[] t, Func<int, float> value) =>
        t.Select((time, i) => (time, value(i))).ToArray();

    private static (float, float, float)[] Keys3(float[] t, Func<int, Vector2> value) =>
        t.Select((time, i) => (time, value(i).X, value(i).Y)).ToArray();
}
