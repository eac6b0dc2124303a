namespace Lawnguard.Game.Channel;

/// <summary>One day of the holiday calendar: a day off, or a make-up work day (<see cref="holiday"/> false).</summary>
public sealed class SpecialDay
{
    public bool holiday;
    public string name = "";
    public int wage;

    /// <summary>For a make-up work day: true when it comes after its holiday.</summary>
    public bool after;

    /// <summary>Year-month-day, as "2024-01-01".</summary>
    public string date = "";

    public int rest;
}
