/*
 * Builds a fixed lookup once, when the class's statics initialise, by passing each listed id
 * through HeaderOfEvent. An id may be listed only once: a duplicate makes ToDictionary throw, and
 * the whole class then fails to initialise. An id that is not listed has no entry at all, not even
 * the default header.
 */
namespace FreshCoat.Game;

public sealed partial class GameManager
{
    /// <summary>For each seasonal event, the text key of its window's header.</summary>
    public static IReadOnlyDictionary<string, string> eventNames { get; } = new[]
    {
        "winter2020", "easter2021", "spring2021", "summer2021", "summer2021a", "autumn2021", "christmas2021", "winter2021",
        "winter2021a", "spring2022", "spring2022a", "summer2022", "summer2022a", "summer2022b", "autumn2022", "autumn2022a",
        "autumn2022b", "winter2022", "christmas2022", "winter2022a", "winter2022b", "winter2022c", "spring2023", "easter2023",
        "spring2023a", "spring2023b", "summer2023", "summer2023a", "summer2023b", "autumn2023", "autumn2023a", "autumn2023b",
        "winter2023", "winter2023a", "spring2024", "spring2024a", "spring2024b", "summer2024", "summer2024a", "summer2024b",
        "autumn2024", "autumn2024a", "christmas2024", "christmas2024a", "winter2024", "winter2024a", "spring2025", "spring2025a",
        "spring2025b", "spring2025c", "summer2025", "summer2025a",
    }.ToDictionary(id => id, HeaderOfEvent);

    /// <summary>
    /// Matches whole ids, not seasons, so an id not named here gets the default: "winter2021" gives
    /// "Winter event", but "winter2021a" and "easter2023" give "Event".
    /// </summary>
    static string HeaderOfEvent(string id) => id switch
    {
        "winter2020" or "christmas2021" or "winter2021" or "winter2022" or "christmas2022" => "Winter event",
        "christmas2024" or "winter2024" or "winter2024a" => "Winter event",
        "easter2021" => "Easter event",
        _ => "Event",
    };
}
