/*
 * Calls the engine's static platform entry points (Application, Screen, HostBridge, SceneManager)
 * and checks what reaches a HeadlessHost that records requests, and what is written to the log.
 * Each test gets its own instance, so the host and the list of lines start fresh. The constructor
 * subscribes that list to the static Log.Written and Dispose takes it off again, or later tests
 * would go on writing into it.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

public sealed class PlatformTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> lines = new();

    public PlatformTests() => Log.Written += lines.Add;

    /// <summary>
    /// Two delegates made from the same method on the same list are equal, so this removes the one
    /// added in the constructor.
    /// </summary>
    public void Dispose() => Log.Written -= lines.Add;

    [Fact]
    public void Quit_notifies_every_listener_once_even_past_a_failing_one_and_stops_the_frames()
    {
        var heard = new List<string>();
        Application.quitting += () => heard.Add("first");
        // The failing listener stands between the other two: a plain event call would stop at its
        // exception and "saved" would not be heard.
        Application.quitting += () => throw new InvalidOperationException("broken listener");
        Application.quitting += () => heard.Add("saved");

        Application.Quit();
        Application.Quit();

        Assert.True(Application.isQuitting);
        Assert.Equal(["first", "saved"], heard);
        Assert.Single(lines, l => l.StartsWith("[error]") && l.Contains("broken listener"));
        int frame = host.Frame;
        host.Step(5);
        Assert.Equal(frame, host.Frame);
    }

    /// <summary>
    /// The second row shows the normal form: scheme and host in lower case, the space escaped as
    /// %20, the path's own letters kept.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/about", "https://example.org/about")]
    [InlineData("HTTP://Example.org/a b?q=1", "http://example.org/a%20b?q=1")]
    public void Web_addresses_go_to_the_host_in_their_plain_form(string url, string opened)
    {
        Assert.True(Application.OpenURL(url));
        Assert.Equal([opened], host.OpenedUrls.Select(u => u.AbsoluteUri));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("www.example.org")]
    [InlineData("--help")]
    [InlineData("http://")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_but_a_web_address_is_logged_and_not_opened(string? url)
    {
        Assert.False(Application.OpenURL(url));
        Assert.Empty(host.OpenedUrls);
        Assert.Single(lines, l => l.StartsWith("[warn]") && l.Contains("ignored"));
    }

    [Fact]
    public void A_browser_that_fails_is_logged_and_the_game_goes_on()
    {
        Application.urlOpener = _ => throw new InvalidOperationException("no browser");
        // The opener's exception turns into a false result and a log line and does not reach the
        // caller.
        Assert.False(Application.OpenURL("https://example.org/"));
        Assert.Single(lines, l => l.Contains("no browser"));
    }

    [Fact]
    public void Display_requests_reach_the_display_and_the_game_still_sees_the_design_screen()
    {
        Screen.SetResolution(1920, 1080, true);
        Screen.fullScreen = false;
        Screen.SetResolution(800, 600, false);
        Screen.SetResolution(0, 600, true);

        // Four calls leave two requests: the fullScreen setter adds none, and the size with a zero
        // width is logged and dropped, so its "true" does not turn full screen back on.
        Assert.Equal([(1920, 1080, true), (800, 600, false)], host.Display.Requests);
        Assert.False(Screen.fullScreen);
        Assert.Equal((800, 600), (host.Display.width, host.Display.height));
        // Game code lays itself out on 1920 x 1080 whatever size the display has taken.
        Assert.Equal((1920, 1080), (Screen.width, Screen.height));
        Assert.Single(lines, l => l.Contains("0 x 600"));
    }

    [Fact]
    public void Host_calls_are_recorded_headless_and_a_failing_host_is_ignored()
    {
        HostBridge.Call("ShowAD_YS");
        HostBridge.Call("SetTavroEvent", "TavroEventByAndMgr", "tavroSetTavroEvent", "-1");
        Assert.Equal(["ShowAD_YS", "SetTavroEvent"], host.Bridge.Calls.Select(c => c.method));
        Assert.Equal(["TavroEventByAndMgr", "tavroSetTavroEvent", "-1"], host.Bridge.Calls[1].args);

        // There is no assertion after this: the test passes if the bridge's exception does not
        // come out of Call.
        HostBridge.bridge = new ThrowingBridge();
        HostBridge.Call("GameExit");
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_desktop_bridge_ignores_calls_and_notes_them_only_in_the_verbose_log(bool verbose, int noted)
    {
        // Assigning null does not leave the bridge empty: reading it back gives the desktop one.
        HostBridge.bridge = null!;
        Assert.IsType<DesktopHostBridge>(HostBridge.bridge);
        Log.Verbose = verbose;
        try
        {
            HostBridge.Call("ShowAD_JL");
        }
        finally
        {
            // The switch is static, so it is put back even when the call fails, or other tests
            // would run with verbose logging.
            Log.Verbose = false;
        }
        Assert.Equal(noted, lines.Count(l => l.StartsWith("[debug]") && l.Contains("ShowAD_JL")));
    }

    [Fact]
    public void A_scene_load_is_a_request_the_host_sees()
    {
        var seen = new List<string>();
        SceneManager.loadRequested += seen.Add;
        SceneManager.LoadScene("Home");
        Assert.Equal("Home", SceneManager.requestedScene);
        Assert.Equal(["Home"], seen);
    }

    private sealed class ThrowingBridge : IHostBridge
    {
        public void Call(string method, params object[] args) => throw new MissingMethodException(method);
    }
}
