namespace Lawnguard.Tests.Game;

/// <summary>The body rule both paper walkers share: when the arm and the head come off.</summary>
public class PaperWalkerTests
{
    [Theory]
    [InlineData(false, false, 100f, 270, false)] // the paper is held: the arm stays whatever the health
    [InlineData(true, false, 179.9f, 270, true)]
    [InlineData(true, false, 180f, 270, false)] // not below two thirds
    [InlineData(true, false, 183.1f, 275, false)] // two thirds in whole points: 183, not 183.3
    [InlineData(true, true, 100f, 270, false)] // the arm is already off
    public void The_arm_comes_off_below_two_thirds_only_once_the_paper_is_lost(bool paperLost, bool armOff, float health, int maxHealth, bool comesOff) =>
        Assert.Equal(comesOff, PaperWalker.ArmComesOff(paperLost, armOff, health, maxHealth));

    [Theory]
    [InlineData(89f, 270, 0, false, false)] // below a third is not enough
    [InlineData(27f, 270, 0, false, false)] // not below a tenth
    [InlineData(26.9f, 270, 0, false, true)]
    [InlineData(27.4f, 275, 0, false, false)] // a tenth in whole points: 27, not 27.5
    [InlineData(-5f, 270, 0, false, true)]
    [InlineData(10f, 270, 1, false, false)] // already headless
    [InlineData(10f, 270, 0, true, false)] // the head is already off
    public void The_head_comes_off_below_a_tenth_once(float health, int maxHealth, int status, bool headOff, bool comesOff) =>
        Assert.Equal(comesOff, PaperWalker.HeadComesOff(health, maxHealth, status, headOff));
}
