/*
 * Builds one small house from a text plan, then works its door, garage door, balcony window,
 * curtains and blinds in turn while a handler on Audio.Started collects the names of the clips.
 * Each step empties that shared list, acts, lets game time pass and looks for the expected sound.
 * The order matters, since each toggle starts from the state that the step before it left.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class OpeningSoundsTests
{
    const string Garage = """
        house t005
        start 4.5 1.5 0
        room A Den
        room G Garage
        storey
        |AAAAAA
        |AAAAAA
        |GGGAAA
        |GGGAAA
        door 0 0 x garage_door_triple_01_a
        door 4 0 x door_exterior_01_a
        window 4 4 x balcony_double_02_a blinds roller down curtains velvet
        window 1 4 x window_single_02_a
        """;

    [Fact]
    public void DoorsSashesBlindsCurtainsAndTheGarageDoorEachMoveWithTheirSounds() => Fresh.Run(() =>
    {
        // The house goes up beside the title, past the tutorial house that a new profile starts in, so that no load takes it away.
        StartOnTitle();
        HouseWorkshop.Assemble(HousePlan.Read(Garage));
        Play.Frames();
        List<string> heard = [];
        // The name is cut at the first '#', so "door_open#2" would count as "door_open".
        Audio.Started += clip => heard.Add(clip.Name.Split('#')[0]);

        void Expect(string sound, Action act, float seconds)
        {
            heard.Clear();
            act();
            // The wait must outlast the movement, since the asserts after some steps require that
            // the animation has ended.
            Linger(seconds);
            Assert.Contains(sound, heard);
        }

        var door = Stage.FindAll<Door>().Single();
        Expect("door_open", () => door.ToggleOpen(), 1.5f);
        Assert.True(door.IsOpen() && !door.IsAnimating());
        Expect("door_close", () => door.ToggleOpen(), 1.5f);
        Assert.False(door.IsOpen());

        var garage = Stage.FindAll<GarageDoor>().Single();
        Expect("garage_door_open", garage.ToggleOpen, 4);
        Assert.True(garage.IsOpen() && !garage.IsAnimating());
        Expect("garage_door_close", garage.ToggleOpen, 4);

        // Only the double window has a right leaf, which tells it from the single one in the Den.
        var balcony = Stage.FindAll<WindowOpener>().Single(opener => opener.rightWindow is not null);
        var curtains = Window.GetCurtainOfWindow(balcony.Owner)!.Require<Curtains>();
        Expect("curtain_close", curtains.Toggle, 0.5f);
        Assert.False(curtains.AreOpen());
        // The curtains were drawn just before, so this one toggle must sound both the window and
        // the curtains opening.
        Expect("window_open", balcony.ToggleOpen, 1.5f);
        Assert.Contains("curtain_open", heard);
        Assert.True(balcony.IsOpen() && curtains.AreOpen());
        Expect("window_close", balcony.ToggleOpen, 1.5f);

        foreach (var blind in balcony.Owner.GetAllInChildren<WindowBlind>())
        {
            Expect("window_blind_open", blind.Toggle, 0.5f);
            Expect("window_blind_close", blind.Toggle, 0.5f);
        }
    });
}
