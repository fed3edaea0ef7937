namespace FreshCoat.Game;

/// <summary>
/// The tutorial lessons that a profile has been given, named by the text that gave them. They are kept with the profile, so that a
/// restart, a return to the house or the next room does not give one again.
/// </summary>
public static class TutorialLessons
{
    static List<string>? given => GameManager.playerData?.profile?.tutorialLessons;

    public static bool WasGiven(string lesson) => given?.Contains(lesson) == true;

    public static void Give(string lesson)
    {
        if (given is { } list && !list.Contains(lesson))
            list.Add(lesson);
    }
}
