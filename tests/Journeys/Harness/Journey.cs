using System.Text.Json;

namespace FreshCoat.Journeys;

/// <summary>
/// A test that plays: it acts only through keys and the pointer (see <see cref="Verbs"/>), waits for states, and fails on any
/// logged error. Every subclass is found by its name: <c>FirstOrderJourney</c> is "first-order".
/// </summary>
public abstract class Journey
{
    public static List<Journey> All => Discovery.InstancesOf<Journey>(typeof(Journey).Assembly);

    public string Name => JsonNamingPolicy.KebabCaseLower.ConvertName(GetType().Name.Replace(nameof(Journey), ""));

    /// <summary>Whether the check plays it in a real window as well as headless.</summary>
    public virtual bool IsShowcase => false;

    /// <summary>Whether it plays for many times as long as most, so that a run of several starts it among the first.</summary>
    public virtual bool IsLong => false;

    /// <summary>
    /// Whether it measures how far or how fast things go in a second, which a frame of another length moves by a step's worth, so
    /// that it plays at the game's usual frame rate in a window too.
    /// </summary>
    public virtual bool MeasuresPace => false;

    /// <summary>Each runs in a new process. Only the files and the clock carry over from one to the next.</summary>
    public abstract Action[] Sittings { get; }
}
