/*
 * Checks the traffic between the game and its host platform in both directions. Outward, ADSS and
 * the ShowAD buttons turn requests into named calls, which the headless host's bridge records in
 * order. Inward, the host's reports arrive as messages: RVCallBack grants the pending reward, and
 * tavroSetTavroEvent runs the actions of the event holders. ADSS and TavroEventByAndMgr are each
 * reached through Ins, which finds an instance or creates one, so the host field must exist before
 * a test touches them.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

public sealed class ChannelTests : IDisposable
{
    /// <summary>
    /// A host on which every call fails as if the Android method did not exist.
    /// </summary>
    private sealed class FailingHost : IHostBridge
    {
        public void Call(string method, params object[] args) => throw new MissingMethodException("AndroidActivity", method);
    }

    /// <summary>
    /// Field initialisers run before the constructor and for each test, so every test gets its own
    /// world and an empty call record.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly List<string> log = new();

    public ChannelTests() => Log.Written += log.Add;

    public void Dispose() => Log.Written -= log.Add;

    /// <summary>
    /// Built afresh from the record at each reading, so it includes the calls made up to that
    /// moment.
    /// </summary>
    private List<string> HostMethods => host.Bridge.Calls.Select(c => c.method).ToList();

    /// <summary>
    /// Two requests go out under another name: ShowCustomAd as ShowAD_YS, and ShowRewardVideoAd as
    /// the same ShowAD_JL that the method of that name calls.
    /// </summary>
    [Theory]
    [InlineData(nameof(ADSS.ShowCustomAd), "ShowAD_YS")]
    [InlineData(nameof(ADSS.ShowAD_JL), "ShowAD_JL")]
    [InlineData(nameof(ADSS.ShowRewardVideoAd), "ShowAD_JL")]
    [InlineData(nameof(ADSS.GameExit), "GameExit")]
    [InlineData(nameof(ADSS.CleanPackageData), "CleanPackageData")]
    [InlineData(nameof(ADSS.ShowAD_Panel), "ShowAD_Panel")]
    [InlineData(nameof(ADSS.ShowTestJL), "ShowTestJL")]
    [InlineData(nameof(ADSS.StartGame), "StartGame")]
    public void Each_bridge_request_calls_its_host_method_with_no_arguments(string operation, string hostMethod)
    {
        // Sent by name, so the method has to stay reachable as a message under exactly this name.
        ADSS.Ins.SendMessage(operation);
        var call = Assert.Single(host.Bridge.Calls);
        Assert.Equal(hostMethod, call.method);
        Assert.Empty(call.args);
    }

    [Theory]
    [InlineData(nameof(ShowAD.ShowYS), "ShowAD_YS")]
    [InlineData(nameof(ShowAD.ShowCustomAd), "ShowAD_YS")]
    [InlineData(nameof(ShowAD.Show_JL), "ShowAD_JL")]
    [InlineData(nameof(ShowAD.CleanPackageData), "CleanPackageData")]
    [InlineData(nameof(ShowAD.ShowTestJL), "ShowTestJL")]
    [InlineData(nameof(ShowAD.AddToDesk), null)]
    public void Channel_screen_buttons_ask_the_host_through_the_bridge(string operation, string? hostMethod)
    {
        var button = new GameObject("Btn").AddComponent<ShowAD>();
        button.SendMessage(operation);
        // A null host method, as for AddToDesk, means the button must make no call at all.
        string[] expected = hostMethod is null ? [] : [hostMethod];
        Assert.Equal(expected, HostMethods);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_working_host_every_request_is_ignored_silently_and_play_goes_on(bool hostFails)
    {
        HostBridge.bridge = hostFails ? new FailingHost() : null!; // null: the desktop, which has no host
        var ticks = new GameObject("Ticker").AddComponent<Lawnguard.Tests.Engine.Probe>();
        var ads = ADSS.Ins;
        foreach (var op in new[] { "ShowCustomAd", "ShowAD_JL", "ShowRewardVideoAd", "GameExit", "CleanPackageData", "ShowAD_Panel", "ShowTestJL", "StartGame" })
            ads.SendMessage(op);
        // Switching on an event holder also calls the host to register, so it has to survive a
        // missing or failing bridge as well.
        new GameObject("Events").AddComponent<TavroEventByAnd>();
        host.Step(3);
        // One update for each of the three steps shows that no exception stopped the frame loop.
        Assert.Equal(3, ticks.Updates);
        Assert.DoesNotContain(log, l => l.StartsWith("[warn]") || l.StartsWith("[error]"));
    }

    [Fact]
    public void Ins_finds_the_one_instance_or_creates_a_named_carrier_once()
    {
        var first = ADSS.Ins;
        Assert.Same(first, ADSS.Ins);
        Assert.Equal("ADSS", first.gameObject.name);
        Assert.Null(first.transform.parent);
        // The second reading of Ins must not have made another carrier.
        Assert.Single(host.World.Roots, r => r.name == "ADSS");

        var placed = new GameObject("Holder");
        var mgr = new GameObject("ChannelMgr");
        mgr.transform.SetParent(placed.transform, false);
        var existing = mgr.AddComponent<TavroEventByAndMgr>();
        // An instance already in the scene is used even when it sits on a child object with a name
        // of its own.
        Assert.Same(existing, TavroEventByAndMgr.Ins);
    }

    [Fact]
    public void Reward_and_splash_reports_never_make_the_game_show_ads_itself()
    {
        var ads = ADSS.Ins;
        int rewards = 0;
        ads.rewardCallback = () => rewards++;
        Assert.False(ads.canShowAd());
        ads.SendMessage(nameof(ADSS.CanShowSp));
        Assert.True(ADSS.iscanshow);
        // The host's report sets the static flag, yet canShowAd stays false: the flag does not let
        // the game start adverts.
        Assert.False(ads.canShowAd());
        Assert.Equal(0, rewards);
        Assert.Contains("[info]  iscanshow = true;", log);
    }

    [Fact]
    public void The_later_reward_request_is_the_one_granted_on_every_report()
    {
        PlayerPrefs.SetInt("Total_Cash", 200);
        int sun = 0;
        var button = new GameObject("Btn").AddComponent<ShowAD>();
        button.Show_JL();                                 // a channel screen's 500-cash video
        // There is one callback slot, so this assignment replaces the cash reward that Show_JL put
        // there.
        ADSS.Ins.rewardCallback = () => sun += 500;       // then the in-game 500-sun offer
        ADSS.Ins.ShowRewardVideoAd();

        ADSS.Ins.SendMessage(nameof(ADSS.RVCallBack));
        ADSS.Ins.SendMessage(nameof(ADSS.RVCallBack));    // a second report grants it again

        // Two reports at 500 each make 1000 sun, while the cash stays at 200 because its callback
        // was overwritten. Both requests still reached the host.
        Assert.Equal(1000, sun);
        Assert.Equal(200, PlayerPrefs.GetInt("Total_Cash"));
        Assert.Equal(new[] { "ShowAD_JL", "ShowAD_JL" }, HostMethods);
    }

    [Fact]
    public void A_video_reward_adds_500_cash_per_report_and_nothing_without_one()
    {
        var ads = ADSS.Ins;
        ads.RVCallBack(); // no request yet: nothing to grant
        Assert.False(PlayerPrefs.HasKey("Total_Cash"));
        new GameObject("Btn").AddComponent<ShowAD>().Show_JL();
        Assert.False(PlayerPrefs.HasKey("Total_Cash")); // asking is not finishing
        ads.RVCallBack();
        ads.RVCallBack();
        // The callback stays in place after a grant, so two reports add 2 × 500 to a total that
        // started out missing and counts as 0.
        Assert.Equal(1000, PlayerPrefs.GetInt("Total_Cash"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_channel_screen_can_ask_for_an_advert_each_time_it_is_shown(bool isEnableShow, int perShowing)
    {
        // The template sets the flag while the object is being built, so it already holds at the
        // first showing. Creation is one showing and the off-and-on below a second, hence the
        // factor of 2.
        var screen = EngineObject.Instantiate(new Template("Screen", go => go.AddComponent<ShowAD>().isEnableShow = isEnableShow));
        screen.SetActive(false);
        screen.SetActive(true);
        Assert.Equal(2 * perShowing, HostMethods.Count(m => m == "ShowAD_YS"));
        // The total equals the advert calls, so hiding the screen sends nothing to the host.
        Assert.Equal(2 * perShowing, host.Bridge.Calls.Count);
    }

    [Fact]
    public void The_home_button_loads_the_home_scene()
    {
        new GameObject("Btn").AddComponent<ShowAD>().首页();
        Assert.Equal("Home", SceneManager.requestedScene);
    }

    [Fact]
    public void Switching_on_the_manager_or_an_event_holder_registers_for_host_events()
    {
        // Reading Ins creates the manager and thereby enables it, which is enough to send the
        // first registration.
        var mgr = TavroEventByAndMgr.Ins;
        Assert.True(mgr.FirstEnable);
        var call = Assert.Single(host.Bridge.Calls);
        Assert.Equal("SetTavroEvent", call.method);
        Assert.Equal(new object[] { "TavroEventByAndMgr", "tavroSetTavroEvent", "-1" }, call.args);

        // The third argument is TestValue, "-1" until changed. The new holder registers again
        // through the same manager, so its call carries "7".
        mgr.TestValue = "7";
        new GameObject("Events").AddComponent<TavroEventByAnd>();
        Assert.Equal(2, host.Bridge.Calls.Count);
        Assert.Equal(new object[] { "TavroEventByAndMgr", "tavroSetTavroEvent", "7" }, host.Bridge.Calls[1].args);
        Assert.Equal(2, log.Count(l => l == "[info] TavroEventByAndMgr刷新"));
    }

    /// <summary>
    /// The value is compared as an exact string: "-1 " with a trailing space runs nothing.
    /// </summary>
    [Theory]
    [InlineData("-1", 1)]
    [InlineData("0", 0)]
    [InlineData("", 0)]
    [InlineData("-1 ", 0)]
    public void Only_the_host_value_minus_one_runs_the_configured_actions_of_active_holders(string value, int runsPerCall)
    {
        int active = 0, hidden = 0;
        var shown = new GameObject("Shown").AddComponent<TavroEventByAnd>();
        shown.ue.AddListener(() => active++);
        new GameObject("Empty").AddComponent<TavroEventByAnd>(); // no actions: skipped
        var off = new GameObject("Off");
        off.AddComponent<TavroEventByAnd>().ue.AddListener(() => hidden++);
        // Switched off before the manager is asked, so its action must not run even for "-1".
        off.SetActive(false);

        var mgr = TavroEventByAndMgr.Ins;
        mgr.tavroSetTavroEvent(value);
        mgr.tavroSetTavroEvent(value);

        Assert.Equal(2 * runsPerCall, active);
        Assert.Equal(0, hidden);
        // The value is logged at each call, whether or not it runs any actions.
        Assert.Equal(2, log.Count(l => l == "[info] " + value));
    }
}
