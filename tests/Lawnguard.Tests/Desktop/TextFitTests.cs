/*
 * Loads the game's font, makes it the engine's text measurer and walks the game once for each
 * pairing of language and save. Each walk starts a new app, puts screens, templates and panels
 * into the current world, and passes the labels found there through Collect to Check. Check
 * records misfits in a list instead of asserting, so one run reports them together at the end. The
 * walk works on static game state such as the canvases, the status and the measurer, so its stages
 * depend on their order and on the clearing between them.
 */
using Lawnguard.Desktop.Fonts;
using Lawnguard.Engine;
using Lawnguard.Tests.Game;
using EngineText = Lawnguard.Engine.Text;

namespace Lawnguard.Tests.Desktop;

/// <summary>
/// Every text the game shows, in both languages, measured with the font the game draws with at the
/// text's own size: it must fit the box the screen gives it. The tour visits every screen with a fresh
/// save and a finished one, builds every registered template, and fills the boxes the game fills as it
/// runs (level titles, the win's card, a card's tooltip, the almanac's pages) with each of their texts.
/// </summary>
[Collection(TestWindowCollection.Name)]
public sealed class TextFitTests
{
    // A glyph's edge may touch the box's edge.
    const float Slack = 1f;

    [Trait("Tier", Tier.Render)]
    [FactWithDisplay]
    public void Every_text_fits_its_box_in_both_languages_with_the_real_font()
    {
        using GameFont font = GameFont.Load(null, GameTexts.All(AppContext.BaseDirectory));
        Assert.True(font.HasFont, "no font found: the texts cannot be measured");
        var tour = new TextTour(font);
        // The measurer is static and its delegate holds the font, so it has to be taken out again
        // before the font is disposed at the end of the method.
        EngineText.Measurer = (text, size) => font.Measure(text, size, 1f);
        try
        {
            foreach (string language in Language.All)
                foreach (bool finished in new[] { false, true })
                    tour.Visit(language, finished);
        }
        finally
        {
            EngineText.Measurer = null!;
        }

        Assert.True(tour.Problems.Count == 0, $"{tour.Problems.Count} texts do not fit:\n" + string.Join("\n", tour.Problems));
        // A tour that found no labels would also have no problems; this floor keeps such an empty
        // pass from counting as success.
        Assert.True(tour.Measured > 500, $"only {tour.Measured} texts measured: the tour missed the screens");
    }

    /// <summary>Walks the game's screens headless and measures every text it finds.</summary>
    sealed class TextTour(GameFont font)
    {
        /// <summary>
        /// Keys of language, path, text and font size already checked. The set outlives a single
        /// visit, so a label that is the same with both saves is measured once and reported under
        /// the place where it was met first.
        /// </summary>
        readonly HashSet<string> seen = new(StringComparer.Ordinal);

        public List<string> Problems { get; } = [];

        /// <summary>
        /// Counts each non-empty label met, repeats included, because Check raises it before
        /// looking in the seen set.
        /// </summary>
        public int Measured { get; private set; }

        string language = Language.Chinese;

        /// <summary>
        /// The level comes last because it leaves the menus, while the stages before it build on
        /// the menu canvases. A finished save marks the numbers 0 to 127 as done in both modes; a
        /// fresh one is passed as null.
        /// </summary>
        public void Visit(string language, bool finished)
        {
            this.language = language;
            int[] all = [.. Enumerable.Range(0, 128)];
            string? save = finished ? TestApp.SaveWith(adventureDone: all, challengeDone: all) : null;
            var app = TestApp.Start(save, new GameLaunch(language: language));
            Collect("main menu");
            EveryTemplate(app);
            Screens(app);
            Messages();
            Level(app, finished ? 10 : 1);
        }

        // Every registered template built once, as it is before the game fills it.
        void EveryTemplate(TestApp app)
        {
            // Ordinal order makes each run visit the templates in the same sequence, so a problem
            // is reported under the same place every time.
            foreach (string path in Resources.Paths.Order(StringComparer.Ordinal).ToList())
            {
                var built = EngineObject.Instantiate(Resources.Load(path)!, GameAPP.canvasUp!.transform);
                Collect(path);
                EngineObject.Destroy(built);
                app.Host.Step();
            }
        }

