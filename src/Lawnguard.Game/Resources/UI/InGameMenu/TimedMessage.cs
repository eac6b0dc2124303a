using Lawnguard.Engine;

namespace Lawnguard.Game.UI.InGameMenu;

/// <summary>A short message over the lawn: it stays a moment, fades out and removes itself.</summary>
public sealed class TimedMessage : Component
{
    /// <summary>Seconds fully shown before the fade.</summary>
    public float holdTime = 1.5f;

    /// <summary>Seconds the fade takes.</summary>
    public float fadeTime = 0.5f;

    private float age;

    /// <summary>Shows the message at a resource path on the upper canvas and returns it; a message shown again replaces its copy, not stacks on it.</summary>
    public static GameObject? Show(string path)
    {
        if (GameAPP.canvasUp is not { } up || Resources.Load(path) is not { } message) return null;
        Destroy(up.transform.Find(message.Name)?.gameObject);
        return Instantiate(message, up.transform);
    }

    protected override void Update()
    {
        // Unscaled, so the message also goes away while the game stands paused.
        age += Time.unscaledDeltaTime;
        float alpha = Math.Clamp(1f - (age - holdTime) / fadeTime, 0f, 1f);
        foreach (var graphic in gameObject.GetComponentsInChildren<Graphic>()) graphic.color = graphic.color with { a = alpha };
        if (alpha <= 0f) Destroy(gameObject);
    }
}
