namespace Lawnguard.Engine;

/// <summary>A sound: its name, its length in seconds and whatever the audio device keeps for it.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length, object? handle = null)
    {
        this.name = name;
        this.length = float.IsFinite(length) && length > 0 ? length : 0f;
        this.handle = handle;
    }

    public string name { get; }

    /// <summary>Seconds at normal pitch.</summary>
    public float length { get; }

    /// <summary>The device's own data for this clip (samples, a loaded sound); null for none.</summary>
    public object? handle { get; }

    public override string ToString() => $"{name} ({length:0.###} s)";
}
