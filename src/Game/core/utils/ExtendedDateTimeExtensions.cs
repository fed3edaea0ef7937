namespace FreshCoat.Game;

public static class ExtendedDateTimeExtensions
{
    /// <summary>The same time of day on the next such weekday, which may be today.</summary>
    public static DateTime GetNextWeekday(this DateTime start, DayOfWeek day) => start.AddDays((day - start.DayOfWeek + 7) % 7);
}
