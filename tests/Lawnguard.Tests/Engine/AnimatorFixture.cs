using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

/// <summary>A walker-like object: a root with named child parts, an event listener and an animator.</summary>
internal static class AnimatorFixture
{
    public const float Frame = 1 / 60f;

    public static World NewWorld() => new() { RethrowErrors = true };

    public static (Animator animator, AnimationListener listener) Make(AnimatorController controller, params string[] parts)
    {
        var go = new GameObject("Walker");
        foreach (var path in parts)
        {
            var parent = go.transform;
            foreach (var name in path.Split('/'))
            {
                var child = parent.Find(name) ?? MakeChild(name, parent);
                parent = child;
            }
        }
        var listener = go.AddComponent<AnimationListener>();
        var animator = go.AddComponent<Animator>();
        animator.controller = controller;
        return (animator, listener);
    }

    /// <summary>A controller with a single state playing <paramref name="clip"/> at the "Speed" parameter.</summary>
    public static AnimatorController Single(AnimationClip clip, float speed = 1f) =>
        new AnimatorController().Float("Speed", speed).State(clip.name, clip, speedParameter: "Speed");

    public static void Frames(World world, int n, float dt = Frame)
    {
        for (int i = 0; i < n; i++) world.Step(dt);
    }

    /// <summary>The log lines written while <paramref name="act"/> runs.</summary>
    public static List<string> Logged(Action act)
    {
        var lines = new List<string>();
        Log.Written += lines.Add;
        try
        {
            act();
        }
        finally
        {
            Log.Written -= lines.Add;
        }
        return lines;
    }

    private static Transform MakeChild(string name, Transform parent)
    {
        var child = new GameObject(name).transform;
        child.SetParent(parent, false);
        return child;
    }
}
