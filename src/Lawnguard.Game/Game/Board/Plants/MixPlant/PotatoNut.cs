using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Plants.MixPlant;

/// <summary>
/// The potato-nut: a wall-nut that blows up the walkers in front of it (500) each time it cracks and
/// once more (1800, with a shake) when it dies; its lamp blinks faster as its health nears a crack.
/// </summary>
public class PotatoNut : WallNut
{
    public bool isExplode1;
    public bool isExplode2;

    /// <summary>Seconds between two blinks.</summary>
    public float flashInterval = 3f;

    /// <summary>Seconds since the last blink.</summary>
    public float flashTime;

    public const int CrackDamage = 500, DeathDamage = 1800;

    protected override void Update()
    {
        base.Update();
        SetFlash();
        flashTime += Time.deltaTime;
        if (flashTime <= flashInterval) return;
        flashTime = 0f;
        anim?.Play("flash");
        Log.Debug("闪烁一次"); // one line a blink: only in a verbose log
    }

    /// <summary>Each crack shows once and blasts once; healing brings neither back.</summary>
    public override void ReplaceSprite()
    {
        int max = thePlantMaxHealth, h = thePlantHealth;
        if (h > max / 3 && h < 2 * max / 3)
        {
            SetLook(this, 0, false);
            SetLook(this, 1, true);
            if (!isExplode1) Explode(CrackDamage, false);
            isExplode1 = true;
        }
        else if (h < max / 3)
        {
            SetLook(this, 1, false);
            SetLook(this, 2, true);
            if (!isExplode2) Explode(CrackDamage, false);
            isExplode2 = true;
        }
    }

    /// <summary>Every walker of the row within 1 of the nut takes <paramref name="dmg"/>; a potato burst and its sound.</summary>
    public void Explode(int dmg, bool isShake)
    {
        BlastAround(this, dmg);
        var at = transform.position;
        if (GameAPP.particleTemplates[ParticleType.PotatoBurst] is { } burst && board is not null)
            Instantiate(burst, new Vector3(at.X, at.Y + 1f, at.Z), board.transform);
        GameAPP.PlaySound(SoundId.PotatoBlast, 0.5f);
        if (isShake) ScreenShake.shakeDuration = 0.15f;
    }

    /// <summary>Every walker of the plant's row within 1 of it takes a blast of <paramref name="dmg"/>.</summary>
    public static void BlastAround(Plant plant, int dmg)
    {
        var at = plant.transform.position;
        foreach (var c in Physics2D.OverlapCircleAll(new Vector2(at.X, at.Y), 1f))
            if (c.CompareTag("Zombie") && c.gameObject.GetComponent<Zombie>() is { } z && z.theZombieRow == plant.thePlantRow)
                z.TakeDamage(Zombie.Blast, dmg);
    }

    public override void Die()
    {
        Explode(DeathDamage, true);
        base.Die();
    }

    /// <summary>The blink interval by absolute health (made for 4000): quick just above each crack and near the end.</summary>
    public void SetFlash()
    {
        int h = thePlantHealth;
        if (h > 2667) flashInterval = 5f;
        else if (h >= 1334 && h <= 1999) flashInterval = 1f;
        else if (h >= 501 && h <= 1332) flashInterval = 5f;
        else if (h < 500) flashInterval = 1f;
    }
}
