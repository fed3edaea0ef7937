namespace FreshCoat.Journeys;

public static partial class Verbs
{
    const float StillPixels = 0.5f;

    /// <summary>Whether these words, or their translation, are part of any text that shows, even one with a window over it.</summary>
    public static bool IsShowing(string words) => ShownTexts().Any(text =>
        text.Contains(words, StringComparison.OrdinalIgnoreCase) || text.Contains(Translations.Translate(words), StringComparison.OrdinalIgnoreCase));

    public static void ExpectText(string words, float seconds = PatienceSeconds) =>
        WaitUntil(() => IsShowing(words), seconds, $"the text \"{words}\"");

    public static void ExpectNoText(string words, float seconds = PatienceSeconds) =>
        WaitUntil(() => !IsShowing(words), seconds, $"the text \"{words}\" to go");

    public static void ExpectNothingCutOff()
    {
        var cutOff = CanvasProbe.CutOffLabels().Select(label => $"\"{label.PlainText}\" on {label.Owner}").ToList();
        Expect(cutOff.Count == 0, $"every text to fit, but not {string.Join(", ", cutOff)}");
    }

    /// <summary>Clicks the control with these words on it, or else with this name, as soon as it can be reached.</summary>
    public static void Click(string labelOrName) => ClickAt(Reach(labelOrName));

    public static void Click(SceneObject element) => ClickAt(Reach(element));

    /// <summary>Waits until a control is enabled, uncovered and at rest, and returns a point on it.</summary>
    // Journeys name controls by their English words, so that the same journey plays in every language.
    public static Vector2 Reach(string labelOrName) => RestingPoint(
        () => CanvasProbe.FindControl(labelOrName) ?? CanvasProbe.FindControl(Translations.Translate(labelOrName)), $"\"{labelOrName}\"");

    public static Vector2 Reach(SceneObject element) => RestingPoint(() => CanvasProbe.HittablePoint(element), $"{element}");

    internal static IEnumerable<string> ShownTexts() => CanvasProbe.Labels().Select(label => label.PlainText);

    // A control that is still sliding in would be gone from under the cursor by the time the button went down.
    static Vector2 RestingPoint(Func<Vector2?> find, string what)
    {
        Vector2? point = null;
        WaitUntil(IsAtRest, what: $"{what} to be within reach");
        return point!.Value;

        bool IsAtRest()
        {
            var before = point;
            point = find();
            return (point - before)?.Length() < StillPixels;
        }
    }
}
