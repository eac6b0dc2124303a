using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn;

/// <summary>A sun pickup: pops up and lands, or flies to the sun counter at once, then adds its value.</summary>
public sealed class Coin : Component
{
    /// <summary>Pickup type (always 0, the sun).</summary>
    public int theCoinType;

    /// <summary>Unused; suns never expire.</summary>
    public float dieCountDown = 7.5f;

    /// <summary>0 = pop up, land, then collect; 1 = go to the counter at once.</summary>
    public int theMoveType;

    /// <summary>Sun added on collection.</summary>
    public int sunPrice = 25;

    /// <summary>The "SunPosition" object, found on the first frame.</summary>
    public GameObject? target;

    /// <summary>Homing speed, units per second.</summary>
    public float moveSpeed = 300f;

    /// <summary>Has landed.</summary>
    public bool isLand;

    /// <summary>Unused.</summary>
    public float horizontalSpeed = 1.5f;

    /// <summary>Initial upward speed.</summary>
    public float verticalSpeed = 4f;

    /// <summary>Fall acceleration.</summary>
    public float gravity = 12f;

    /// <summary>Current pop-up velocity.</summary>
    public Vector2 velocity;

    /// <summary>Where the sun was made.</summary>
    public Vector2 startPosition;

    protected override void Start()
    {
        target = GameObject.Find("SunPosition");
        startPosition = new Vector2(transform.position.X, transform.position.Y);
        velocity = new Vector2(Rng.Range(-1.5f, 1.5f), verticalSpeed);
    }

    protected override void Update()
    {
        if (theMoveType == 1 || (GameAPP.autoCollect && isLand))
        {
            Home();
            return;
        }
        if (!isLand) isLand = PopUpFall.Step(transform, ref velocity, gravity, startPosition, 0.5f);
    }

    private void Home()
    {
        // Without a counter to fly to, the sun is still worth its value: it shrinks where it is.
        var goal = target != null ? target.transform.position : transform.position;
        float dt = Time.deltaTime;
        if (Vector2.Distance(Flat(transform.position), Flat(goal)) > 2f)
        {
            MoveToward(goal, moveSpeed * dt);
            return;
        }
        moveSpeed -= 20f * dt;
        MoveToward(goal, moveSpeed * dt);
        transform.localScale -= new Vector3(5f * dt);
        if (transform.localScale.X < 0.3f) Collect();
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private void MoveToward(Vector3 goal, float step)
    {
        var here = transform.position;
        var to = Flat(goal) - Flat(here);
        float distance = to.Length();
        var next = distance <= step || distance == 0f ? Flat(goal) : Flat(here) + to / distance * step;
        transform.position = new Vector3(next, here.Z);
    }

    private void Collect()
    {
        var board = gameObject.GetComponentInParent<Board>();
        if (board != null)
        {
            board.theSun += sunPrice;
            int slot = Array.IndexOf(board.coinArray, gameObject);
            if (slot >= 0) board.coinArray[slot] = null;
        }
        GameAPP.PlaySound(SoundId.SunCollected, 0.5f);
        enabled = false;
        Destroy(gameObject);
    }
}
