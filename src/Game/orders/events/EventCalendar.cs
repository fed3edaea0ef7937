/*
 * Builds the table of monthly events, one Row for each, pairing a name and a period with a Costume
 * and perhaps an intro text. Row unpacks the costume into the two picture numbers that
 * Event_MonthlyEvent.EventData takes. The name ties an event to the rest of the game: orders and
 * houses are matched to it by eventName, its icon is loaded as "icon_" plus the name, and the
 * profile files its progress under it. Renaming a row would therefore cut it off from all of
 * these.
 */
namespace FreshCoat.Game;

/// <summary>Every seasonal event, in the order in which they get their turn. The last one needs no date to start.</summary>
static class EventCalendar
{
    /// <summary>
    /// EventData appends these numbers to asset names, so WINTER loads "character_big_0" as the
    /// portrait and "character_20" as the thumbnail. Both must exist in the uncompressed bundle.
    /// </summary>
    static readonly Costume WINTER = new(portrait: 0, thumbnail: 20);
    static readonly Costume EASTER = new(portrait: 1, thumbnail: 35);
    static readonly Costume SPRING = new(portrait: 2, thumbnail: 36);
    static readonly Costume SUMMER = new(portrait: 3, thumbnail: 47);
    static readonly Costume AUTUMN = new(portrait: 4, thumbnail: 52);

    /// <summary>
    /// Makes new events at each call, with their own picture caches, and fixes their times by the
    /// device's time zone at that moment. An end date is midnight at the start of that day and no
    /// longer part of the event: summer2022a ends on the 23rd and summer2022b starts on it, without
    /// a gap or an overlap. Periods may still overlap, as summer2024b and autumn2024 do, so the
    /// order of the rows matters.
    /// </summary>
    public static BaseEventData[] Build() =>
    [
        Row("winter2020", new(2021, 3, 1), new(2021, 3, 31), WINTER, "tutorial/1040_intro"),
        Row("easter2021", new(2021, 4, 22), new(2021, 5, 25), EASTER),
        Row("spring2021", new(2021, 6, 23), new(2021, 7, 20), SPRING, "tutorial/1060_intro"),
        Row("summer2021", new(2021, 7, 21), new(2021, 8, 24), SUMMER, "tutorial/1070_intro"),
        Row("summer2021a", new(2021, 8, 26), new(2021, 10, 4), SUMMER),
        Row("autumn2021", new(2021, 10, 4), new(2021, 12, 20), AUTUMN, "tutorial/1090_intro"),
        Row("christmas2021", new(2021, 12, 21), new(2022, 1, 26), WINTER, "tutorial/1100_intro"),
        Row("winter2021", new(2022, 1, 27), new(2022, 2, 28), WINTER),
        Row("winter2021a", new(2022, 3, 1), new(2022, 3, 28), SPRING),
        Row("spring2022", new(2022, 3, 29), new(2022, 4, 25), SPRING),
        Row("spring2022a", new(2022, 4, 26), new(2022, 5, 31), SPRING),
        Row("summer2022", new(2022, 6, 1), new(2022, 6, 28), SUMMER),
        Row("summer2022a", new(2022, 6, 29), new(2022, 7, 23), SUMMER),
        Row("summer2022b", new(2022, 7, 23), new(2022, 8, 31), SUMMER),
        Row("autumn2022", new(2022, 9, 9), new(2022, 9, 30), SPRING),
        Row("autumn2022a", new(2022, 10, 10), new(2022, 10, 31), SPRING),
        Row("autumn2022b", new(2022, 11, 8), new(2022, 11, 30), SPRING),
        Row("winter2022", new(2022, 12, 8), new(2022, 12, 21), SPRING),
        Row("christmas2022", new(2022, 12, 22), new(2022, 12, 28), WINTER, "tutorial/christmas_event_intro"),
        Row("winter2022a", new(2022, 12, 29), new(2023, 1, 25), WINTER),
        Row("winter2022b", new(2023, 1, 26), new(2023, 2, 21), SPRING),
        Row("winter2022c", new(2023, 2, 22), new(2023, 3, 22), SPRING),
        Row("spring2023", new(2023, 3, 23), new(2023, 4, 4), SPRING),
        Row("easter2023", new(2023, 4, 5), new(2023, 4, 25), SPRING),
        Row("spring2023a", new(2023, 4, 26), new(2023, 5, 24), SPRING),
        Row("spring2023b", new(2023, 5, 25), new(2023, 6, 22), SPRING),
        Row("summer2023", new(2023, 6, 23), new(2023, 7, 27), SUMMER),
        Row("summer2023a", new(2023, 7, 28), new(2023, 8, 25), SPRING),
        Row("summer2023b", new(2023, 8, 26), new(2023, 9, 21), SPRING),
        Row("autumn2023", new(2023, 9, 22), new(2023, 10, 24), SPRING),
        Row("autumn2023a", new(2023, 10, 25), new(2023, 11, 24), SPRING),
        Row("autumn2023b", new(2023, 11, 25), new(2023, 12, 28), SPRING),
        Row("winter2023", new(2023, 12, 29), new(2024, 1, 5), WINTER),
        Row("winter2023a", new(2024, 1, 6), new(2024, 1, 31), WINTER),
        Row("spring2024", new(2024, 2, 19), new(2024, 3, 31), SPRING),
        Row("spring2024a", new(2024, 4, 29), new(2024, 5, 31), SPRING),
        Row("spring2024b", new(2024, 6, 5), new(2024, 6, 30), SPRING),
        Row("summer2024", new(2024, 7, 12), new(2024, 7, 31), SUMMER),
        Row("summer2024a", new(2024, 8, 2), new(2024, 8, 31), SUMMER),
        Row("summer2024b", new(2024, 9, 6), new(2024, 9, 30), SPRING),
        Row("autumn2024", new(2024, 9, 25), new(2024, 10, 31), SPRING),
        Row("autumn2024a", new(2024, 11, 2), new(2024, 12, 6), SPRING),
        Row("christmas2024", new(2024, 12, 14), new(2024, 12, 22), WINTER),
        Row("christmas2024a", new(2024, 12, 23), new(2025, 1, 8), WINTER),
        Row("winter2024", new(2025, 1, 9), new(2025, 1, 31), WINTER),
        Row("winter2024a", new(2025, 2, 8), new(2025, 2, 28), WINTER),
        Row("spring2025", new(2025, 3, 7), new(2025, 3, 28), SPRING),
        Row("spring2025a", new(2025, 3, 29), new(2025, 4, 24), SPRING),
        Row("spring2025b", new(2025, 4, 25), new(2025, 5, 22), SPRING),
        Row("spring2025c", new(2025, 5, 23), new(2025, 6, 29), SPRING),
        Row("summer2025", new(2025, 6, 30), new(2025, 7, 25), SUMMER),
        Row("summer2025a", new(2025, 7, 26), new(2025, 8, 31), SUMMER),
    ];

    /// <summary>
    /// Without an intro key, the greeting skips the message and opens the event window at once. The
    /// dates must carry no time zone of their own, as new(year, month, day) gives them, because
    /// EventData combines them with the local offset and DateTimeOffset rejects a UTC date with any
    /// offset but zero.
    /// </summary>
    static Event_MonthlyEvent.EventData Row(string name, DateTime start, DateTime end, Costume costume, string? introTextKey = null) =>
        new(name, start, end, costume.portrait, costume.thumbnail, introTextKey);

    /// <summary>The numbers of the main character's pictures during an event.</summary>
    readonly record struct Costume(int portrait, int thumbnail);
}
