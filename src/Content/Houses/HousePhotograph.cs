namespace FreshCoat.Content;

/// <summary>
/// A picture taken of a house file, which shows a plain card until the file is in hand, so that nobody who asks for the picture
/// waits for a house to be built. Then the photograph is taken, on the main thread as drawing must be, and pasted over the card; the
/// picture stays the same object, so whatever shows it changes with it.
/// </summary>
static class HousePhotograph
{
    public static Texture Of(string house, string name, int width, int height, Color32 card, Func<Texture> photograph)
    {
        // A kept file is read in a moment, and a card shown for that moment would only flicker.
        if (HouseFiles.IsKept(house) || HouseFiles.WhenInHand(house) is { IsCompleted: true })
            return photograph();

        var file = HouseFiles.WhenInHand(house);

        var picture = new Texture(name, width, height, () => [.. Enumerable.Repeat(card, width * height)]);
        Routine.Start(PasteWhenInHand(file, picture, photograph));
        return picture;
    }

    // A file that failed to be made is made again here and fails in the open, as it would have without the wait.
    static IEnumerator<Wait> PasteWhenInHand(Task file, Texture picture, Func<Texture> photograph)
    {
        yield return Wait.Until(() => file.IsCompleted);
        picture.Paste(photograph(), 0, 0);
    }
}
