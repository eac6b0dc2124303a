/*
 * Checks levels described in JSON on their way from text to play, and the custom level list that
 * offers them. Most tests turn text into LevelRules with Level, or read a file from the assets'
 * Levels folder, and enter the result through LevelFixture, which starts the game before it enters
 * the level. What they then read is largely static state (InitZombieList, GameAPP, PlayerPrefs,
 * LevelRules.Current), so it has to be read after the level is entered or the list is built. The
 * last test also redirects the player's data folder and must put it back.
 */
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>Levels from files: what the board, the cards and the wave builder take from one, its wins, and the custom level list.</summary>
public class LevelFromFileTests
{
    /// <summary>
    /// The key is passed beside the JSON rather than read from it; wins are later stored under it.
    /// </summary>
    private static LevelRules Level(string json, string key = "test") => LevelFile.Parse(Encoding.UTF8.GetBytes(json), key);

    private static string Shipped(string name) => Path.Combine(Sprite.AssetsRoot, "Levels", name);

    /// <summary>
    /// A slot holding -1 is empty and is dropped. The rest are sorted, so an expected list has to
    /// be written in ascending order of type, whatever order the level named them in.
    /// </summary>
    private static int[] Listed() => InitZombieList.zombieTypeList.Where(t => t != -1).Order().ToArray();

    [Fact]
    public void A_level_from_a_file_plays_with_its_own_title_sun_waves_walkers_glove_and_invisible_walkers()
    {
        var rules = Level("""
            {"title": "试炼", "waves": 3, "walkers": ["Cone", "Bucket"], "startSun": 321, "skySun": 3, "glove": true, "invisible": true}
            """);
        var level = LevelFixture.EnterFile(rules);
        level.Frames(1);

        Assert.Equal(321, level.Board.theSun);
        Assert.Equal(3, level.Board.theMaxWave);
        Assert.Equal([ZombieType.Cone, ZombieType.Bucket], Listed());
        Assert.Equal("试炼", level.UIChild(4).GetComponent<Text>()!.text);

        level.ToPlay();
        level.Frames(1);
        Assert.True(level.Board.invisibleLevel);
        Assert.True(level.UIChild(7).activeSelf, "the glove is not offered");
        // Slots of coins that are gone compare equal to null, so this counts only the ones lying
        // about now.
        int Coins() => level.Board.coinArray.Count(c => c != null);
        int before = Coins();
        // Until steps one frame at a time and stops on the first frame with a new coin, so the
        // exact count below shows that all 3 of skySun arrive in the same frame.
        level.Until(() => Coins() > before, 8);
        Assert.Equal(before + 3, Coins());
    }

    /// <summary>
    /// Each fragment starts with a comma because it is spliced in straight after the walkers array;
    /// the empty one leaves the cards field out altogether. The expected card numbers are in
    /// ascending order, as the offered ones are sorted before they are compared.
    /// </summary>
    [Theory]
    [InlineData(""", "cards": "given", "givenCards": ["WallNut", "Chomper"]""", new[] { 3, 5 })]
    [InlineData(""", "cards": "present" """, new[] { 6 })]
    [InlineData("", new[] { 0, 1 })]
    public void The_choosing_panel_offers_what_the_level_gives_open_whatever_was_earned(string cards, int[] shown)
    {
        // The first literal leaves the object open and the last one closes it. An empty fragment
        // gives {"title": "t", "waves": 2, "walkers": ["Normal"]}.
        string json = """{"title": "t", "waves": 2, "walkers": ["Normal"]""" + cards + "}";
        var level = LevelFixture.EnterFile(Level(json));
        level.Until(() => GameAPP.theGameStatus == GameStatus.ChoosingCards, 5);
        level.Seconds(0.3f);

        // A card counts as open when its first child is active. The child count is tested first,
        // so a card without children is passed over before GetChild(0) is asked for.
        var open = level.UIChild(1).GetComponentsInChildren<Card>()
            .Where(c => c.transform.childCount > 0 && c.transform.GetChild(0).gameObject.activeSelf)
            .Select(c => c.number);
        Assert.Equal(shown, open.Order());
    }

    [Fact]
    public void A_level_s_own_weights_steer_its_draw_and_the_catalogue_s_levels_are_built_as_before_afterwards()
    {
        TestApp.Start();
        Rng.Seed(7);
        InitZombieList.InitZombie(BoardType.Adventure, 4);
        // Copied, so that the comparison at the end holds even if later builds write into the same
        // array.
        var before = (int[,])InitZombieList.zombieList.Clone();

        InitZombieList.InitZombie(Level("""{"title": "t", "waves": 30, "walkers": [{"type": "Normal", "weight": 1}, {"type": "Cone", "weight": 100000}]}"""));
        var drawn = InitZombieList.zombieList.Cast<int>().Where(t => t != -1).ToList();
        Assert.Equal(30, InitZombieList.theMaxWave);
        // The draw is random, so a wide margin is asked for instead of exact counts. At weights of
        // 1 to 100000 a Normal is hardly ever drawn, while even weights would give about as many
        // of each. The comparison is strict, so at least one Cone must appear even with no Normal.
        Assert.True(drawn.Count(t => t == ZombieType.Cone) > 10 * drawn.Count(t => t == ZombieType.Normal), "the level's weights were not used");

        // With the same seed and level as at the start the draws must repeat exactly, so a
        // difference could only come from something the file's level left behind, such as its
        // weights.
        Rng.Seed(7);
        InitZombieList.InitZombie(BoardType.Adventure, 4);
        Assert.Equal(before.Cast<int>(), InitZombieList.zombieList.Cast<int>());
    }

