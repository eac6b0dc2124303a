using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// A self-removing sound-effect object: it lives as long as its clip lasts in real time, then leaves
/// <see cref="GameAPP.sound"/> and destroys itself.
/// </summary>
public sealed class SoundCtrl : Component
{
    /// <summary>The number of the sound (template value).</summary>
    public int theSoundID;

    /// <summary>Leaves the list of playing sound effects and destroys this object.</summary>
    public void Die()
    {
        GameAPP.sound.Remove(this);
        Destroy(gameObject);
    }

    // Scaled time runs at the time scale, so the clip's real length is stretched by it; a paused game
    // (scale 0) still waits, as scaled time stands still.
    protected override void Awake()
    {
        float length = GetComponent<AudioSource>()?.clip?.length ?? 0f;
        Invoke(nameof(Die), length * MathF.Max(Time.timeScale, 0.01f));
    }
}
