/*
 * Opens the help screen from the main menu and checks the order, names and unlock hints of its six
 * recipe rows. Recipes starts a game from a save and a language and returns the rows in screen
 * order, and the test then walks them against the expected number of open ones.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The help screen's fusions: the ones the player can make come first, the locked ones say which challenge opens them.</summary>
public class HelpFusionTests
{
    private static List<Transform> Recipes(string? save, string language)
    {
        var app = TestApp.Start(save, new GameLaunch(language: language));
        app.Click("MainMenuFHD", "Help");
        var menu = TestApp.Get("HelpMenu").transform;
        return Enumerable.Range(0, 6).Select(i => menu.FindDescendant($"Recipe{i}")!).ToList();
    }

    private static readonly int[] Taught = [PlantType.DoubleShooter, PlantType.TwinFlower, PlantType.GatlingPea];

    private static string NameOf(Transform row) => row.Find("Name")!.gameObject.GetComponent<Text>()!.text;

    [Theory]
    [InlineData("zh", new int[0], 3, "{0}（未解锁）", "豌豆向日葵")]
    [InlineData("zh", new[] { 5 }, 4, "{0}（未解锁）", "豌豆向日葵")]
    [InlineData("zh", new[] { 4, 5, 6 }, 6, "{0}（未解锁）", "豌豆向日葵")]
    [InlineData("en", new int[0], 3, "{0} (locked)", "Pea Sunflower")]
    public void Open_fusions_come_first_and_each_locked_one_names_the_challenge_that_opens_it(string language, int[] won, int open, string locked, string first)
    {
        var rows = Recipes(TestApp.SaveWith(challengeDone: won), language);

        for (int i = 0; i < rows.Count; i++)
        {
            var unlock = rows[i].Find("Unlock");
            // With one challenge won, open is 4: rows 0 to 3 must have no "Unlock" child and rows
            // 4 and 5 must have one.
            Assert.Equal(i >= open, unlock is not null);
            if (unlock is null) continue;
            string hint = unlock.gameObject.GetComponent<Text>()!.text;
            // The row is matched to its plant by its displayed name. Array.Find gives 0 when no
            // name matches, which the next line rejects.
            int result = Array.Find(Taught, t => NameOf(rows[i]) == string.Format(locked, PlantInfo.Name(t)));
            Assert.NotEqual(0, result);
            Assert.Contains(ChallengeRules.Title(ChallengeRules.TeachersOf(result)[0]), hint);
        }
        Assert.Equal(first, NameOf(rows[0]));
    }
}
