using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Plants.Other;

/// <summary>
/// The gift box: when its opening animation ends it turns into a plant. On a plant with a known
/// upgrade it gives the seed that fuses into the stronger hybrid, otherwise one of the six basic
/// plants at random; a gift the box cannot take becomes three suns.
/// </summary>
public class Present : Plant
{
    /// <summary>Called at the end of the opening animation: a puff of cloud, then the gift.</summary>
    public void AnimEvent()
    {
        var cloud = GameAPP.particleTemplates[ParticleType.RandomCloud];
        var parent = board?.transform ?? GameAPP.board?.transform;
        if (cloud is not null) Instantiate(cloud, transform.position, parent);
        RandomPlant(Upgrade(PlantBelow()) ?? Rng.RangeInclusive(PlantType.PeaShooter, PlantType.Chomper));
    }

    /// <summary>Removes the box and sets the plant of <paramref name="theSeedType"/> on its box, or three suns if it will not stand.</summary>
    public void RandomPlant(int theSeedType)
    {
        Die();
        Log.Debug("随机植物生成：" + theSeedType);
        var home = board?.gameObject ?? GameAPP.board;
        if (home?.GetComponent<CreatePlant>()?.SetPlant(thePlantColumn, thePlantRow, theSeedType) is not null) return;
        var coins = home?.GetComponent<CreateCoin>();
        for (int i = 0; i < 3; i++) coins?.SetCoin(0, 0, CoinType.Sun, 0, transform.position);
    }

    // The first other plant listed on this box, in list order.
    private Plant? PlantBelow()
    {
        if (board is null) return null;
        foreach (var go in board.plantArray)
        {
            if (go == null || go == gameObject) continue;
            var plant = go.GetComponent<Plant>();
            if (plant is not null && plant.thePlantColumn == thePlantColumn && plant.thePlantRow == thePlantRow) return plant;
        }
        return null;
    }

    /// <summary>The seed that fuses with <paramref name="below"/> into its upgrade; null for no plant or one without an upgrade.</summary>
    private static int? Upgrade(Plant? below) => below?.thePlantType switch
    {
        PlantType.DoubleShooter => Rng.Range(0, 2) == 0 ? PlantType.DoubleShooter : PlantType.CherryBomb,
        PlantType.GatlingPea or PlantType.CherryShooter => PlantType.CherryBomb,
        PlantType.NutShooter => PlantType.Chomper,
        PlantType.PeaChomper => PlantType.WallNut,
        PlantType.NutChomper => PlantType.PeaShooter,
        _ => null,
    };
}
