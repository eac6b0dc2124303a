/*
 * Checks the gate that tells free time, weekends, work days and a restricted city. Time tests fix
 * DeviceClock, calendar tests read AreaAdMgr.specialDayList, and request tests replace Web.https
 * with a ScriptedGet, so nothing goes over the network. A request is started by CreateInstance or
 * RequestAdress and its outcome is looked at after host.Step. Much of the state is static, so the
 * constructor and Dispose clear the command line and attach and detach the log.
 */
using System.Globalization;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

public sealed class RegionGateTests : IDisposable
{
    /// <summary>A request that answers what the test says, when it says, and keeps every address asked.</summary>
    private sealed class ScriptedGet(Func<Uri, Task<WebText>> answer) : IHttpsGet
    {
        public List<Uri> Asked { get; } = new();

        public Task<WebText> Get(Uri address)
        {
            // Recorded before the answer runs, so an address is kept even when the answer throws.
            Asked.Add(address);
            return answer(address);
        }
    }

    /// <summary>
    /// Built by hand with a fixed eight hours, so the tests do not depend on the time zones
    /// installed on the machine.
    /// </summary>
    private static readonly TimeZoneInfo Beijing = TimeZoneInfo.CreateCustomTimeZone("Beijing", TimeSpan.FromHours(8), "Beijing", "Beijing");

    private readonly HeadlessHost host = new();
    private readonly List<string> log = new();

    public RegionGateTests()
    {
        // The command line wins over the saved setting, so a leftover value would redirect the
        // tests that use the setting.
        RegionHost.commandLine = null;
        Log.Written += log.Add;
    }

    public void Dispose()
    {
        // Log.Written outlives the test; left attached, this list would go on receiving lines from
        // later ones.
        Log.Written -= log.Add;
        RegionHost.commandLine = null;
    }

    private static void SetBeijingClock(string localTime)
    {
        // The fraction is optional and may have up to three digits, so "19:59:00" and "00:00:01.5"
        // both parse.
        var now = DateTime.ParseExact(localTime, "yyyy-MM-dd HH:mm:ss.FFF", CultureInfo.InvariantCulture);
        DeviceClock.zone = Beijing;
        // Returns the same moment however often it is asked, so several reads in one test agree.
        DeviceClock.localNow = () => now;
    }

