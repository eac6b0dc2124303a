using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Plants.Other;

/// <summary>
/// The wall-nut (and the iron nut): a tough plant whose first three children are its whole, cracked
/// and badly cracked looks, chosen by health every frame; it stands still while a walker eats it.
/// </summary>
public class WallNut : Plant
{
    protected override void Update()
    {
        PlantUpdate();
        MouseUpdate();
        ReplaceSprite();
    }

    /// <summary>The hover highlight, then the nut's own animation speed back (an eater touching it sets 0 after this).</summary>
    protected override void FixedUpdate()
    {
        MouseFixedUpdate();
        thePlantSpeed = theConstSpeed;
    }

    /// <summary>The crack stage by thirds of the maximum; exactly on a third the look stays as it was.</summary>
    public virtual void ReplaceSprite()
    {
        int max = thePlantMaxHealth, h = thePlantHealth;
        if (h > 2 * max / 3) ShowLook(0);
        else if (h > max / 3 && h < 2 * max / 3) ShowLook(1);
        else if (h < max / 3) ShowLook(2);
    }

    /// <summary>Switches on child <paramref name="look"/> of the three looks and the other two off.</summary>
    protected void ShowLook(int look)
    {
        for (int i = 0; i < 3; i++) SetLook(this, i, i == look);
    }

    /// <summary>Switches look <paramref name="look"/> (0 whole to 2 badly cracked) of a nut on or off, touching it only when it changes.</summary>
    public static void SetLook(Plant plant, int look, bool on)
    {
        if (plant.transform.Find(WallTemplates.Looks[look])?.gameObject is not { } child) return;
        if (child.activeSelf != on) child.SetActive(on);
    }

    /// <summary>While the walker of this row eating this nut touches it, the nut's animation stands still.</summary>
    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (IsEatenBy(this, other)) thePlantSpeed = 0f;
    }

    /// <summary>True when <paramref name="other"/> is an intact walker of the plant's row that is eating the plant.</summary>
    public static bool IsEatenBy(Plant plant, Collider2D other)
    {
        if (!other.CompareTag("Zombie") || other.gameObject.GetComponent<Zombie>() is not { } walker) return false;
        return walker.theZombieRow == plant.thePlantRow && walker.theTargetPlant == plant.gameObject && walker.theStatus == 0;
    }
}