        /// <summary>
        /// The almanac does not go through Screen, which would clear it after one look: its two
        /// lists and their pages are shown on the same live object, and the canvases are cleared
        /// only once at the end.
        /// </summary>
        void Screens(TestApp app)
        {
            Splansh2024.Open();
            Screen(app, "start-up screen");
            UIMgr.EnterPauseMenu(1);
            Screen(app, "settings");
            UIMgr.EnterHelpMenu();
            Screen(app, "help");
            UIMgr.EnterOtherMenu();
            Screen(app, "about");
            UIMgr.EnterAdvantureMenu();
            Screen(app, "adventure list");
            UIMgr.EnterChallengeMenu();
            Screen(app, "challenge list");
            UIMgr.EnterCustomMenu();
            Screen(app, "custom levels");
            UIMgr.EnterAlmanac();
            app.Host.Step();
            var almanac = GameObject.FindObjectOfType<Almanac>()!;
            foreach (bool plants in new[] { true, false })
            {
                almanac.ShowList(plants);
                app.Host.Step();
                Collect(plants ? "almanac plants" : "almanac walkers");
                int pages = (plants ? AlmanacFacts.Plants : AlmanacFacts.Walkers).Length;
                for (int page = 0; page < pages; page++)
                {
                    almanac.ShowPage(page);
                    app.Host.Step();
                    Collect($"almanac page {page}");
                }
            }
            Clear(app);
        }

        /// <summary>
        /// Follows a level through its stages: the tooltips are measured before RemoveUI lets the
        /// level go on to play, and the pause, win and lose panels are opened over the running
        /// level.
        /// </summary>
        void Level(TestApp app, int number)
        {
            UIMgr.EnterGame(BoardType.Adventure, number, null);
            // Either status ends the wait, so a level that goes straight to play without a choice
            // of cards does not time out here.
            Until(app, () => GameAPP.theGameStatus is GameStatus.ChoosingCards or GameStatus.Playing);
            Collect("card choosing");
            var ui = GameAPP.board!.GetComponent<InitBoard>()!.theInGameUI!.transform;
            var titles = Enumerable.Range(1, LevelMenuTemplates.AdventureLevels).Select(n => InGameUIMgr.LevelTitle(BoardType.Adventure, n))
                .Concat(Enumerable.Range(1, ChallengeRules.Levels).Select(n => InGameUIMgr.LevelTitle(BoardType.Challenge, n)));
            foreach (string title in titles)
            {
                // Each title is written into every label below each title object, inactive ones
                // too, replacing what the level put there.
                foreach (string name in InGameUITemplate.Titles)
                    foreach (var label in ui.Find(name)!.gameObject.GetComponentsInChildren<EngineText>(includeInactive: true))
                        label.text = title;
                Collect("level title");
            }
            Tooltips();
            GameAPP.board.GetComponent<InitBoard>()!.RemoveUI();
            Until(app, () => GameAPP.theGameStatus == GameStatus.Playing);
            Collect("play");
            UIMgr.EnterPauseMenu(0);
            Collect("pause");
            Victory();
            UIMgr.EnterLoseMenu();
            Collect("lose");
        }

        // The messages whose words their caller writes: why a level is locked or a page opened nothing, and which challenge opens a fusion.
        void Messages()
        {
            // The second argument of Range is a count, so the numbers run from 1 to one less than
            // the number of adventure levels.
            var words = Enumerable.Range(1, LevelMenuTemplates.AdventureLevels - 1).Select(Advanture_Btn.LockedText)
                .Append(OpenUrl.NoPageYetText).Append(OpenUrl.CannotOpenText);
            var marked = EngineObject.Instantiate(Resources.Load(Advanture_Btn.LockedMessagePath)!, GameAPP.canvasUp!.transform).transform;
            foreach (string text in words)
            {
                Fill(marked, "Text", text);
                Collect("message");
            }
            var locked = EngineObject.Instantiate(Resources.Load(CreatePlant.LockedMessagePath)!, GameAPP.canvasUp.transform).transform;
            // Only plants that at least one challenge teaches have an unlock hint to measure.
            foreach (var plant in PlantDescriptors.All.Where(p => ChallengeRules.TeachersOf(p.type).Any()))
            {
                CreatePlant.WriteHint(locked.FindDescendant(LawnTemplates.LockedHintName)!.gameObject.GetComponent<EngineText>()!, ChallengeRules.UnlockHint(plant.type));
                Collect("fusion locked");
            }
            EngineObject.Destroy(marked.gameObject);
            EngineObject.Destroy(locked.gameObject);
        }

