using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Plants.MixPlant;

/// <summary>
/// The nut shooter: a wall-nut's shell on a pea shooter's stem. It shoots nuts that drop to the
/// ground and roll through every walker of the row, and its shell cracks as it is bitten.
/// </summary>
public class NutShooter : Shooter
{
    protected override void Update()
    {
        base.Update();
        CrackUpdate();
    }

    /// <summary>A rolling nut of the plant's damage (20) from the child "Shoot"; called by the "shoot" animation.</summary>
    public GameObject? AnimShoot()
    {
        GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.Shot, SoundId.ShotLast), 0.5f);
        return Fire(this, transform.FindDescendant("Shoot"), 0.2f, BulletType.Nut, Values.damage, movingWay: 1);
    }

    /// <summary>
    /// Looks 1 to 3 are the whole, cracked and badly cracked heads. The shell never mends: healing
    /// back above two thirds keeps the cracked look.
    /// </summary>
    private void CrackUpdate()
    {
        int third = thePlantMaxHealth / 3;
        if (thePlantHealth > third && thePlantHealth < thePlantMaxHealth * 2 / 3) Show(2);
        else if (thePlantHealth < third) Show(3);
    }

    /// <summary>Shows one head and hides the other two (a single big bite may skip the middle stage).</summary>
    private void Show(int look)
    {
        var heads = ShooterHybridTemplates.NutShooterHeads;
        for (int i = 0; i < heads.Length; i++)
            if (transform.Find(heads[i]) is { } head) SetActive(head.gameObject, i + 1 == look);
    }

    private static void SetActive(GameObject look, bool on)
    {
        if (look.activeSelf != on) look.SetActive(on);
    }
}
