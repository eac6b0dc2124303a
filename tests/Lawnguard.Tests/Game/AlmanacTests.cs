/*
 * Drives the almanac through a running app: a test starts an app, finds buttons in the state dump,
 * clicks them at the dumped coordinates, then compares the texts, figures and sprites under
 * "AlmanacMenu" with the game's tables. The helpers take their data from static lookups, so
 * TestApp.Start has to run before any of them. ClickFromDump does the navigation, and PageThrough
 * builds on it to walk a whole tab for the two tests that check numbers against table rows.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The almanac: reached by its button as a script finds it, its pages' numbers against the tables, and who is met.</summary>
public partial class AlmanacTests
{
    /// <summary>
    /// Takes a fresh dump at each call, so the elements describe the screen as it is now;
    /// coordinates kept from before a click may no longer hold.
    /// </summary>
    private static JsonElement[] Buttons() => [.. JsonDocument.Parse(StateDump.Line()).RootElement.GetProperty("buttons").EnumerateArray()];

    /// <summary>
    /// JsonElement is a struct, so a name that isn't in the dump gives a default element of kind
    /// Undefined, not null and not an exception. Tests use that to assert that a button is absent.
    /// </summary>
    private static JsonElement Button(string name) => Array.Find(Buttons(), b => b.GetProperty("name").GetString() == name);

    // Clicks a button where the dump says it is, as a script would.
    private static void ClickFromDump(TestApp app, string name)
    {
        var button = Button(name);
        // Stops at a missing button with a plain assertion; reading "x" from an undefined element
        // would throw a less telling exception.
        Assert.Equal(JsonValueKind.Object, button.ValueKind);
        app.Host.Click(button.GetProperty("x").GetSingle(), button.GetProperty("y").GetSingle());
        // Callers dump the screen again straight after a click, so the frames it needs are run
        // here.
        app.Host.Step(2);
    }

    /// <summary>
    /// The path is relative to the first child of the content object. A missing object and an
    /// object without a Text both end in the exception that names the path, while an empty text is
    /// returned as it is.
    /// </summary>
    private static string TextAt(string path) =>
        TestApp.Get("AlmanacMenu").transform.FindDescendant(AlmanacTemplate.PanelName)!.Find(Almanac.ContentName)!.GetChild(0)
            .Find(path)?.gameObject.GetComponent<Text>()?.text ?? throw new Xunit.Sdk.XunitException($"no text at '{path}'");

    /// <summary>
    /// The first object on the stage carries the entry's name, in the form Almanac.EntryName gives,
    /// which tells the tests which page is open.
    /// </summary>
    private static string PageEntry() =>
        TestApp.Get("AlmanacMenu").transform.FindDescendant("Stage")!.GetChild(0).gameObject.name;

    /// <summary>
    /// One case per language, so each table test pages through its whole tab once in each of them.
    /// </summary>
    public static TheoryData<string> Languages => [.. Language.All];

    [Theory]
    [InlineData("zh", "图鉴", "融合方法：", "冒险模式")]
    [InlineData("en", "Almanac", "Fused from:", "Adventure")]
    public void A_script_opens_the_almanac_by_its_dumped_button_pages_to_a_fusion_and_reads_its_recipe_and_Escape_goes_back(
        string language, string almanac, string fusedFrom, string adventure)
    {
        var app = TestApp.Start(launch: new GameLaunch(language: language));
        Assert.Equal(almanac, Button("Almanac").GetProperty("text").GetString());

        ClickFromDump(app, "Almanac");
        Assert.Equal("almanac", JsonDocument.Parse(StateDump.Line()).RootElement.GetProperty("screen").GetString());
        // The menu's signs lie under the almanac and take no click, so the dump leaves them out.
        Assert.Equal(JsonValueKind.Undefined, Button("Adventure").ValueKind);
        ClickFromDump(app, Almanac.EntryName(true, PlantType.PeaShooter));
        // Twenty presses are the limit, so a fusion that never comes up fails the assertion below
        // instead of looping for ever.
        for (int i = 0; i < 20 && PageEntry() != Almanac.EntryName(true, PlantType.PeaSunFlower); i++) ClickFromDump(app, Almanac.NextName);

        Assert.Equal(Almanac.EntryName(true, PlantType.PeaSunFlower), PageEntry());
        Assert.Equal(fusedFrom, TextAt("FromTitle"));
        // The expected line is put together from PlantInfo's names, so it follows the launch
        // language without a further column in the test data.
        Assert.Equal($"{PlantInfo.Name(PlantType.PeaShooter)} + {PlantInfo.Name(PlantType.SunFlower)}", TextAt("From0"));

        app.Host.Key(Key.Escape);
        app.Host.Step(2);
        // Leaving has to remove the menu object and bring back the "Adventure" button, which the
        // dump left out while the almanac was open.
        Assert.Null(GameObject.Find("AlmanacMenu"));
        Assert.Equal(GameStatus.InMenus, GameAPP.theGameStatus);
        Assert.Equal(adventure, Button("Adventure").GetProperty("text").GetString());
    }

    // Every number a page shows, by its figure's key; a figure of two numbers ("60/20") gives its second as key + "2".
    private static Dictionary<string, float> ShownNumbers()
    {
        var page = TestApp.Get("AlmanacMenu").transform.FindDescendant("Page")!;
        var shown = new Dictionary<string, float>();
        for (int i = 0; i < page.childCount; i++)
        {
            var cell = page.GetChild(i);
            // The page holds other children besides its figures; only names with this prefix
            // count.
            if (!cell.gameObject.name.StartsWith("Figure.", StringComparison.Ordinal)) continue;
            var matches = NumberIn().Matches(cell.Find("Value")!.gameObject.GetComponent<Text>()!.text);
            // The first number takes the bare key and later ones get their position appended:
            // "60/20" in "Figure.damage" gives damage = 60 and damage2 = 20. A value without
            // digits adds no key. Parsing is invariant, so the machine's culture can't change how
            // a decimal point is read.
            for (int m = 0; m < matches.Count; m++)
                shown[cell.gameObject.name["Figure.".Length..] + (m == 0 ? "" : $"{m + 1}")] = float.Parse(matches[m].Value, CultureInfo.InvariantCulture);
        }
        return shown;
    }

    /// <summary>
    /// Matches digits with an optional decimal part, so "1.5" is one number and "60/20" is two. A
    /// sign is not part of the match.
    /// </summary>
    [GeneratedRegex(@"\d+(\.\d+)?")]
    private static partial Regex NumberIn();

    // Pages through a tab with its Next button from the first entry back round to it; the types seen, with what each page showed.
    // With everything met, as a developer sees it.
    private static Dictionary<int, (Dictionary<string, float> numbers, string name)> PageThrough(bool plants, string language)
    {
        var app = TestApp.Start(launch: new GameLaunch(developerMode: true, language: language));
        ClickFromDump(app, "Almanac");
        ClickFromDump(app, plants ? "PlantsTab" : "WalkersTab");
        // Paging starts from the first entry of the facts list, opened from the tab's overview.
        ClickFromDump(app, Almanac.EntryName(plants, (plants ? AlmanacFacts.Plants : AlmanacFacts.Walkers)[0]));
        var seen = new Dictionary<int, (Dictionary<string, float>, string)>();
        string prefix = plants ? "Plant" : "Walker";
        // The type is cut from the entry's name, so "Plant7" gives 7. The loop ends at the first
        // type already seen; a Next button that stuck would end it too, leaving types missing from
        // the result for the callers' key comparison to catch.
        for (int type = int.Parse(PageEntry()[prefix.Length..], CultureInfo.InvariantCulture); !seen.ContainsKey(type);
             type = int.Parse(PageEntry()[prefix.Length..], CultureInfo.InvariantCulture))
        {
            // Checked for each entry: its stage must hold at least one sprite.
            Assert.NotEmpty(TestApp.Get("AlmanacMenu").transform.FindDescendant("Stage")!.GetChild(0).gameObject.GetComponentsInChildren<SpriteRenderer>());
            seen[type] = (ShownNumbers(), TextAt("Name"));
            ClickFromDump(app, Almanac.NextName);
        }
        return seen;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_plant_has_a_page_whose_numbers_are_its_table_rows(string language)
    {
        var pages = PageThrough(plants: true, language);

        // Both sides are sorted because the order of the pages is not under test; a missing page
        // and a surplus one both fail.
        Assert.Equal(PlantValues.Types.Order(), pages.Keys.Order());
        foreach (var (type, (shown, name)) in pages)
        {
            var values = PlantValues.Of(type);
            var expected = new Dictionary<string, float> { ["health"] = values.health };
            // FindIndex gives -1 for a plant without a seed card, and its page must then show
            // neither cost nor recharge.
            int card = Array.FindIndex(SeedCardValues.Cards, c => c.type == type);
            if (card >= 0)
            {
                expected["cost"] = SeedCardValues.Cards[card].cost;
                expected["recharge"] = SeedCardValues.Cards[card].recharge;
            }
            if (values.attackInterval > 0)
            {
                expected["attack"] = values.attackInterval;
                // Either list of shots may be null and then counts as zero; the page shows the sum
                // of both.
                expected["shots"] = (values.shots?.Length ?? 0) + (values.shots2?.Length ?? 0);
            }
            if (values.produceInterval > 0) expected["produce"] = values.produceInterval;
            if (values.damage > 0) expected["damage"] = values.damage;
            // "damage2" is also the key ShownNumbers gives to the second number of the damage
            // figure.
            if (values.damage2 > 0) expected["damage2"] = values.damage2;
            if (values.splash > 0) expected["splash"] = values.splash;
            // The sets must match exactly, so a page fails for an extra figure, such as a zero
            // that the conditions above leave out, as well as for a missing one.
            Assert.Equal(expected.OrderBy(e => e.Key), shown.OrderBy(e => e.Key));
            Assert.Equal(PlantInfo.Name(type), name);
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_walker_has_a_page_whose_numbers_are_its_table_row(string language)
    {
        var pages = PageThrough(plants: false, language);

        Assert.Equal(WalkerValues.Types.Order(), pages.Keys.Order());
        foreach (var (type, (shown, name)) in pages)
        {
            var values = WalkerValues.Of(type);
            var expected = new Dictionary<string, float> { ["health"] = values.health, ["pace"] = WalkerValues.WalkPace };
            // The pattern matches only when the armour has a value, so a walker without that layer
            // must show no figure for it.
            if (values.firstArmour is var (first, _)) expected["firstArmour"] = first;
            if (values.secondArmour is var (second, _)) expected["secondArmour"] = second;
            // Two types have a second pace; a page of any other type that showed "otherPace" would
            // fail the comparison below.
            if (type == ZombieType.Polevaulter) expected["otherPace"] = WalkerValues.RunPace;
            if (type == ZombieType.Paper) expected["otherPace"] = WalkerValues.AngryPace;
            Assert.Equal(expected.OrderBy(e => e.Key), shown.OrderBy(e => e.Key));
            Assert.Equal(WalkerInfo.Name(type), name);
        }
    }

    [Theory]
    // A first run: the two first cards, the fusion of the two, and the walkers of level 1.
    [InlineData(new int[0], new int[0], true, PlantType.PeaShooter, true)]
    [InlineData(new int[0], new int[0], true, PlantType.PeaSunFlower, true)]
    [InlineData(new int[0], new int[0], true, PlantType.CherryBomb, false)]
    [InlineData(new int[0], new int[0], true, PlantType.CherryShooter, false)]
    [InlineData(new int[0], new int[0], false, ZombieType.Cone, true)]
    [InlineData(new int[0], new int[0], false, ZombieType.Polevaulter, false)]
    // Level 1 won: the cherry card, so the cherry shooter; level 2 won brings the pole vaulter.
    [InlineData(new[] { 1 }, new int[0], true, PlantType.CherryShooter, true)]
    [InlineData(new[] { 1, 2 }, new int[0], false, ZombieType.Polevaulter, true)]
    // The double shooter is taught by its challenge: locked until it is won.
    [InlineData(new int[0], new int[0], true, PlantType.DoubleShooter, false)]
    [InlineData(new int[0], new[] { 5 }, true, PlantType.DoubleShooter, true)]
    public void A_page_shows_the_entry_once_met_and_its_silhouette_before(int[] adventure, int[] challenge, bool plant, int type, bool met)
    {
        // The won levels in the save are what decides whether an entry is met; developer mode
        // stays off.
        var app = TestApp.Start(TestApp.SaveWith(adventureDone: adventure, challengeDone: challenge));
        ClickFromDump(app, "Almanac");
        if (!plant) ClickFromDump(app, "WalkersTab");
        ClickFromDump(app, Almanac.EntryName(plant, type));

        Assert.Equal(met, TextAt("Name") != AlmanacPage.Unknown);
        var figure = TestApp.Get("AlmanacMenu").transform.FindDescendant("Stage")!.GetChild(0).GetChild(0).gameObject;
        // The shadow is left out so that the colour check below looks at the body's sprites alone.
        var body = figure.GetComponentsInChildren<SpriteRenderer>().Where(s => s.gameObject.name != "Shadow").ToList();
        Assert.NotEmpty(body);
        // A met entry needs red above 0.9 on every body sprite; for an unmet one it is enough that
        // a single sprite falls short.
        Assert.Equal(met, body.All(s => s.color.r > 0.9f));
    }

    [Theory]
    [InlineData("zh", "（未解锁）", "「{0}」")]
    [InlineData("en", " (locked)", "\"{0}\"")]
    public void A_locked_fusion_names_the_challenge_that_opens_it(string language, string locked, string quoted)
    {
        var app = TestApp.Start(launch: new GameLaunch(language: language));
        ClickFromDump(app, "Almanac");
        ClickFromDump(app, Almanac.EntryName(true, PlantType.PeaShooter));

        // The position in FusesInto numbers the "Into" and "IntoLock" lines, so it is looked up,
        // not fixed. If the fusion were not listed, -1 would give the path "Into-1" and TextAt
        // would throw.
        int at = AlmanacFacts.FusesInto(PlantType.PeaShooter).ToList().FindIndex(f => f.result == PlantType.DoubleShooter);
        Assert.EndsWith(locked, TextAt($"Into{at}"));
        // Challenge 5 is the one whose win unlocks the double shooter; its title is expected in
        // the quotation marks of the language.
        Assert.Contains(string.Format(quoted, ChallengeRules.Title(5)), TextAt($"IntoLock{at}"));
    }

    [Fact]
    public void The_figures_play_no_game_draw_no_random_number_and_stand_over_the_screens()
    {
        var app = TestApp.Start(launch: new GameLaunch(developerMode: true));
        // Taken before the almanac opens and compared after both tabs have run, so a draw by a
        // plant or a walker would show.
        var rng = Rng.StateWords;
        ClickFromDump(app, "Almanac");
        app.Host.Step(600);
        // Ten seconds on: no bomb went off, no present opened, no mine rose, no sun or shot was made.
        var plants = TestApp.Get("AlmanacMenu").GetComponentsInChildren<Plant>(true);
        // One figure per entry, each with its component disabled, which keeps the game logic from
        // running.
        Assert.Equal(AlmanacFacts.Plants.Length, plants.Count);
        Assert.All(plants, p => Assert.False(p.enabled));
        Assert.Null(GameObject.FindObjectOfType<Bullet>());
        Assert.Null(GameObject.FindObjectOfType<Coin>());
        // Drawn over the parchment: above every canvas, whichever layer the main canvas is on.
        foreach (var canvas in new[] { GameAPP.canvas!, GameAPP.canvasUp! }.Select(c => c.GetComponent<Canvas>()!))
            Assert.All(TestApp.Get("AlmanacMenu").GetComponentsInChildren<SpriteRenderer>(),
                r => Assert.True((r.SortingLayerIndex, r.sortingOrder).CompareTo((canvas.SortingLayerIndex, canvas.sortingOrder)) > 0));
        ClickFromDump(app, "WalkersTab");
        app.Host.Step(600);

        Assert.Equal(rng, Rng.StateWords);
        var walkers = TestApp.Get("AlmanacMenu").GetComponentsInChildren<Zombie>(true);
        Assert.Equal(AlmanacFacts.Walkers.Length, walkers.Count);
        Assert.All(walkers, z => Assert.False(z.enabled));
        // After 600 frames each walker must still be in its idle state.
        Assert.All(walkers, z => Assert.Equal("idle", z.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo().name));
    }
}
