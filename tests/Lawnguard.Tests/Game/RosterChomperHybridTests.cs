/*
 * Covers what each chomper hybrid adds to the plain bite, chew and swallow: blocks, healing, suns,
 * a mine or a blast. Some tests call Bite, Swallow or Die directly to see one effect at once;
 * others place a walker in reach and step the host through the whole bite. Feed brings a chomper
 * to the chewing state, which the sun and pea tests build on. Timers and health are often set by
 * hand to bring a chomper close to the moment under test.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

public class RosterChomperHybridTests
{
    /// <summary>
    /// Templates are registered as the lawn starts, before any test plants a chomper.
    /// </summary>
    private static PlantFixture Lawn() => RosterWallsFixture.Start(ChomperTemplates.Register);

    private static string State(Plant p) => p.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo().name;

    /// <summary>Lets the chomper swallow a walker standing in its box.</summary>
    private static void Feed(PlantFixture lawn, Chomper c)
    {
        // 1.1 units to the right in the chomper's own row is within its bite. The helper returns
        // as soon as the walker is destroyed, so the chewing has only just begun.
        var walker = lawn.Walker(c.transform.position.X + 1.1f, c.thePlantRow);
        Assert.True(lawn.Host.StepUntil(() => walker == null, 60), "nothing swallowed");
    }

    // armour: 0 none, 1 a first armour; vaulter: a pole vaulter still holding its pole.
    [Theory]
    [InlineData(0, false, 500, 0f, 200, new[] { 6 })]
    [InlineData(0, false, 501, 301f, 100, new[] { 4, 5 })]
    [InlineData(1, false, 270, 270f, 100, new[] { 4, 5 })]
    [InlineData(0, true, 270, 270f, 0, new[] { 6 })]
    public void A_super_chomper_bite_deals_and_heals_by_what_it_bites(int armour, bool vaulter, int health, float left, int healed, int[] spits)
    {
        // The bite kills up to 500 health: 500 goes to 0 and heals 200, while 501 only loses 200,
        // leaving 301, and heals 100. A first armour keeps a 270 walker unhurt but still gives the
        // 100. A vaulter with its pole neither loses nor gives anything.
        var lawn = Lawn();
        var super = lawn.Plant<SuperChomper>(PlantType.SuperChomper, 2, 1);
        // Starting at 1000 leaves room below the maximum, so the whole heal shows.
        super.thePlantHealth = 1000;
        Zombie walker = vaulter
            ? RosterWallsFixture.Vaulter(lawn, 9f, 3, PolevaulterZombie.Running)
            : lawn.Walker(9f, 3);
        walker.theHealth = health;
        if (armour == 1) walker.theFirstArmor = new GameObject("Cone");

        super.Bite(walker);

        Assert.Equal(left, walker.theHealth);
        Assert.Equal(1000 + healed, super.thePlantHealth);
        Assert.Contains(super.shootType, spits);
    }

    [Fact]
    public void A_super_chomper_never_chews_and_bites_again_as_soon_as_its_mouth_is_back()
    {
        var lawn = Lawn();
        var super = lawn.Plant<SuperChomper>(PlantType.SuperChomper, 2, 1);
        super.thePlantHealth = 2000;
        var walker = lawn.Walker(super.transform.position.X + 0.7f, 1);
        // 5000 is far above the 500 that can be eaten whole, so the walker survives every bite and
        // stays in reach for the next.
        walker.theHealth = walker.theMaxHealth = 5000;

        lawn.Host.Step(150);

        // The bites are counted from the healing: 2300 health means 3 bites. The remainder check
        // below makes sure that nothing else changed the health and spoiled the count.
        int bites = (super.thePlantHealth - 2000) / 100; // each bite heals 100
        Assert.InRange(bites, 2, 4);
        Assert.Equal(0, (super.thePlantHealth - 2000) % 100);
        Assert.True(walker.theHealth <= 5000f - 200 * bites, "each bite takes 200 (the blocks spat after it take more)");
        // The countdown that marks chewing stays at zero, which is why the next bite needs no wait
        // for it.
        Assert.Equal(0f, super.swallowCountDown);
    }

    [Theory]
    [InlineData(3000, "body", "face")]
    [InlineData(1500, "body1", "face1")]
    [InlineData(900, "body2", "face2")]
    public void A_super_chomper_shows_one_body_and_one_face_by_its_health(int health, string body, string face)
    {
        var lawn = Lawn();
        var super = lawn.Plant<SuperChomper>(PlantType.SuperChomper, 2, 1);
        super.thePlantHealth = health;
        lawn.Host.Step();

        // Bodies come before faces in the array, so comparing with the pair in that order also
        // proves that exactly one of each is active.
        var shown = new[] { super.body1, super.body2, super.body3, super.face1, super.face2, super.face3 }
            .Where(p => p!.activeSelf).Select(p => p!.GetComponent<SpriteRenderer>()!.sprite!.Path.Split('/')[^1]);
        Assert.Equal([body, face], shown);
    }

    [Theory]
    [InlineData(2500, 3500, "whole")]
    [InlineData(3800, 4000, "whole")]
    [InlineData(500, 1500, "cracked1")]
    public void A_nut_chomper_swallow_heals_1000_up_to_its_maximum_and_its_look_follows_at_once(int before, int after, string look)
    {
        var lawn = Lawn();
        var nut = lawn.Plant<NutChomper>(PlantType.NutChomper, 2, 1);
        nut.thePlantHealth = before;
        // This step lets the look settle for the starting health, so that a change after the
        // swallow comes from the healing. At 500 the second crack is due, and 1500 must bring back
        // the first.
        lawn.Host.Step();

        nut.Swallow();
        Assert.Equal(1, lawn.Count("Health")); // the healing sparkle at its foot
        lawn.Host.Step();

        // 3800 + 1000 would be 4800, so the heal is cut at 4000; 2500 and 500 get the full 1000.
        Assert.Equal(after, nut.thePlantHealth);
        var expected = look == "whole" ? nut.originHead : nut.headCrack1;
        Assert.Same(expected, nut.head!.GetComponent<SpriteRenderer>()!.sprite);
        Assert.Same(look == "whole" ? nut.originBack : nut.backCrack1, nut.back!.GetComponent<SpriteRenderer>()!.sprite);
    }

    [Fact]
    public void A_nut_chomper_cracks_twice_on_the_way_down()
    {
        var lawn = Lawn();
        var nut = lawn.Plant<NutChomper>(PlantType.NutChomper, 2, 1);
        // The look is updated in the step after the health changes, and each new crack throws dust
        // once, so the count goes 1, then 2.
        nut.thePlantHealth = 2000;
        lawn.Host.Step();
        Assert.Same(nut.headCrack1, nut.head!.GetComponent<SpriteRenderer>()!.sprite);
        Assert.True(nut.cracked1);
        Assert.Equal(1, lawn.Count("PurpleNutDust"));

        nut.thePlantHealth = 1000;
        lawn.Host.Step();
        Assert.Same(nut.backCrack2, nut.back!.GetComponent<SpriteRenderer>()!.sprite);
        Assert.True(nut.cracked2);
        Assert.Equal(2, lawn.Count("PurpleNutDust"));
    }

    [Fact]
    public void A_sun_chomper_drops_four_suns_two_seconds_after_its_swallow()
    {
        var lawn = Lawn();
        var sun = lawn.Plant<SunChomper>(PlantType.SunChomper, 2, 1);
        Feed(lawn, sun);
        // Cutting the chewing to 0.01 s ends it within the next two steps instead of after about
        // 40 s, and the suns' delay runs from there.
        sun.swallowCountDown = 0.01f;
        lawn.Host.Step(2);

        // Two seconds are 120 steps: the count is still 0 after 112 steps in all and has reached 4
        // by 127.
        lawn.Host.Step(110);
        Assert.Equal(0, lawn.SunCount());
        lawn.Host.Step(15);
        Assert.Equal(4, lawn.SunCount());
    }

    [Fact]
    public void A_pea_chomper_spits_only_while_it_chews()
    {
        var lawn = Lawn();
        var pea = lawn.Plant<PeaChomper>(PlantType.PeaChomper, 2, 1);
        // A short countdown would bring a shot well within the 120 steps, so the silence before
        // feeding is due to the empty mouth and not to waiting.
        pea.thePlantAttackCountDown = 0.2f;
        bool ShotSeen(int frames)
        {
            // The state is read after each step because the shooting clip can start and end
            // between two distant looks.
            for (int i = 0; i < frames; i++)
            {
                lawn.Host.Step();
                if (State(pea) == "shoot") return true;
            }
            return false;
        }

        Assert.False(ShotSeen(120));
        Feed(lawn, pea);
        Assert.True(ShotSeen(120));
    }

    /// <summary>
    /// Mines are registered too, because the potato chomper plants one.
    /// </summary>
    private static PlantFixture BlastLawn() => RosterWallsFixture.Start(ChomperTemplates.Register, MineTemplates.Register);

    [Fact]
    public void A_potato_chomper_swallow_plants_a_risen_potato_mine_in_the_empty_box_to_its_right()
    {
        var lawn = BlastLawn();
        var potato = lawn.Plant<PotatoChomper>(PlantType.PotatoChomper, 2, 1);

        potato.Swallow();
        // The mine comes late, between 20 and 40 steps after the swallow, so both sides of the
        // delay are checked.
        lawn.Host.Step(20);
        Assert.DoesNotContain(lawn.Board.plantArray, p => p != null && p.GetComponent<PotatoMine>() is not null);
        lawn.Host.Step(20);

        var mine = lawn.Board.plantArray.Select(p => p?.GetComponent<PotatoMine>()).Single(m => m is not null)!;
        // Column 3 is the box right of the chomper's column 2, and a rise countdown of 0 means the
        // mine is already up.
        Assert.Equal((3, 1, 0f), (mine.thePlantColumn, mine.thePlantRow, mine.riseCountDown));
    }

    [Theory]
    [InlineData(0.8f, 1, 3200f)]
    [InlineData(0.8f, 2, 5000f)]
    [InlineData(1.6f, 1, 5000f)]
    public void A_potato_chomper_that_dies_blasts_the_walkers_of_its_row_within_one(float dx, int row, float left)
    {
        var lawn = BlastLawn();
        var potato = lawn.Plant<PotatoChomper>(PlantType.PotatoChomper, 2, 1);
        var walker = lawn.Walker(potato.transform.position.X + dx, row);
        // 5000 outlasts the 1800 of the blast, so a hit reads as 3200 and a miss as 5000. Only the
        // walker 0.8 away in the same row is hit.
        walker.theHealth = 5000;

        potato.Die(); // as the shovel does
        lawn.Host.Step();

        Assert.Equal(left, walker.theHealth);
        Assert.True(potato == null);
    }

    [Fact]
    public void A_cherry_chomper_eats_its_walker_in_a_cherry_blast_of_its_row_ahead_of_it()
    {
        var lawn = BlastLawn();
        var cherry = lawn.Plant<CherryChomper>(PlantType.CherryChomper, 2, 1);
        float x = cherry.transform.position.X;
        var behind = lawn.Walker(x + 3f, 1);
        behind.theHealth = 5000;
        Feed(lawn, cherry);

        // The cloud is read before any further step, while it is still there, as clouds fade by
        // themselves.
        var blast = lawn.BoardObject.GetComponentsInChildren<BombCherry>().Single();
        Assert.Equal(("BombCloud", 1), (blast.gameObject.name, blast.bombRow));
        // The blast is centred 1.5 ahead of the chomper, so the second walker at x + 3 is 1.5 from
        // the centre and is hit.
        Assert.Equal(x + 1.5f, blast.transform.position.X, 0.01f);
        lawn.Host.Step(2);
        Assert.Equal(5000f - 1800f, behind.theHealth);
        // Unlike the super chomper, this one still has to chew for about 40 s after its blast.
        Assert.InRange(cherry.swallowCountDown, 39f, 40f);
    }

    [Fact]
    public void A_pole_vaulter_holding_its_pole_escapes_the_cherry_chomper_without_a_blast()
    {
        var lawn = BlastLawn();
        var cherry = lawn.Plant<CherryChomper>(PlantType.CherryChomper, 2, 1);
        var vaulter = RosterWallsFixture.Vaulter(lawn, cherry.transform.position.X + 1.1f, 1, PolevaulterZombie.Running);

        // The vaulter is picked like any walker; it is the later bite that fails, so the test
        // waits for the pick and then runs past the bite.
        Assert.True(lawn.Host.StepUntil(() => cherry.zombie is not null, 30));
        lawn.Host.Step(40);

        Assert.False(vaulter == null);
        Assert.Empty(lawn.BoardObject.GetComponentsInChildren<BombCherry>());
        Assert.Equal(0f, cherry.swallowCountDown);
    }
}
