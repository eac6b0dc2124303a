namespace Lawnguard.Engine;

/// <summary>A named state of a controller: the clip it plays and how fast.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(string name, AnimationClip clip, float speed, string? speedParameter)
    {
        this.name = name;
        this.clip = clip;
        this.speed = speed;
        this.speedParameter = speedParameter;
    }

    public string name { get; }
    public AnimationClip clip { get; }

    /// <summary>Playback rate of this state, times the animator's speed.</summary>
    public float speed { get; }

    /// <summary>A float parameter (such as "Speed") that multiplies the rate as well; null for none.</summary>
    public string? speedParameter { get; }

    /// <summary>Slot of <see cref="speedParameter"/> in an animator's values; -1 when there is none.</summary>
    internal int speedIndex = -1;

    /// <summary>Where <see cref="clip"/> is in the controller's clips (states may share one).</summary>
    internal int clipIndex;
}
