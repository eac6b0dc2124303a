using System.Globalization;

namespace Lawnguard.Game.Channel;

/// <summary>The holiday calendar's days, in calendar order.</summary>
public sealed class SpecialDayList
{
    public List<SpecialDay> specialDays = [];

    /// <summary>The calendar's entry for the day of <paramref name="date"/>, or null for an ordinary day.</summary>
    public SpecialDay? FindInfo(DateTime date)
    {
        string day = string.Create(CultureInfo.InvariantCulture, $"{date.Year}-{date.Month:00}-{date.Day:00}");
        return specialDays.FirstOrDefault(d => d.date == day);
    }

    /// <summary>As <see cref="FindInfo(DateTime)"/>, for a time stamp (<see cref="AreaAdMgr.GetDateTime(long)"/>).</summary>
    public SpecialDay? FindInfo(long timestemp) => FindInfo(AreaAdMgr.GetDateTime(timestemp));
}