        /// <summary>
        /// One tooltip is reused for all cards; its three parts are filled before Collect, so no
        /// card is measured with another card's words.
        /// </summary>
        void Tooltips()
        {
            var tip = EngineObject.Instantiate(Resources.Load(PlantTooltipTemplate.Path)!, GameAPP.canvasUp!.transform).transform;
            foreach (var card in SeedCardValues.Cards)
            {
                Fill(tip, "Name", PlantInfo.Name(card.type));
                Fill(tip, "Cost", Texts.Format("custom.sun", card.cost));
                Fill(tip, "Line", PlantInfo.Line(card.type));
                Collect("card tooltip");
            }
            EngineObject.Destroy(tip.gameObject);
        }

        void Victory()
        {
            var panel = EngineObject.Instantiate(Resources.Load(VictoryPanel.Path)!, GameAPP.canvasUp!.transform).GetComponent<VictoryPanel>()!;
            foreach (int type in new[] { BoardType.Adventure, BoardType.Challenge })
                for (int card = -1; card < SeedCardValues.Cards.Length; card++)
                {
                    panel.Show(type, card);
                    Collect("victory");
                }
            EngineObject.Destroy(panel.gameObject);
        }

        /// <summary>
        /// A part missing from the panel throws here, so a renamed part fails the test instead of
        /// going unmeasured.
        /// </summary>
        static void Fill(Transform panel, string part, string text) =>
            panel.FindDescendant(part)!.gameObject.GetComponent<EngineText>()!.text = text;

        void Screen(TestApp app, string where)
        {
            app.Host.Step(2);
            Collect(where);
            Clear(app);
        }

        static void Clear(TestApp app)
        {
            // The index counts up while children are being destroyed, which reaches each of them
            // only as long as Destroy leaves a child in its parent's list until the Step below.
            foreach (var canvas in new[] { GameAPP.canvas!, GameAPP.canvasUp! })
                for (int i = 0; i < canvas.transform.childCount; i++)
                    EngineObject.Destroy(canvas.transform.GetChild(i).gameObject);
            app.Host.Step();
            GameAPP.theGameStatus = GameStatus.InMenus;
        }

        /// <summary>
        /// Takes at most 600 steps, and none if the condition already holds; the assert asks once
        /// more, so a condition met by the last step still counts.
        /// </summary>
        static void Until(TestApp app, Func<bool> done)
        {
            for (int i = 0; i < 600 && !done(); i++) app.Host.Step();
            Assert.True(done(), "the level did not reach its next stage");
        }

        /// <summary>
        /// Searches the whole world, not just the panel opened last, and includes inactive labels,
        /// since they may be shown later. Destroyed labels can still be found until the host steps,
        /// so they are skipped.
        /// </summary>
        void Collect(string where)
        {
            foreach (var root in World.Current.Roots)
                foreach (var label in root.GetComponentsInChildren<EngineText>(includeInactive: true))
                    if (label.text.Length > 0 && !label.gameObject.IsDestroyed)
                        Check(where, label);
        }

        void Check(string where, EngineText label)
        {
            Measured++;
            string path = PathOf(label.transform);
            if (!seen.Add($"{language}|{path}|{label.text}|{label.fontSize}")) return;
            var box = label.rectTransform!.rect;
            var size = font.Measure(label.text, label.fontSize, label.lineSpacing);
            // With a slack of 1, a box 100 wide accepts a text 101 wide and reports one of 101.5.
            if (size.X > box.Width + Slack || size.Y > box.Height + Slack)
                Problems.Add($"{language}, {where}, {path}: \"{label.text}\" at {label.fontSize} is {size.X:0} x {size.Y:0}, its box {box.Width:0} x {box.Height:0}");
            // Matches lower-case words joined by dots, such as "custom.sun", which is what a label
            // shows when a key was not turned into text. Spaces or capitals rule a match out.
            if (System.Text.RegularExpressions.Regex.IsMatch(label.text, @"^[a-z][a-z0-9_]*(\.[a-z0-9_]+)+$"))
                Problems.Add($"{language}, {where}, {path}: shows the key \"{label.text}\", not its text");
        }

        /// <summary>
        /// Joins the names from the root down, as in "root/panel/label"; siblings with equal names
        /// get the same path.
        /// </summary>
        static string PathOf(Transform t) => t.parent is null ? t.gameObject.name : PathOf(t.parent) + "/" + t.gameObject.name;
    }
}
