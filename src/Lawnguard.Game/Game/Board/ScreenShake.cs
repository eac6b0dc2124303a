using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn;

/// <summary>
/// Shakes the object it sits on (the level camera) while <see cref="shakeDuration"/> is positive.
/// The state lives in the run's session so explosions anywhere on the lawn can start a shake without a reference.
/// </summary>
public sealed class ScreenShake : Component
{
    /// <summary>The rest position (local) of the shaking object, taken on its first frame.</summary>
    public static Vector3 originalPosition { get => GameSession.Current.originalPosition; set => GameSession.Current.originalPosition = value; }

    /// <summary>Seconds of shaking left; explosions set it (a new value replaces the old one).</summary>
    public static float shakeDuration { get => GameSession.Current.shakeDuration; set => GameSession.Current.shakeDuration = value; }

    /// <summary>Radius of the random offset.</summary>
    public static float shakeMagnitude { get => GameSession.Current.shakeMagnitude; set => GameSession.Current.shakeMagnitude = value; }

    /// <summary>How fast <see cref="shakeDuration"/> runs down, in seconds per second.</summary>
    public static float dampingSpeed { get => GameSession.Current.dampingSpeed; set => GameSession.Current.dampingSpeed = value; }

    /// <summary>Starts a shake of <paramref name="duration"/> seconds.</summary>
    public static void TriggerShake(float duration) => shakeDuration = duration;

    protected override void Start() => originalPosition = transform.localPosition;

    protected override void Update()
    {
        if (shakeDuration > 0f)
        {
            // Paused: the shake waits with the game instead of jittering for the whole pause.
            if (Time.deltaTime <= 0f) return;
            transform.localPosition = originalPosition + InsideUnitSphere() * shakeMagnitude;
            shakeDuration -= Time.deltaTime * dampingSpeed;
        }
        else
        {
            shakeDuration = 0f;
            transform.localPosition = originalPosition;
        }
    }

    // Rejection sampling keeps the point uniform over the ball's volume.
    private static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(LooksRng.Range(-1f, 1f), LooksRng.Range(-1f, 1f), LooksRng.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
