using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Zombies.SkilledZombie;

/// <summary>
/// The pole vaulter: runs with its pole, vaults over the first plant of its row that comes within
/// reach ahead of it, lands beyond it and from then on walks and bites like a plain walker.
/// </summary>
public class PolevaulterZombie : Zombie
{
    /// <summary>Running with the pole, looking ahead.</summary>
    public const int Running = 0;

    /// <summary>In the air.</summary>
    public const int InAir = 1;

    /// <summary>Landed: a plain walker from now on.</summary>
    public const int Landed = 2;

    public const string StumpPath = "Zombies/Zombie_polevaulter/Zombie_polevaulter_outerarm_upper2";

    public int polevaulterStatus;
    public GameObject? shadow;

    /// <summary>The walker's position at take-off.</summary>
    public Vector3 jumpPos;

    /// <summary>Centre of the latest look-ahead box.</summary>
    public Vector2 jumpPos2;

    /// <summary>How far left of the take-off point it lands.</summary>
    public float adjust = 2.38f;

    private static readonly Vector2 LookSize = new(2f, 1f);

    protected override void Start()
    {
        base.Start();
        shadow = transform.Find("Shadow")?.gameObject;
    }

    /// <summary>The look-ahead, every physics step while it runs with its pole and has its head.</summary>
    protected override void FixedUpdate()
    {
        if (polevaulterStatus != Running || theStatus != 0 || shadow == null) return;
        var foot = shadow.transform.position;
        jumpPos2 = new Vector2(foot.X - 0.3f, foot.Y + 1f);
        foreach (var other in Physics2D.OverlapBoxAll(jumpPos2, LookSize, 0f))
        {
            if (!other.CompareTag("Plant") || other.GetComponent<Plant>()?.thePlantRow != theZombieRow) continue;
            TakeOff();
            return;
        }
    }

    // Out of reach until it lands: no contacts, no hits, no mower.
    private void TakeOff()
    {
        polevaulterStatus = InAir;
        anim?.SetTrigger("jump");
        SetCollider(false);
        shadow?.SetActive(false);
        jumpPos = transform.position;
    }

    /// <summary>Lands <see cref="adjust"/> left of the take-off point; called by the jump animation.</summary>
    public void JumpOver()
    {
        shadow?.SetActive(true);
        transform.position = new Vector3(jumpPos.X - adjust, jumpPos.Y, 0f);
        polevaulterStatus = Landed;
        Invoke(nameof(EnableCollider), 0.02f);
    }

    /// <summary>Switches the walker's box collider back on after landing.</summary>
    public void EnableCollider() => SetCollider(true);

    private void SetCollider(bool on)
    {
        if (GetComponent<BoxCollider2D>() is { } box) box.enabled = on;
    }

    /// <summary>The pole bends; called by the jump animation.</summary>
    public void PlayJumpSound1() => GameAPP.PlaySound(SoundId.VaultJump, 0.5f);

    /// <summary>The pole springs; called by the jump animation.</summary>
    public void PlayJumpSound2() => GameAPP.PlaySound(SoundId.VaultLand, 0.5f);

    // Its own stump art, drawn at the arm's scale.
    protected override void ShowStump(GameObject upperArm)
    {
        if (upperArm.GetComponent<SpriteRenderer>() is { } r) r.sprite = Resources.LoadSprite(StumpPath);
    }

    /// <summary>Burnt in the air it leaves no remains, but is still counted out.</summary>
    public override void Charred()
    {
        if (polevaulterStatus != InAir)
        {
            base.Charred();
            return;
        }
        if (isDying) return;
        board?.WalkerLeft(this, burnt: true);
        Destroy(gameObject);
    }
}