    [Fact]
    public void A_win_counts_under_the_level_s_own_key_and_leaves_the_progress_record_as_it_was()
    {
        var rules = Level("""{"title": "t", "waves": 1, "walkers": ["Normal"]}""", key: "my-level");
        var level = LevelFixture.EnterFile(rules);
        level.ToPlay();

        level.App.Click(level.LandedAward().gameObject);
        level.Until(() => GameObject.Find("Victory") is not null, 2);

        // Read once by its raw name and once through CustomLevels, which pins both the stored
        // name, a fixed prefix plus the level's key, and the lookup that uses it.
        Assert.Equal(1, PlayerPrefs.GetInt("customLevelWins.my-level"));
        Assert.Equal(1, CustomLevels.Wins(rules));
        Assert.DoesNotContain(true, GameAPP.advLevelCompleted);
        Assert.DoesNotContain(true, GameAPP.clgLevelCompleted);
    }

    [Fact]
    public void Every_shipped_level_is_a_good_level_and_the_first_says_what_its_file_holds()
    {
        // Read returns the level and an error side by side; a null error means the file was
        // accepted.
        foreach (string file in Directory.GetFiles(Path.Combine(Sprite.AssetsRoot, "Levels"), "*.json"))
            Assert.Null(LevelFile.Read(file).error);

        var (night, _) = LevelFile.Read(Shipped("night-shift.json"));
        Assert.Equal(("夜班：铁桶来袭", 12, 300, CardRule.Given, true), (night!.Title, night.Waves, night.StartSun, night.Cards, night.Glove));
        Assert.Equal([ZombieType.Normal, ZombieType.Cone, ZombieType.Bucket], night.Allowed);
        Assert.Equal(new Dictionary<int, int> { [ZombieType.Cone] = 3000, [ZombieType.Bucket] = 3000 }, night.Weights);
        Assert.Equal([0, 1, 3, 4], night.GivenCards);
        Assert.Equal((ZombieType.Normal, "night-shift"), (night.Fallback, night.Key));
    }

    [Fact]
    public void The_format_s_page_names_every_walker_and_card_and_shows_each_shipped_example_as_it_is()
    {
        // Climbs from the folder the tests run in until it meets the one holding Lawnguard.slnx,
        // so it works at any build output depth inside the repository. Outside it, the climb runs
        // out of parents and the test fails with an exception.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Lawnguard.slnx"))) root = root.Parent!;
        string page = File.ReadAllText(Path.Combine(root.FullName, "docs", "LEVELS.md"));

        foreach (string name in LevelFile.WalkerNames.Concat(LevelFile.CardNames))
            Assert.Contains($"`{name}`", page);
        // Matches a backquoted asset path followed by a json block, with no other backquote
        // between them, so a path merely mentioned in the prose is not paired with a later block.
        // Singleline lets the lazy body run over line ends up to the first closing fence.
        var examples = Regex.Matches(page, @"`assets/Levels/(\S+\.json)`[^`]*```json\n(.*?)```", RegexOptions.Singleline);
        var shipped = Directory.GetFiles(Path.Combine(Sprite.AssetsRoot, "Levels"), "*.json").Select(Path.GetFileName).Order();
        // Both sides are sorted, as neither the folder's order nor the page's matters. Comparing
        // whole lists also catches an example given twice or one whose file is gone.
        Assert.Equal(shipped, examples.Select(m => m.Groups[1].Value).Order());
        // The parsed values are compared, so layout and the order of fields may differ between
        // page and file.
        foreach (Match example in examples)
            Assert.True(JsonNode.DeepEquals(JsonNode.Parse(example.Groups[2].Value), JsonNode.Parse(File.ReadAllText(Shipped(example.Groups[1].Value)))),
                example.Groups[1].Value);
    }

    [Fact]
    public void The_custom_list_shows_each_file_a_bad_one_with_its_line_and_the_others_still_play()
    {
        var app = TestApp.Start();
        string data = Directory.CreateTempSubdirectory("lawnguard-custom-").FullName;
        try
        {
            // The override is static and would outlive this test, so it is set inside the try and
            // cleared in the finally before the folder is deleted.
            DataFolder.Override = data;
            string mine = Path.Combine(data, CustomLevels.PlayerFolder);
            Directory.CreateDirectory(mine);
            File.WriteAllText(Path.Combine(mine, "a-bad.json"), """{"title": "t", "waves": 500, "walkers": ["Normal"]}""");
            File.WriteAllText(Path.Combine(mine, "b-mine.json"), """{"title": "我的关卡", "waves": 2, "walkers": ["Normal"]}""");

            UIMgr.EnterChallengeMenu();
            app.Host.Step();
            app.Click(TestApp.Get("CustomLevels"));
            Assert.Equal("customLevelMenu", CurrentScreen.Name());

            // Three shipped levels come first, then the player's two in file name order. The
            // refused file appears under its file name instead of its title.
            var plates = Enumerable.Range(0, 5).Select(i => TestApp.Get($"Custom{i}").transform).ToList();
            string Name(Transform p) => p.Find("Name")!.gameObject.GetComponent<Text>()!.text;
            Assert.Equal(["花园叛乱", "礼物迷雾", "夜班：铁桶来袭", "a-bad.json", "我的关卡"], plates.Select(Name));
            var bad = plates[3].Find("Rule")!.gameObject.GetComponent<Text>()!;
            Assert.Equal("无法使用：field 'waves' must be a whole number from 1 to 100, got 500", bad.text);
            Assert.Equal(CustomLevelMenuTemplate.Refused, bad.color);

            app.Click(plates[4].gameObject);
            Assert.Equal((BoardType.Custom, "我的关卡"), (GameAPP.theBoardType, LevelRules.Current.Title));
            Assert.Equal(2, InitZombieList.theMaxWave);
        }
        finally
        {
            DataFolder.Override = null;
            Directory.Delete(data, recursive: true);
        }
    }
}
