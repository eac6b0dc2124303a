using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Plants.MixPlant;

/// <summary>
/// The super-chomper: it never chews. Each bite takes 500 from a bare walker that has 500 or less
/// (and heals 200), or 200 from any other (and heals 100), and its bite ends with a zombie block spat
/// along the row. Its nut armour and helmet wear in three looks.
/// </summary>
public class SuperChomper : Chomper
{
    /// <summary>The projectile type of the next spit: 6 after a big bite, 4 or 5 after a small one.</summary>
    public int shootType = BulletType.ZombieBlock3;

    public GameObject? face1;
    public GameObject? face2;
    public GameObject? face3;
    public GameObject? body1;
    public GameObject? body2;
    public GameObject? body3;

    protected override void Start()
    {
        base.Start();
        face1 = Part("Chomper_face_upper");
        face2 = Part("Chomper_face_upper1");
        face3 = Part("Chomper_face_upper2");
        body1 = Part("Chomper_body");
        body2 = Part("Chomper_body1");
        body3 = Part("Chomper_body2");
    }

    private GameObject? Part(string name) => transform.FindDescendant(name)?.gameObject;

    protected override void Update()
    {
        ChomperUpdate();
        int max = thePlantMaxHealth, h = thePlantHealth;
        if (h > 2 * max / 3) Stage(1);
        else if (h > max / 3 && h < 2 * max / 3) Stage(2);
        else if (h < max / 3) Stage(3);
    }

    private void Stage(int stage)
    {
        Show(body1, stage == 1);
        Show(face1, stage == 1);
        Show(body2, stage == 2);
        Show(face2, stage == 2);
        Show(body3, stage == 3);
        Show(face3, stage == 3);
    }

    private static void Show(GameObject? part, bool on)
    {
        if (part is not null && part.activeSelf != on) part.SetActive(on);
    }

    /// <summary>A short reach: 0 to 1 right of the foot, -0.25 to 1.25 above it.</summary>
    public override void SetAttackRange() => AttackBox(0.5f, new System.Numerics.Vector2(1f, 1.5f));

    /// <summary>Bites the held walker if it eats this plant or is still in the box; the animation returns to idle by itself.</summary>
    public override void BiteEvent()
    {
        LookInBox();
        if (HeldWalker() is { } held)
        {
            if (held.theTargetPlant == gameObject || InBox(held))
            {
                Bite(held);
                return;
            }
            zombie = null;
        }
        GameAPP.PlaySound(SoundId.BigChomp, 0.5f);
    }

    /// <summary>One bite on <paramref name="walker"/>; a pole vaulter holding its pole takes nothing.</summary>
    public void Bite(Zombie walker)
    {
        if (!HoldsPole(walker))
        {
            if (walker.theFirstArmor == null && walker.theHealth <= 500)
            {
                walker.TakeDamage(Zombie.Bite, 500);
                Recover(200);
                shootType = BulletType.ZombieBlock3;
            }
            else
            {
                walker.TakeDamage(Zombie.Bite, 200);
                Recover(100);
                shootType = Rng.RangeInclusive(BulletType.ZombieBlock1, BulletType.ZombieBlock2);
            }
        }
        GameAPP.PlaySound(SoundId.BigChomp, 0.5f);
        zombie = null;
    }

    /// <summary>A zombie block of the plant's damage (70) from the gun; called by the bite animation after the bite.</summary>
    public GameObject? AnimShoot()
    {
        GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.Shot, SoundId.ShotLast), 0.5f);
        return PeaChomper.Spit(this, shootType, Values.damage);
    }
}
