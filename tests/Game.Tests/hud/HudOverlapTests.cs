using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

/// <summary>Nothing of the display over the house is drawn over the words of another part of it, at either size, in any of three languages.</summary>
public class HudOverlapTests
{
    static readonly Vector3 hallDoor = new(2.91f, 0, 2.98f);

    static void ExpectClear(string when)
    {
        var overlaps = HudOverlaps.Find();
        Assert.True(overlaps.Count == 0, $"{when}: {string.Join("; ", overlaps)}");
    }

    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("de", 1920, 1080)]
    [InlineData("ar", 1280, 720)]
    public void A_door_s_room_label_the_fan_and_a_toast_stay_clear_of_each_other_and_of_the_pills(string language, int width, int height) => Fresh.Run(() =>
    {
        EnterHouse();
        Translations.Current = Translations.Find(language)!;
        ResizeWindow(width, height);
        Linger(0.5f);
        ExpectClear("at rest");

        // Lowering the view from close by lifts the label over the door's top up to the pills and past them.
        var display = HouseScreen.instance!.roomNameBehindDoorDisplay;
        var highest = 0f;
        foreach (var feet in (Vector3[])[new(2.2f, 0, 2.98f), new(1.9f, 0, 2.9f)])
        {
            for (var aim = 2.4f; aim > 0.8f; aim -= 0.03f)
            {
                // A little right of the door, which puts it under the money and Brickcoin pills as it rises.
                StandAndLookAt(feet, hallDoor with { Y = aim, Z = hallDoor.Z - 0.3f });
                Linger(0.05f);
                ExpectClear($"the door aimed at {aim} m from {feet}");
                if (display.displayRectTransform.Owner.Active)
                    highest = MathF.Max(highest, display.displayRectTransform.ScreenRect.Max.Y / height);
            }
        }
        Assert.InRange(highest, 0.8f, 1);

        // The sweep has no key held for so long that the game may take the player for gone and pause.
        while (MobileWindow.latestOpen is { } pause)
        {
            pause.Hide();
            Linger(0.3f);
        }

        // Aimed at from here, the label stands where the fan opens and a toast shows.
        StandAndLookAt(new(2.4f, 0, 2.9f), hallDoor with { Y = 2.2f });
        Linger(0.4f);
        Assert.True(display.displayRectTransform.Owner.Active, "the room label shows");
        WindowOpener.Refuse(ActionIndicator.TEXT_DOOR_BLOCKED);
        Linger(0.2f);
        ExpectClear("a toast over the door");
        Linger(2);

        HouseScreen.instance.toolsPanel.Open();
        Linger(0.5f);
        ExpectClear("the fan open");
    });
}
