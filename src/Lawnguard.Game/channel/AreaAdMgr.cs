using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Lawnguard.Engine;

namespace Lawnguard.Game.Channel;

/// <summary>
/// The channel layer's region and calendar facts: whether the player's city is on the restricted
/// list (one request to the channel server) and where the present moment falls in the Beijing
/// calendar (free time of day, weekend, work day, by the built-in holiday calendar). Nothing else in
/// the game reads them.
/// </summary>
public sealed partial class AreaAdMgr : SingleInstance<AreaAdMgr>
{
    private static readonly DateTime BeijingEpoch = new(1970, 1, 1, 8, 0, 0);
    private static readonly string[] RestrictedCities = ["深圳市", "成都市", "南京市"];
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    public static bool useRealTime { get => GameSession.Current.useRealTime; set => GameSession.Current.useRealTime = value; }
    public static long cancelRestrictionTime { get => GameSession.Current.cancelRestrictionTime; set => GameSession.Current.cancelRestrictionTime = value; }

    /// <summary>The parsed holiday calendar; empty until <see cref="RequestSpecialDay"/> runs.</summary>
    public static SpecialDayList specialDayList { get => GameSession.Current.specialDayList; set => GameSession.Current.specialDayList = value; }

    /// <summary>The built-in holiday document.</summary>
    public static string holidayMsg { get => GameSession.Current.holidayMsg; set => GameSession.Current.holidayMsg = value; }

    /// <summary>The located city is one of the restricted ones.</summary>
    public bool 是禁区;

    /// <summary>The city request has been started (it runs once).</summary>
    public bool 禁区判断;

    public bool gotSpecialDayInfo;

    /// <summary>Seconds from 1970-01-01 08:00 to the device's wall clock now (Unix time on a device set to Beijing time); 0 without a clock.</summary>
    public static long bjNow => DeviceClock.localNow is { } now ? GetTimeStamp(now()) : 0;

    /// <summary>Free time of day or a weekend, now; false without a clock.</summary>
    public static bool InFreeTime => bjNow is not 0 and long now && (IsFreeTime(now) || IsWeekendIn(now));

    /// <summary>A weekend now; false without a clock.</summary>
    public static bool IsWeekend => bjNow is not 0 and long now && IsWeekendIn(now);

    /// <summary>
    /// A work day now: a make-up work day counts even on a weekend, a holiday never, otherwise a
    /// weekday; in every case only from 7:00 to 19:59. True without a clock.
    /// </summary>
    public bool IsWorkDay
    {
        get
        {
            long now = bjNow;
            if (now == 0) return true;
            // The calendar is read first, so a holiday is never taken for an ordinary day.
            RequestSpecialDay();
            var day = GetDateTime(now);
            return specialDayList.FindInfo(day) is { } special
                ? !IsFreeTime(day) && !special.holiday
                : !(IsFreeTime(day) || IsWeekendIn(day));
        }
    }

    /// <summary>Seconds from 1970-01-01 08:00 to <paramref name="dateTime"/>, to the nearest second (halves to even).</summary>
    public static int GetTimeStamp(DateTime dateTime) => (int)Math.Round((dateTime - BeijingEpoch).TotalSeconds);

    /// <summary>The device's local time of 1970-01-01 00:00 UTC plus <paramref name="timeStamp"/> seconds.</summary>
    public static DateTime GetDateTime(long timeStamp) => LocalEpoch().AddSeconds(timeStamp);

    /// <summary>As <see cref="GetDateTime(long)"/> for whole seconds written in decimal.</summary>
    public static DateTime GetDateTime(string timeStamp) =>
        LocalEpoch() + new TimeSpan(long.Parse(timeStamp + "0000000", NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));

    /// <summary>Before 7:00 or from 20:00.</summary>
    public static bool IsFreeTime(DateTime dateTime) => dateTime.Hour < 7 || dateTime.Hour >= 20;

    public static bool IsFreeTime(long timeStamp) => IsFreeTime(GetDateTime(timeStamp));

    public static bool IsWeekendIn(DateTime dateTime) => dateTime.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;

    public static bool IsWeekendIn(long timeStamp) => IsWeekendIn(GetDateTime(timeStamp));

    /// <summary>The channel layer's diagnostics sink; it keeps nothing.</summary>
    public static void ELog(string content, object? obj) { }

    /// <summary>Locates the city and reads the holiday calendar.</summary>
    public void CreateInstance()
    {
        RequestAdress();
        RequestSpecialDay();
    }

    /// <summary>Asks the channel server for the player's city, once; without a server named, nothing is sent.</summary>
    public void RequestAdress()
    {
        if (禁区判断) return;
        禁区判断 = true;
        if (RegionHost.LocateAddress() is { } address) StartCoroutine(LocateCity(address));
    }

    /// <summary>Reads the built-in holiday document into <see cref="specialDayList"/>, once.</summary>
    public void RequestSpecialDay()
    {
        if (gotSpecialDayInfo) return;
        var days = new StringBuilder("{\"specialDays\":[");
        foreach (Match day in DayObject().Matches(holidayMsg)) days.Append(day.Value);
        days.Append("]}");
        specialDayList = JsonSerializer.Deserialize<SpecialDayList>(days.ToString(), Fields) ?? new SpecialDayList();
        gotSpecialDayInfo = true;
    }

    /// <summary>The whole request: waits for the answer over the frames that follow, then marks the city.</summary>
    private IEnumerator LocateCity(Uri address)
    {
        var request = Web.https.Get(address);
        while (!request.IsCompleted) yield return null;
        var answer = request.IsCompletedSuccessfully ? request.Result : WebText.Failed(request.Exception?.GetBaseException().Message ?? "cancelled");
        if (answer.failed)
        {
            Log.Error("Failed to get city address: " + OutsideText.Shown(answer.error));
            yield break;
        }
        if (ReadCity(answer.text) is not { } city) yield break;
        Log.Info(OutsideText.Shown(city));
        是禁区 = RestrictedCities.Contains(city);
    }

    /// <summary>The city of the server's answer; null (logged in one line) when the answer is not the expected record.</summary>
    private static string? ReadCity(string text)
    {
        try
        {
            string? city = JsonSerializer.Deserialize<AddressResponseBody>(text, Fields)?.data?.city;
            if (city is null) Log.Warn("The region answer names no city; nothing changes.");
            return city;
        }
        catch (JsonException e)
        {
            Log.Warn($"The region answer is not the expected JSON ({OutsideText.Shown(e.Message)}); nothing changes.");
            return null;
        }
    }

    private static DateTime LocalEpoch() => TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, DeviceClock.zone);

    [GeneratedRegex("\\{\"holiday\"[^}]*\\},?")]
    private static partial Regex DayObject();
}
