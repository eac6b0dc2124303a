namespace Lawnguard.Tests.Game;

/// <summary>A seed card's recharge and pick rules, with no board or window.</summary>
public class SeedCardRulesTests
{
    [Theory]
    [InlineData(0f, 7.5f, 0.5f, 0.5f)]
    [InlineData(7f, 7.5f, 0.25f, 7.25f)]
    [InlineData(7.4f, 7.5f, 0.5f, 7.9f)] // the completing frame overshoots
    [InlineData(7.9f, 7.5f, 0.5f, 7.5f)] // and the next one lands exactly on full
    [InlineData(7.5f, 7.5f, 0.5f, 7.5f)]
    public void Recharge_counts_up_by_the_frame_then_settles_on_full(float cd, float fullCD, float dt, float expected) =>
        Assert.Equal(expected, SeedCardRules.Recharged(cd, fullCD, dt), 5);

    [Theory]
    [InlineData(7.5f, 100, 100, false, true)]  // exact sun
    [InlineData(7.5f, 99, 100, false, false)]  // short by one
    [InlineData(7.5f, 500, 100, false, true)]
    [InlineData(3f, 500, 100, false, false)]   // recharging
    [InlineData(7.9f, 500, 100, false, false)] // past full on the completing frame: not yet
    [InlineData(7.5f, 500, 100, true, false)]  // its plant is on the pointer
    [InlineData(7.5f, 0, 0, false, true)]      // a free card
    public void A_card_can_be_picked_only_when_full_affordable_and_not_held(float cd, int sun, int cost, bool isPickUp, bool expected) =>
        Assert.Equal(expected, SeedCardRules.CanPick(cd, 7.5f, sun, cost, isPickUp));

    [Fact]
    public void A_card_becomes_pickable_the_frame_after_its_recharge_completes()
    {
        float cd = SeedCardRules.Recharged(7.4f, 7.5f, 0.2f);
        Assert.False(SeedCardRules.CanPick(cd, 7.5f, 100, 100, false));
        cd = SeedCardRules.Recharged(cd, 7.5f, 0.2f);
        Assert.True(SeedCardRules.CanPick(cd, 7.5f, 100, 100, false));
    }

    [Fact]
    public void The_no_cooldown_switch_fills_the_card_and_makes_it_available()
    {
        var (cd, isAvailable) = SeedCardRules.NoCooldown(30f);
        Assert.Equal(30f, cd);
        Assert.True(isAvailable);
        Assert.Equal(0f, SeedCardRules.BarFill(cd, 30f));
    }

    [Theory]
    [InlineData(0f, 7.5f, 1f)]
    [InlineData(3.75f, 7.5f, 0.5f)]
    [InlineData(7.5f, 7.5f, 0f)]
    [InlineData(0f, 0f, 0f)] // no recharge: no bar, and no division by zero
    public void The_bar_shows_the_share_still_to_go(float cd, float fullCD, float expected) =>
        Assert.Equal(expected, SeedCardRules.BarFill(cd, fullCD), 5);
}
