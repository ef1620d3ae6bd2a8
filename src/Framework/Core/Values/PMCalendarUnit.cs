namespace Keltrava.Framework.Core.Values;

/// <summary>The interval at which a notification repeats.</summary>
public enum PMCalendarUnit
{
    Era = 2,
    Year = 4,
    Month = 8,
    Day = 16,
    Hour = 32,
    Minute = 64,
    Second = 128,
    Week = 256,
    Weekday = 512,
    WeekdayOrdinal = 1024,
    Quarter = 2048,
}
