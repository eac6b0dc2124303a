using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Zombies;

/// <summary>
/// A piece knocked off a walker (arm, head, cone): it tumbles back in world space, lands on the walker's
/// ground line, lies there a moment, fades and removes itself. It ignores the walker walking on.
/// </summary>
public sealed class FallingPart : Component
{
    private const float Gravity = -14f;
    private const float LieSeconds = 1.2f;
    private const float FadeSeconds = 0.5f;

    /// <summary>Height of the piece's pivot above the ground line when it lies there.</summary>
    public float restHeight = 0.2f;

    /// <summary>Start velocity, world units per second (up and back, away from the walker's facing).</summary>
    public Vector2 launch = new(0.8f, 2.2f);

    /// <summary>Turning speed while in the air, degrees per second.</summary>
    public float spin = -240f;

    private List<SpriteRenderer> sprites = [];
    private Vector3 worldPosition;
    private Vector2 velocity;
    private float groundY;
    private float lying = -1f;

    /// <summary>Starts the fall: its sprites go to <paramref name="sortingLayer"/> raised by <paramref name="orderRaise"/>.</summary>
    public void Drop(string sortingLayer, int orderRaise, float groundLine)
    {
        sprites = gameObject.GetComponentsInChildren<SpriteRenderer>(true);
        foreach (var r in sprites)
        {
            r.sortingLayerName = sortingLayer;
            r.sortingOrder += orderRaise;
        }
        worldPosition = transform.position;
        velocity = launch;
        groundY = groundLine + restHeight;
        lying = -1f;
        enabled = true;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (lying < 0) Fly(dt);
        else Lie(dt);
    }

    private void Fly(float dt)
    {
        velocity.Y += Gravity * dt;
        worldPosition += new Vector3(velocity * dt, 0f);
        if (worldPosition.Y <= groundY && velocity.Y < 0)
        {
            worldPosition.Y = groundY;
            lying = 0f;
        }
        else transform.localRotation += spin * dt;
        transform.position = worldPosition;
    }

    private void Lie(float dt)
    {
        lying += dt;
        transform.position = worldPosition;
        float fade = 1f - Math.Clamp((lying - LieSeconds) / FadeSeconds, 0f, 1f);
        foreach (var r in sprites) r.material.transparent = fade;
        if (fade <= 0f) Destroy(gameObject);
    }
}
