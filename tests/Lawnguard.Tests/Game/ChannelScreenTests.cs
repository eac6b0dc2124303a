/*
 * Drives the start-up screen, the privacy policy, the home button, the advert holder and the about
 * screen's page buttons as a player would, mostly by clicks on a headless app. TestApp.Start gives
 * a test its run, and Host.Step moves time on frame by frame, which the timed screen and the
 * delayed page buttons depend on. Warnings and notes are checked through the log list, which
 * gathers all that Log writes while a test runs. Pages are never really opened: the host records
 * them in OpenedUrls.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The channel's screens and buttons, played with the pointer.</summary>
public sealed class ChannelScreenTests : IDisposable
{
    private readonly List<string> log = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so every test starts with an empty list. Dispose
    /// has to unsubscribe, or the shared Log would go on filling the lists of finished tests.
    /// </summary>
    public ChannelScreenTests() => Log.Written += log.Add;

    public void Dispose() => Log.Written -= log.Add;

    /// <summary>
    /// Finds the panel while it is still inactive too, which GameObject.Find would not do.
    /// </summary>
    private static GameObject Policy(GameObject splash) => splash.transform.Find("policy")!.gameObject;

    [Fact]
    public void The_start_up_screen_holds_the_menu_back_brings_up_the_policy_at_3_s_and_closing_it_leads_to_the_menu()
    {
        var app = TestApp.Start();
        var splash = Splansh2024.Open()!;
        app.Host.Step();

        app.Host.Step(176); // 2.95 s since the screen's first frame
        Assert.False(Policy(splash).activeSelf);
        // At 60 steps a second, 177 steps make the 2.95 s above; these four bring the total to
        // 181, just past 3 s.
        app.Host.Step(4);
        Assert.True(Policy(splash).activeSelf);

        // The screen lies over the main menu and must swallow this click. The same click after
        // Confirm opens the menu, which shows that the button itself works.
        app.Click("MainMenuFHD", "Adventure");
        Assert.Null(GameObject.Find("AdvantureMenuFHD"));

        app.Click(Policy(splash).transform.FindDescendant("Confirm")!.gameObject);
        Assert.Null(GameObject.Find("Splansh2024"));
        app.Click("MainMenuFHD", "Adventure");
        Assert.NotNull(GameObject.Find("AdvantureMenuFHD"));
    }

    [Fact]
    public void A_click_on_the_start_up_screen_brings_the_policy_up_at_once()
    {
        var app = TestApp.Start();
        var splash = Splansh2024.Open()!;
        app.Host.Step(30);

        app.Click(splash.transform.Find("Logo")!.gameObject);
        Assert.True(Policy(splash).activeSelf);
        // The click must also cancel the timed call, or the policy would be brought up a second
        // time at 3 s.
        Assert.False(splash.GetComponent<Splansh2024>()!.IsInvoking(nameof(Splansh2024.policyShow)));
        app.Click(Policy(splash).transform.FindDescendant("Panel")!.gameObject); // a click on the policy itself
        Assert.True(Policy(splash).activeSelf);

        app.Click(Policy(splash).transform.FindDescendant("Confirm")!.gameObject);
        // Runs well past the 3 s mark to show that nothing brings the closed screen back.
        app.Host.Step(200);
        Assert.Null(GameObject.Find("Splansh2024"));
        app.Click("MainMenuFHD", "Challenge");
        Assert.NotNull(GameObject.Find("ChallengeMenuFHD"));
    }

    [Fact]
    public void Shown_again_in_the_same_run_the_start_up_screen_hides_at_once_and_a_new_run_shows_it_again()
    {
        var app = TestApp.Start();
        var first = Splansh2024.Open()!;
        app.Host.Step();
        // A second opening without a new TestApp.Start counts as the same run, so this copy hides
        // on its first frame while the first one stays up.
        var again = Splansh2024.Open()!;
        app.Host.Step();
        Assert.True(first.activeSelf);
        Assert.False(again.activeSelf);

        app = TestApp.Start();
        var nextRun = Splansh2024.Open()!;
        // One step more than the 181 that reach the policy in the timing test, so the new run is
        // seen to go through the whole wait again.
        app.Host.Step(182);
        Assert.True(nextRun.activeSelf);
        Assert.True(Policy(nextRun).activeSelf);
    }

    [Fact]
    public void From_the_start_up_screen_on_the_log_file_keeps_warnings_and_errors_but_no_chatter()
    {
        // A fresh GUID in the name keeps runs at the same time from writing to one file.
        string file = Path.Combine(Path.GetTempPath(), $"lawnguard-quiet-{Guid.NewGuid():N}.log");
        try
        {
            var app = TestApp.Start();
            Log.OpenFile(file);
            // Verbose is on so that the debug line would be written if the screen did not quieten
            // the file. The info line before Open shows that the file took such lines until then.
            Log.Verbose = true;
            Log.Info("before the screen");
            Splansh2024.Open();
            app.Host.Step(200);
            Log.Info("menu chatter");
            Log.Debug("host call");
            Log.Warn("a sprite is missing");
            Log.Error("a save failed");
            Log.CloseFile();

            Assert.Equal(["[info] before the screen", "[warn] a sprite is missing", "[error] a save failed"], File.ReadAllLines(file));
        }
        finally
        {
            // Closes the file again in case an assertion or exception came before the first close,
            // since an open file may refuse deletion. Verbose is static and would otherwise leak
            // into later tests.
            Log.CloseFile();
            Log.Verbose = false;
            File.Delete(file);
        }
    }

    /// <summary>
    /// The scene's name is the stored level plus one, so 3 leads to "4". With nothing stored the
    /// level counts as 0 and leads to "1".
    /// </summary>
    [Theory]
    [InlineData(null, "1")]
    [InlineData(3, "4")]
    public void The_home_start_button_opens_the_screen_after_the_stored_level(int? stored, string scene)
    {
        // Created only for its effect: the engine needs a host in place before preferences and
        // objects are used.
        _ = new HeadlessHost();
        if (stored is int level) PlayerPrefs.SetInt("Level", level);
        new GameObject("Start").AddComponent<homeSrc>().开始游戏();
        Assert.Equal(scene, SceneManager.requestedScene);
    }

    [Fact]
    public void The_advert_holder_keeps_its_children_as_they_are_and_hides_all_but_Lv1_and_LV4()
    {
        _ = new HeadlessHost();
        var holder = new GameObject("Ads");
        // Names that differ from the two kept ones only in case stand among them, so a comparison
        // that ignores case would leave too many children shown.
        string[] names = ["Lv1", "LV4", "lv1", "LV1", "Lv4", "Banner", "Hidden"];
        foreach (string name in names) new GameObject(name).transform.SetParent(holder.transform, false);
        holder.transform.Find("Hidden")!.gameObject.SetActive(false);
        var ban = holder.AddComponent<AreaBan>();
        holder.SetActive(false);
        holder.SetActive(true); // adverts are never shown from the game: nothing is switched on

        // Switching the holder off and on must leave a child that was hidden as it was; only the
        // explicit call below changes the children.
        Assert.False(holder.transform.Find("Hidden")!.gameObject.activeSelf);
        ban.不显示();

        var shown = names.Where(n => holder.transform.Find(n)!.gameObject.activeSelf);
        Assert.Equal(["Lv1", "LV4"], shown);
        Assert.Contains("[info] 不显示", log);
    }

    [Fact]
    public void The_about_screens_policy_button_shows_the_policy_and_its_button_hides_it_again()
    {
        var app = TestApp.Start();
        app.Click("MainMenuFHD", "More");
        var policy = GameObject.FindObjectOfType<InputMgr>()!.pol!;
        Assert.False(policy.activeSelf);

        app.Click("OtherMenu", "Panel/Policy");
        Assert.True(policy.activeSelf);
        app.Click(policy.transform.FindDescendant("Confirm")!.gameObject);

        Assert.False(policy.activeSelf);
        Assert.NotNull(GameObject.Find("OtherMenu"));
    }

    [Fact]
    public void A_policy_button_with_no_policy_in_the_scene_says_so()
    {
        var app = TestApp.Start();
        var button = new GameObject("Lone");
        button.AddComponent<Button>();
        button.AddComponent<AddPol>();
        // Gives AddPol a frame to hook itself to the button; the click is then raised directly,
        // without a pointer.
        app.Host.Step();

        button.GetComponent<Button>()!.onClick.Invoke();

        Assert.Contains("[warn] There is no privacy policy panel to show here.", log);
    }

    [Theory]
    [InlineData("HomePage", 0)]
    [InlineData("Feedback", 1)]
    public void The_about_screens_page_buttons_open_their_page_a_frame_after_the_release(string button, int type)
    {
        var app = TestApp.Start();
        app.Click("MainMenuFHD", "More");
        var pageButton = TestApp.Get("OtherMenu", "Panel/" + button);
        const string page = "https://lawnguard.org/page";
        // The two buttons read different fields: HomePage uses url and Feedback uses url2. The
        // other field is emptied, so a button that read the wrong one would open nothing.
        var opener = pageButton.GetComponent<OpenUrl>()!;
        (opener.url, opener.url2) = type == 0 ? (page, "") : ("", page);
        var at = TestApp.ScreenPoint(pageButton);

        app.Host.Click(at.X, at.Y);
        // Nothing may have opened yet right after the release; the step that follows is the frame
        // in which the page opens.
        Assert.Empty(app.Host.OpenedUrls);
        app.Host.Step();

        Assert.Equal([page], app.Host.OpenedUrls.Select(u => u.AbsoluteUri));
    }

    [Theory]
    [InlineData("HomePage")]
    [InlineData("Feedback")]
    public void A_page_button_with_only_a_stand_in_address_stands_greyed_and_says_so_when_clicked(string button)
    {
        // No address is set here, so the button keeps the one its template gave it and must refuse
        // to open it.
        var app = TestApp.Start();
        app.Click("MainMenuFHD", "More");
        var pageButton = TestApp.Get("OtherMenu", "Panel/" + button);

        app.Click(pageButton);

        Assert.Empty(app.Host.OpenedUrls);
        Assert.Equal(OpenUrl.GreyedLook, pageButton.GetComponent<Image>()!.color);
        Assert.Equal(OtherMenuTemplate.NoPagesText, TestApp.Get("OtherMenu", "Panel/NoPages").GetComponent<Text>()!.text);
        var message = GameAPP.canvasUp!.transform.Find("NoPage")!;
        Assert.NotNull(message.gameObject.GetComponent<PanelMark>());
        Assert.Equal(OpenUrl.NoPageYetText, message.FindDescendant("Text")!.gameObject.GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_page_the_system_cannot_open_is_said_on_screen()
    {
        var app = TestApp.Start();
        app.Click("MainMenuFHD", "More");
        var pageButton = TestApp.Get("OtherMenu", "Panel/HomePage");
        pageButton.GetComponent<OpenUrl>()!.url = "https://lawnguard.org/";
        // The opener is replaced by one that throws, as when the system has no browser. The click
        // must turn the exception into a message on screen and not let it escape.
        Application.urlOpener = _ => throw new InvalidOperationException("no browser");

        app.Click(pageButton);

        var message = GameAPP.canvasUp!.transform.Find("NoPage")!;
        Assert.Equal(OpenUrl.CannotOpenText, message.FindDescendant("Text")!.gameObject.GetComponent<Text>()!.text);
    }

    /// <summary>
    /// A null second value means the address is refused: nothing opens and one warning is logged.
    /// In the last row the address is accepted, but each space reaches the host as %20, while the
    /// ampersand stays as it is.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("https://lawnguard.org/ & rm -rf ~", "https://lawnguard.org/%20&%20rm%20-rf%20~")]
    public void A_page_button_opens_only_a_web_address_and_hands_it_over_escaped(string address, string? opened)
    {
        var app = TestApp.Start();
        app.Click("MainMenuFHD", "More");
        var button = TestApp.Get("OtherMenu", "Panel/HomePage");
        button.GetComponent<OpenUrl>()!.url = address;

        app.Click(button);

        Assert.Equal(opened is null ? [] : [opened], app.Host.OpenedUrls.Select(u => u.AbsoluteUri));
        Assert.Equal(opened is null ? 1 : 0, log.Count(l => l.StartsWith("[warn] Only http and https", StringComparison.Ordinal)));
    }
}
