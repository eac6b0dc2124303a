using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn;

/// <summary>A lane's lawn mower: the first walker with its head on starts it; running, it crushes its lane.</summary>
public sealed class Mower : Component
{
    /// <summary>Its lane.</summary>
    public int theMowerRow;

    /// <summary>The lane type it was laid for; unused.</summary>
    public int theMowerType;

    /// <summary>Has been started.</summary>
    public bool isStart;

    /// <summary>Running speed, units per second.</summary>
    public float speed = 5f;

    /// <summary>Its physics body, found on the first frame.</summary>
    public Rigidbody2D? rb;

    private bool leaving;

    protected override void Start() => rb = GetComponent<Rigidbody2D>();

    protected override void Update()
    {
        if (leaving || Camera.Main is not { } view || view.WorldToViewportPoint(transform.position).X <= 1f) return;
        leaving = true;
        if (gameObject.GetComponentInParent<Board>() is { } board)
        {
            int slot = Array.IndexOf(board.mowerArray, gameObject);
            if (slot >= 0) board.mowerArray[slot] = null;
        }
        Destroy(gameObject, 0.5f);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => Touch(other);

    protected override void OnTriggerStay2D(Collider2D other) => Touch(other);

    /// <summary>Every physics step of a contact: a walker of this lane is crushed; the first with its head on starts the mower.</summary>
    private void Touch(Collider2D other)
    {
        if (!other.gameObject.CompareTag("Zombie") || other.gameObject.GetComponent<Zombie>() is not { } zombie) return;
        if (zombie.theZombieRow != theMowerRow) return;
        if (!isStart && zombie.theStatus != 1) StartMower();
        zombie.Die(1);
    }

    private void StartMower()
    {
        isStart = true;
        GameAPP.PlaySound(SoundId.MowerStart, 0.5f);
        GetComponent<Animator>()?.SetBool("isMoving", true);
        if (rb != null) rb.velocity = new Vector2(speed, rb.velocity.Y);
    }
}
