namespace Lawnguard.Engine;

/// <summary>
/// Advances every enabled animator on an active object once per frame, after the frame steps and
/// sequences; a time scale of 0 freezes them all. Animators made during the pass start next frame.
/// </summary>
public sealed class AnimationSystem
{
    private readonly Registry<Animator> animators = new();
    private readonly List<Animator> batch = new();
    private readonly List<DueEvent> due = new();
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>For the animator sampling now: per timeline of its clip, the key after the time and the way to it.</summary>
    internal int[] keyAfter = new int[16];
    internal float[] keyWay = new float[16];

    /// <summary>Animators currently playing.</summary>
    public int Count => animators.Count;

    internal void Add(Animator animator) => animators.Add(animator);

    internal void Remove(Animator animator) => animators.Remove(animator);

    /// <summary>Logs a warning the first time this world sees it (template faults repeat on every copy).</summary>
    internal void ReportOnce(string message)
    {
        if (reported.Add(message)) Log.Warn(message);
    }

    internal void Advance(World world, float scaledDelta)
    {
        if (!(scaledDelta > 0) || animators.Count == 0) return;
        batch.Clear();
        batch.AddRange(animators.Items);
        foreach (var a in batch)
        {
            if (a.isEnabledNow && !a.isDestroyed) a.Advance(scaledDelta, due);
        }
        batch.Clear();
    }
}
