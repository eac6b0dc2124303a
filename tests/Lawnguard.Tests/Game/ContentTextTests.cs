using System.Text.RegularExpressions;

namespace Lawnguard.Tests.Game;

/// <summary>
/// The content's texts, whose keys the code builds from a type's name or a number rather than writes out: every
/// plant, walker and challenge has its texts in both tables, a plant's line names the same numbers in both, and
/// every almanac figure has its label.
/// </summary>
public sealed partial class ContentTextTests
{
    public static TheoryData<string> Languages => [.. Language.All];

    [GeneratedRegex(@"\{[a-z]+\}")]
    private static partial Regex NamedNumber();

    private static string[] Numbers(string line) => [.. NamedNumber().Matches(line).Select(m => m.Value).Order()];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_plant_walker_and_challenge_has_its_texts(string language)
    {
        var texts = Texts.Table(language).Texts;
        var keys = PlantDescriptors.All.SelectMany(p => new[] { PlantInfo.Key(p.type, "name"), PlantInfo.Key(p.type, "line") })
            .Concat(WalkerValues.Types.SelectMany(w => new[] { WalkerInfo.Key(w, "name"), WalkerInfo.Key(w, "line") }))
            .Concat(Enumerable.Range(1, ChallengeRules.Levels).Select(level => $"challenge.{level}.title"));
        var missing = keys.Where(key => !texts.ContainsKey(key)).ToList();

        Assert.Empty(missing);
        Assert.Equal("plant.PeaShooter.name", PlantInfo.Key(PlantType.PeaShooter, "name"));
        Assert.Equal("walker.PaperCherryZ.line", WalkerInfo.Key(ZombieType.PaperCherryZ, "line"));
    }

    [Fact]
    public void A_plant_s_line_names_the_same_numbers_in_both_languages()
    {
        var zh = Texts.Table(Language.Chinese).Texts;
        var en = Texts.Table(Language.English).Texts;
        var differ = PlantDescriptors.All.Select(p => PlantInfo.Key(p.type, "line"))
            .Where(key => !Numbers(zh[key]).SequenceEqual(Numbers(en[key])));

        Assert.Empty(differ);
        Assert.Equal(["{attack}", "{shots}"], Numbers(en[PlantInfo.Key(PlantType.DoubleShooter, "line")]));
    }

    [Theory]
    [InlineData("zh", "生命", "1.4秒", "融合得到")]
    [InlineData("en", "Health", "1.4 s", "fusion")]
    public void Every_almanac_figure_has_its_label_and_its_value_s_words(string language, string health, string interval, string fused)
    {
        TestApp.Start(launch: new GameLaunch(language: language));
        var figures = AlmanacFacts.Plants.SelectMany(AlmanacFacts.PlantFigures).Concat(AlmanacFacts.Walkers.SelectMany(AlmanacFacts.WalkerFigures)).ToList();
        // A key the table lacks would show as the key itself.
        var unworded = figures.Where(f => f.label.StartsWith("almanac.", StringComparison.Ordinal) || f.value.StartsWith("almanac.", StringComparison.Ordinal)).ToList();

        Assert.Empty(unworded);
        var shooter = AlmanacFacts.PlantFigures(PlantType.PeaShooter);
        Assert.Equal(health, shooter.Single(f => f.key == "health").label);
        Assert.Equal(interval, shooter.Single(f => f.key == "attack").value);
        Assert.Equal(fused, AlmanacFacts.PlantFigures(PlantType.PeaSunFlower).Single(f => f.key == "cost").value);
    }
}