    /// <summary>
    /// Free hours run from 20:00 up to, but not including, 07:00, and a weekend is in free time all
    /// day. InFreeTime and IsWorkDay are not opposites: at 10:00 both are true on the make-up
    /// Sunday and both false on National Day.
    /// </summary>
    [Theory]
    //          Beijing time            free   weekend inFree workDay
    [InlineData("2024-05-08 19:59:00", false, false, false, true)]  // a Wednesday evening
    [InlineData("2024-05-08 20:00:00", true, false, true, false)]
    [InlineData("2024-05-08 06:59:00", true, false, true, false)]
    [InlineData("2024-05-08 07:00:00", false, false, false, true)]
    [InlineData("2024-02-04 10:00:00", false, true, true, true)]    // a Sunday make-up work day
    [InlineData("2024-02-04 21:00:00", true, true, true, false)]    // the same day after hours
    [InlineData("2024-10-01 10:00:00", false, false, false, false)] // National Day, a Tuesday
    [InlineData("2024-03-09 10:00:00", false, true, true, false)]   // an ordinary Saturday
    [InlineData("2025-10-01 10:00:00", false, false, false, true)]  // past the calendar: a plain Wednesday
    public void The_calendar_tells_free_time_weekends_and_work_days(string beijingTime, bool free, bool weekend, bool inFree, bool workDay)
    {
        SetBeijingClock(beijingTime);
        var now = AreaAdMgr.GetDateTime(AreaAdMgr.bjNow);

        Assert.Equal(beijingTime[..16], now.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture));
        Assert.Equal((free, weekend), (AreaAdMgr.IsFreeTime(now), AreaAdMgr.IsWeekendIn(now)));
        // The same answers must come from the properties that read the clock themselves.
        Assert.Equal((inFree, weekend), (AreaAdMgr.InFreeTime, AreaAdMgr.IsWeekend));
        Assert.Equal(workDay, AreaAdMgr.Ins.IsWorkDay);
    }

    /// <summary>
    /// Midnight in Beijing is 16:00 UTC the day before: 1704067200 - 28800 = 1704038400. A half
    /// second rounds to the even neighbour, so 0.5 goes down to 0 and 1.5 up to 2.
    /// </summary>
    [Theory]
    [InlineData("2024-01-01 00:00:00", 1704038400)]
    [InlineData("2024-01-01 00:00:00.5", 1704038400)] // halves round to even
    [InlineData("2024-01-01 00:00:01.5", 1704038402)]
    [InlineData("1970-01-01 08:00:00", 0)]
    public void Beijing_time_stamps_are_unix_seconds_rounded_half_to_even(string beijingTime, long stamp)
    {
        SetBeijingClock(beijingTime);
        Assert.Equal(stamp, AreaAdMgr.bjNow);
        Assert.Equal(AreaAdMgr.GetDateTime(stamp), AreaAdMgr.GetDateTime(stamp.ToString(CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Time_stamps_count_from_the_devices_own_local_midnight_of_1970()
    {
        // Ten seconds after the Unix epoch, shown on the device's clock: 00:00:10 before a zone is
        // set, 08:00:10 once it is eight hours ahead.
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 10), AreaAdMgr.GetDateTime(10));
        DeviceClock.zone = Beijing;
        Assert.Equal(new DateTime(1970, 1, 1, 8, 0, 10), AreaAdMgr.GetDateTime("10"));
    }

    [Fact]
    public void Without_a_device_clock_the_moment_is_unknown_and_counts_as_work_time()
    {
        // Zero means unknown here. Read as a real time it would be midnight, which lies within the
        // free hours, so the False below shows that it is handled apart.
        Assert.Equal(0, AreaAdMgr.bjNow);
        Assert.False(AreaAdMgr.InFreeTime);
        Assert.False(AreaAdMgr.IsWeekend);
        Assert.True(AreaAdMgr.Ins.IsWorkDay);
    }

    [Fact]
    public void The_built_in_calendar_yields_its_38_days_in_order_with_their_fields()
    {
        var mgr = AreaAdMgr.Ins;
        mgr.RequestSpecialDay();
        var days = AreaAdMgr.specialDayList.specialDays;

        Assert.True(mgr.gotSpecialDayInfo);
        Assert.Equal(38, days.Count);
        // Dates written year first with padded parts sort as text in calendar order.
        Assert.Equal(days.Select(d => d.date).Order(StringComparer.Ordinal), days.Select(d => d.date));
        Assert.Equal(8, days.Count(d => !d.holiday)); // the make-up work days
        var makeUp = days.Single(d => d.date == "2024-02-04");
        Assert.Equal((false, "春节前补班", 1, false, 29), (makeUp.holiday, makeUp.name, makeUp.wage, makeUp.after, makeUp.rest));
        Assert.True(days.Single(d => d.date == "2024-02-18").after);
        Assert.Equal(0, days.Single(d => d.date == "2024-09-16").rest); // no "rest" key: left at 0
    }

    [Fact]
    public void Only_day_objects_that_begin_with_holiday_are_taken_and_the_calendar_is_read_once()
    {
        // Entry "a" starts with its name and is skipped; "b" and "c" start with "holiday" and are
        // taken, whether its value is true or false.
        AreaAdMgr.holidayMsg = """{"code":0,"holiday":{"a":{"name":"x","holiday":true,"date":"2024-01-02"},"b":{"holiday":true,"date":"2024-01-03"},"c":{"holiday":false,"date":"2024-01-04"}}}""";
        var mgr = AreaAdMgr.Ins;
        mgr.RequestSpecialDay();
        // A second reading would bring in the 38 built-in days, so the short list below proves
        // that the new text is ignored.
        AreaAdMgr.holidayMsg = HolidayCalendar2024.Document;
        mgr.RequestSpecialDay();

        Assert.Equal(["2024-01-03", "2024-01-04"], AreaAdMgr.specialDayList.specialDays.Select(d => d.date));
    }

    [Theory]
    [InlineData(2024, 5, 1, "劳动节")]
    [InlineData(2024, 2, 4, "春节前补班")]
    [InlineData(2024, 5, 6, null)]
    [InlineData(2025, 5, 1, null)]
    public void FindInfo_finds_a_day_by_its_padded_date(int year, int month, int day, string? name)
    {
        AreaAdMgr.Ins.RequestSpecialDay();
        var list = AreaAdMgr.specialDayList;
        // Ten in the morning, so the lookup must go by the date and ignore the time of day. May
        // must become "05" to match the calendar's text.
        var date = new DateTime(year, month, day, 10, 0, 0);

        Assert.Equal(name, list.FindInfo(date)?.name);
        Assert.Equal(name, list.FindInfo((long)(date - new DateTime(1970, 1, 1)).TotalSeconds)?.name); // a UTC device
    }

    /// <summary>
    /// The false cases are a city outside the zone and three near misses: no final character, one
    /// too many, and a leading space. Neither trimming nor partial matching takes place.
    /// </summary>
    [Theory]
    [InlineData("南京市", true)]
    [InlineData("深圳市", true)]
    [InlineData("成都市", true)]
    [InlineData("北京市", false)]
    [InlineData("南京", false)]
    [InlineData("南京市区", false)]
    [InlineData(" 南京市", false)]
    public void The_located_city_marks_a_restricted_zone_only_on_an_exact_match(string city, bool restricted)
    {
        // With three dollar signs only the triple braces are filled in; the JSON's own braces stay
        // as text.
        var mgr = Locate($$$"""{"code":0,"data":{"country":"中国","city":"{{{city}}}","ip":"1.2.3.4","server_time":5}}""");
        Assert.Equal(restricted, mgr.是禁区);
        Assert.Contains("[info] " + city, log);
    }

    [Theory]
    [InlineData("not json at all", "[warn] The region answer is not the expected JSON")]
    [InlineData("""{"code":0,"data":null}""", "[warn] The region answer names no city")]
    [InlineData("""{"data":{"city":5}}""", "[warn] The region answer is not the expected JSON")]
    public void A_malformed_answer_logs_one_line_and_changes_nothing(string body, string line)
    {
        // The flag starts as true, because a wrong reset to false could not be seen from its
        // default.
        var mgr = Locate(body, restrictedBefore: true);
        Assert.True(mgr.是禁区);
        Assert.Single(log, l => l.StartsWith(line, StringComparison.Ordinal));
        // Counts warnings and errors together, so a second complaint of another kind also fails
        // the test.
        Assert.Single(log, l => l.StartsWith("[warn]") || l.StartsWith("[error]"));
    }

    [Fact]
    public void A_failed_request_logs_its_error_and_is_not_tried_again()
    {
        var web = new ScriptedGet(_ => Task.FromResult(WebText.Failed("no route to host")));
        Web.https = web;
        RegionHost.commandLine = "https://region.test";
        var mgr = AreaAdMgr.Ins;

        // Starts the first request by itself; the direct call further down must not send another,
        // as the single address and single log line show.
        mgr.CreateInstance();
        host.Step(2);
        mgr.RequestAdress();
        host.Step(2);

        Assert.Equal(["[error] Failed to get city address: no route to host"], log);
        Assert.False(mgr.是禁区);
        // The calendar is read even though the city request failed.
        Assert.True(mgr.gotSpecialDayInfo);
        Assert.Single(web.Asked);
    }

    [Fact]
    public void The_request_goes_to_getIp_of_the_named_server_and_is_waited_for_across_frames()
    {
        // Leaves the answer open until the test completes it, so the request stays pending over
        // several frames.
        var answer = new TaskCompletionSource<WebText>();
        var web = new ScriptedGet(_ => answer.Task);
        Web.https = web;
        PlayerPrefs.SetString(RegionHost.PrefKey, "https://settings.test/ignored/path");
        var mgr = AreaAdMgr.Ins;

        mgr.RequestAdress();
        // Frames go on while the answer is outstanding, and the flag must not change yet.
        host.Step(3);
        Assert.False(mgr.是禁区);
        answer.SetResult(new WebText("""{"data":{"city":"成都市"}}""", ""));
        host.Step();

        Assert.True(mgr.是禁区);
        // The path in the setting is dropped and /getIp put in its place.
        Assert.Equal(["https://settings.test/getIp"], web.Asked.Select(u => u.AbsoluteUri));
        // Set while the saved setting is still there, which shows that the command line comes
        // first and that its port is kept.
        RegionHost.commandLine = "https://command-line.test:8443";
        Assert.Equal("https://command-line.test:8443/getIp", RegionHost.LocateAddress()?.AbsoluteUri);
    }

    /// <summary>
    /// No setting and an empty one are silent; a setting that is not an https address gives one
    /// warning naming it.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("http://region.test", "[warn] No region request is made: the region host 'http://region.test' is not an https address.")]
    [InlineData("region.test", "[warn] No region request is made: the region host 'region.test' is not an https address.")]
    [InlineData("file:///etc/hosts", "[warn] No region request is made: the region host 'file:///etc/hosts' is not an https address.")]
    public void Without_an_https_server_named_nothing_is_sent(string? setting, string? line)
    {
        var web = new ScriptedGet(_ => throw new InvalidOperationException("no request may be made"));
        Web.https = web;
        if (setting is not null) PlayerPrefs.SetString(RegionHost.PrefKey, setting);
        var mgr = AreaAdMgr.Ins;

        mgr.CreateInstance();
        host.Step(2);

        Assert.Empty(web.Asked);
        // The flag is set even when no request goes out.
        Assert.True(mgr.禁区判断);
        Assert.Equal(line is null ? [] : [line], log);
    }

    [Fact]
    public void A_fresh_app_starts_with_the_built_in_calendar_unread_and_the_start_up_screen_unshown()
    {
        // The calendar is filled and the statics below are moved off their starting values, so a
        // reset that missed one would show.
        AreaAdMgr.Ins.RequestSpecialDay();
        (AreaAdMgr.holidayMsg, AreaAdMgr.useRealTime, AreaAdMgr.cancelRestrictionTime, Splansh2024.isNoFirst) = ("{}", false, 1, true);

        // Making a World is what puts these statics back.
        _ = new World();

        Assert.Empty(AreaAdMgr.specialDayList.specialDays);
        Assert.Equal(HolidayCalendar2024.Document, AreaAdMgr.holidayMsg);
        Assert.Equal((true, 863913600L, false), (AreaAdMgr.useRealTime, AreaAdMgr.cancelRestrictionTime, Splansh2024.isNoFirst));
    }

    /// <summary>
    /// Runs one whole request whose answer is ready at once. The flag is set before the request so
    /// that callers can tell an unchanged value from a written one, and the steps let the answer be
    /// taken in.
    /// </summary>
    private AreaAdMgr Locate(string body, bool restrictedBefore = false)
    {
        Web.https = new ScriptedGet(_ => Task.FromResult(new WebText(body, "")));
        RegionHost.commandLine = "https://region.test";
        var mgr = AreaAdMgr.Ins;
        mgr.是禁区 = restrictedBefore;
        mgr.RequestAdress();
        host.Step(2);
        return mgr;
    }
}
