/*
 * Decides whether a player may play now, from the birth date in the identity number and the
 * clock's local time. Adults may play at any hour. Everyone else, including a player whose number
 * yields no age, is let in from 20:00 until 21:00 on Friday to Sunday or on a listed holiday. The
 * check of the number's form is separate, and the decision does not call it.
 */
using System.Globalization;

namespace FreshCoat.Game;

/// <summary>China's limit on the playing time of minors, whose birth date is part of their identity number.</summary>
public sealed class ChineseAntiAddictionUtils(TimeProvider clock)
{
    const int ID_LENGTH = 18;
    const int BIRTH_DATE_START = 6;
    const string BIRTH_DATE_FORMAT = "yyyyMMdd";
    const int ADULT_AGE = 18;

    /// <summary>The age of a number that holds no birth date.</summary>
    public const int NO_AGE = -1;
    const int PLAYING_HOUR = 20;

    static readonly Range<DateOnly>[] publicHolidays =
    [
        Days(1, 1, 1), Days(2, 7, 13), Days(4, 5, 5), Days(5, 1, 1), Days(6, 3, 3), Days(9, 10, 10), Days(10, 1, 7),
    ];

    DateTime now => clock.GetLocalNow().DateTime;

    /// <summary>
    /// Looks at the form alone: 17 ASCII digits, then a digit or an X.
    /// </summary>
    public static bool IsChineseIdValid(string? chineseId) =>
        chineseId is { Length: ID_LENGTH } and [.. var body, (>= '0' and <= '9') or 'X' or 'x'] && body.All(char.IsAsciiDigit);

    public bool CanPlay(string chineseId) =>
        GetAgeFromChineseId(chineseId) >= ADULT_AGE || (IsTimeBetween20and21() && (IsWeekend() || IsPublicHoliday()));

    /// <summary>The age in full years, or <see cref="NO_AGE"/> when the number holds no date.</summary>
    public int GetAgeFromChineseId(string chineseId)
    {
        // Without 14 characters the slice below would throw.
        if (chineseId.Length < BIRTH_DATE_START + BIRTH_DATE_FORMAT.Length)
            return NO_AGE;

        var digits = chineseId.AsSpan(BIRTH_DATE_START, BIRTH_DATE_FORMAT.Length);
        return DateOnly.TryParseExact(digits, BIRTH_DATE_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out var birthDate)
            ? CalculateAge(birthDate)
            : NO_AGE;
    }

    public int CalculateAge(DateOnly birthDate)
    {
        // Read once, so that the comparison and the subtraction see the same day.
        var today = now;
        // Month first, then day, so a birthday counts from the day itself.
        var birthdayIsAhead = (today.Month, today.Day).CompareTo((birthDate.Month, birthDate.Day)) < 0;
        return today.Year - birthDate.Year - (birthdayIsAhead ? 1 : 0);
    }

    public bool IsTimeBetween20and21() => now.Hour == PLAYING_HOUR;

    public bool IsWeekend() => now.DayOfWeek is DayOfWeek.Friday or DayOfWeek.Saturday or DayOfWeek.Sunday;

    public bool IsPublicHoliday() => publicHolidays.Any(holiday => holiday.Includes(DateOnly.FromDateTime(now)));

    static Range<DateOnly> Days(int month, int first, int last) => new(new(2022, month, first), new(2022, month, last));
}
