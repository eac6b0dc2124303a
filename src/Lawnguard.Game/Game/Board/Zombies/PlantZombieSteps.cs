using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>The bite and the head loss that every plant-carrying walker shares.</summary>
public static class PlantZombieSteps
{
    /// <summary>
    /// One bite: as the plain walker's, except that with no living target it only returns (the attack
    /// animation is left alone) and a bite on a nut makes its sound but no particle.
    /// </summary>
    public static void Bite(Zombie z)
    {
        if (z.theStatus == 1) return;
        if (z.theTargetPlant == null || z.theTargetPlant.GetComponent<Plant>() is not { } plant) return;
        GameAPP.PlaySound(plant.isNut ? 10 : Rng.RangeInclusive(8, 9), 0.5f);
        plant.FlashOnce();
        if (plant.isAshy) return;
        plant.thePlantHealth -= z.theAttackDamage;
        if (plant.thePlantHealth <= 0) GameAPP.PlaySound(11, 0.5f);
    }

    /// <summary>The plant head is gone: the walker turns headless, with no falling head and no sound.</summary>
    public static void LosePlantHead(Zombie z)
    {
        z.theStatus = 1;
        z.isLoseHead = true;
        var t = z.transform;
        var heads = new List<GameObject>();
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i).gameObject.CompareTag("ZombieHead")) heads.Add(t.GetChild(i).gameObject);
        foreach (var head in heads) EngineObject.Destroy(head);
    }
}
