/*
 * Plants present boxes on a test lawn, steps the host past the end of the opening clip and checks
 * what has taken their place. Lawn fills the static template tables and the developerMode flag,
 * Place then sets a box and hands back its Present component, and Open runs the frames. The tests
 * judge the outcome by the plant type in the box, the number of plants listed and the suns lying
 * about. Lawn has to come first, because placing a box needs the templates it loads.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>
/// The gift box on the plain-plant lawn: it opens at the end of its clip into a random basic plant, an
/// upgrade for the plants that have one, or three suns when its gift will not stand.
/// </summary>
public class RosterPresentTests
{
    /// <summary>
    /// With unlocked false, developerMode is off and an upgrade that needs unlocking is refused;
    /// the test of the locked upgrade relies on this, the others keep the default.
    /// </summary>
    private static LawnFixture Lawn(bool unlocked = true)
    {
        var lawn = LawnFixture.Start();
        GameAPP.developerMode = unlocked;
        PresentTemplates.Register();
        RandomZombieTemplates.Register();
        GameAPP.plantTemplates[PlantType.Present] = Resources.Load("Plants/Present/PresentPrefab");
        // The cloud's path belongs to RandomZombieTemplates, which is why a test of a plant
        // registers that class too.
        GameAPP.particleTemplates[ParticleType.RandomCloud] = Resources.Load(RandomZombieTemplates.CloudPath);
        return lawn;
    }

    private static Present Place(LawnFixture lawn, int column, int row) =>
        lawn.Plants.SetPlant(column, row, PlantType.Present)!.GetComponent<Present>()!;

    /// <summary>
    /// OpenTime counts in seconds and the host runs 60 frames to the second. The cast drops a part
    /// frame, and the ten spare frames carry the clip past its end.
    /// </summary>
    private static void Open(LawnFixture lawn) => lawn.Host.Step((int)(PresentTemplates.OpenTime * 60) + 10);

    [Fact]
    public void On_an_empty_box_it_stays_shut_until_its_clip_ends_then_gives_a_basic_plant_under_a_cloud()
    {
        var lawn = Lawn();
        var present = Place(lawn, 2, 1);
        // Ten frames short of the end the box must still be there; the 20 frames that follow end
        // ten past it, the same total as Open.
        lawn.Host.Step((int)(PresentTemplates.OpenTime * 60) - 10);
        Assert.Same(present, lawn.On(2, 1));

        lawn.Host.Step(20);

        Assert.True(present.gameObject.IsDestroyed);
        var gift = lawn.On(2, 1)!;
        Assert.InRange(gift.thePlantType, 0, 5);
        // One listed plant means that the gift replaced the box and did not join it.
        Assert.Single(lawn.Listed());
        Assert.Equal(1, Count(lawn, "RandomCloud"));
        Assert.Empty(lawn.Suns());
    }

    /// <summary>
    /// If the six kinds are equally likely, nine gifts all alike come up about once in 6^8, or 1.7
    /// million, runs, so the last check hardly ever fails by chance.
    /// </summary>
    [Fact]
    public void Every_box_of_a_row_gets_one_of_the_six_basic_plants()
    {
        var lawn = Lawn();
        for (int column = 0; column < 9; column++) Place(lawn, column, 3);
        Open(lawn);
        var gifts = Enumerable.Range(0, 9).Select(c => lawn.On(c, 3)!.thePlantType).ToList();
        Assert.All(gifts, g => Assert.InRange(g, 0, 5));
        Assert.True(gifts.Distinct().Count() > 1, "nine gifts all alike: the draw is not random");
    }

    /// <summary>
    /// The single listed plant shows that the plant below is used up together with the box. Three
    /// different mixes lead to the same SuperChomper.
    /// </summary>
    [Theory]
    [InlineData(PlantType.GatlingPea, PlantType.CherryGatling)]
    [InlineData(PlantType.CherryShooter, PlantType.SuperCherryShooter)]
    [InlineData(PlantType.NutShooter, PlantType.SuperChomper)]
    [InlineData(PlantType.PeaChomper, PlantType.SuperChomper)]
    [InlineData(PlantType.NutChomper, PlantType.SuperChomper)]
    public void On_a_plant_with_an_upgrade_it_gives_that_upgrade(int below, int upgrade)
    {
        var lawn = Lawn();
        lawn.Plants.SetPlant(4, 2, below);
        Place(lawn, 4, 2);
        Open(lawn);
        Assert.Equal(upgrade, lawn.On(4, 2)!.thePlantType);
        Assert.Single(lawn.Listed());
        Assert.Empty(lawn.Suns());
    }

    [Fact]
    public void On_a_pea_shooter_pair_it_gives_a_gatling_or_a_double_cherry()
    {
        var lawn = Lawn();
        for (int column = 0; column < 9; column++)
        {
            lawn.Plants.SetPlant(column, 0, PlantType.DoubleShooter);
            Place(lawn, column, 0);
        }
        Open(lawn);
        var results = Enumerable.Range(0, 9).Select(c => lawn.On(c, 0)!.thePlantType).ToHashSet();
        // Subset alone would pass if just one of the two kinds turned up; the count of 2 below
        // demands both among the nine boxes.
        Assert.Subset(new HashSet<int> { PlantType.GatlingPea, PlantType.DoubleCherry }, results);
        Assert.Equal(2, results.Count);
    }

    [Fact]
    public void On_a_sunflower_its_random_seed_fuses_with_the_sunflower()
    {
        var lawn = Lawn();
        lawn.Plants.SetPlant(1, 4, PlantType.SunFlower);
        Place(lawn, 1, 4);
        Open(lawn);
        // The seed is random, so the six results the mix table gives for a sunflower with seeds 0
        // to 5 are all accepted.
        var fusions = Enumerable.Range(0, 6).Select(seed => MixData.data[PlantType.SunFlower, seed]).ToList();
        Assert.Contains(lawn.On(1, 4)!.thePlantType, fusions);
        Assert.Single(lawn.Listed());
    }

    [Fact]
    public void A_locked_upgrade_gives_three_suns_and_leaves_the_plant_below()
    {
        var lawn = Lawn(unlocked: false);
        lawn.Plants.SetPlant(5, 1, PlantType.CherryShooter);
        var present = Place(lawn, 5, 1);
        // Read before opening, since the box is gone by the time the suns are compared with it.
        var at = present.transform.position;
        Open(lawn);
        Assert.Equal(PlantType.CherryShooter, lawn.On(5, 1)!.thePlantType);
        Assert.Single(lawn.Listed());
        Assert.Equal(3, lawn.Suns().Count);
        Assert.Equal(3, lawn.Board.theTotalNumOfCoin);
        Assert.All(lawn.Suns(), s => Assert.InRange(Math.Abs(s.transform.position.X - at.X), 0f, 1f));
    }

    [Fact]
    public void A_gift_that_neither_fits_nor_fuses_gives_three_suns()
    {
        var lawn = Lawn();
        lawn.Plants.SetPlant(6, 2, PlantType.CherryBomb);
        var present = Place(lawn, 6, 2);
        // Called directly, so the outcome depends neither on the clip nor on the random draw; one
        // step is then enough for the box to go.
        present.RandomPlant(PlantType.CherryBomb);
        lawn.Host.Step();
        Assert.True(present.gameObject.IsDestroyed);
        Assert.Equal(PlantType.CherryBomb, lawn.On(6, 2)!.thePlantType);
        Assert.Single(lawn.Listed());
        Assert.Equal(3, lawn.Suns().Count);
    }

    /// <summary>
    /// Counts the board's direct children with exactly this name, leaving out those already
    /// destroyed; deeper objects are not searched.
    /// </summary>
    private static int Count(LawnFixture lawn, string name)
    {
        var board = lawn.BoardObject.transform;
        return Enumerable.Range(0, board.childCount).Count(i => board.GetChild(i).gameObject is { IsDestroyed: false } go && go.name == name);
    }
}
