/*
 * Tests the checks that look for faults in a built house: ReachCheck, StandingCheck,
 * WallOverlapCheck and WindowCheck, and ProductCheck for a product by itself. A house is written
 * as plan text with known faults, put up by HouseWorkshop.Assemble and passed to a check's
 * FaultsIn, which answers in sentences. The tests cut these down to the room, the product or the
 * complaint, so they depend on how the sentences are worded. Where several may come, they are
 * sorted first, so the order of finding does not matter.
 */
using FreshCoat.Dev;

namespace FreshCoat.Game.Tests;

public class HouseChecksTests
{
    // A living room with its furniture as the shipped plans place it, and beside each piece a copy that is a little out.
    const string Furnished = """
        house t201
        start 1.5 0.5 0
        room L Living walls paint_linen
        room B Bedroom walls paint_sage
        storey
        |LLLLLL
        |LLLLLL
        |LLLLLL
        |BBBLLL
        |BBBLLL
        door 3 0 z
        door 4 0 x door_exterior_01_a
        put dining_table_farmhouse 1.5 3.5 90
        put vase_bottle 1.5 3.5 0 up 0.75
        put vase_bottle 1.2 3.4 0 up 0.85
        put pendant_dome 1.5 3.5 0 up 3
        put pendant_dome 4.5 3.5 0 up 2.8
        put picture_hills 0 3.5 90 up 1.6
        put picture_hills 6 3.5 -90 up 1.6
        put picture_hills 3.1 1.5 90 up 1.6
        put picture_hills 5.75 1.5 -90 up 1.6
        put chair_spindle 4.5 1 0
        put chair_spindle 5.3 1 0 up 0.1
        put chair_spindle 4.5 2 0 up -0.05
        put bookcase_reader 5.8 4 -90
        put bookcase_reader 5.9 2.5 -90
        """;

    // A kitchen through a wide frame from the living room, and stairs up to a landing with a bedroom off it.
    const string TwoStoreys = """
        house t202
        start 4.5 0.5 0
        room L Living walls paint_linen
        room K Kitchen walls paint_chalk
        room U Landing walls paint_linen
        room B Bedroom walls paint_sage
        storey
        |KKLLLL
        |KKLLLL
        |KKLLLL
        |LLLLLL
        |LLLLLL
        door 4 0 x door_exterior_01_a
        frame 2 2 z
        frame 2 3 z
        stairs stairs_01_a 5.5 0 0
        storey
        |BBBUUU
        |BBBUUU
        |BBBUUU
        |BBBUUU
        |BBBUUU
        door 3 2 z
        """;

    /// <summary>
    /// A case takes lines out of TwoStoreys, parted by "|", or adds one. Without the stairs both
    /// upper rooms are cut off, since the bedroom opens only from the landing. The bookcase stands
    /// right at the bedroom door at x = 3, while the chair at 3.8 leaves room to walk past.
    /// </summary>
    [Theory]
    [InlineData("", "", "")]
    [InlineData("frame 2 2 z|frame 2 3 z", "", "Kitchen")]
    [InlineData("stairs stairs_01_a 5.5 0 0", "", "Bedroom Landing")]
    [InlineData("door 3 2 z", "", "Bedroom")]
    [InlineData("", "put bookcase_reader 3.35 2.5 90", "Bedroom")]
    [InlineData("", "put chair_spindle 3.8 1.5 0", "")]
    public void ARoomThatNoWayLeadsIntoIsFound(string leftOut, string added, string unreachable) => Fresh.Run(() =>
    {
        Bundles.PublishAll();
        // An empty leftOut splits into one empty string, which matches no line of the plan. The
        // added line comes after the rows of the second storey, so the piece stands upstairs,
        // which gives the height of 3.2 in the message below.
        var plan = TwoStoreys.Split('\n').Where(line => !leftOut.Split('|').Contains(line)).Append(added);
        var house = HouseWorkshop.Assemble(HousePlan.Read(string.Join('\n', plan)));
        var faults = new ReachCheck().FaultsIn(house).ToList();

        const string Unreached = " cannot be reached on foot from where the player starts.";
        // A sentence starts with the room's name followed by " (", so cutting there leaves the
        // name.
        Assert.Equal(unreachable, string.Join(' ', faults.Where(fault => fault.EndsWith(Unreached, StringComparison.Ordinal))
            .Select(fault => fault[..fault.IndexOf(" (", StringComparison.Ordinal)]).Order(StringComparer.Ordinal)));
        // Whatever is not about an unreached room ends up here, so a complaint of any other kind
        // fails the test as well.
        var barred = faults.Where(fault => !fault.EndsWith(Unreached, StringComparison.Ordinal)).ToList();
        if (added.StartsWith("put bookcase", StringComparison.Ordinal))
            Assert.Equal(["The doorway of Landing and Bedroom is barred by bookcase_reader in Landing at (3.35, 3.2, 2.5)."], barred);
        else
            Assert.Empty(barred);
    });

    [Fact]
    public void AnObjectThatFloatsSinksOrGoesIntoAWallIsFound() => Fresh.Run(() =>
    {
        Bundles.PublishAll();
        var house = HouseWorkshop.Assemble(HousePlan.Read(Furnished));

        // Well placed pieces must bring no complaint; the others are out by a known amount. The
        // lamp hangs at 2.8 where 3 is right, so 0.2; the picture is at 5.75 before a wall at 6,
        // so 0.25; the vase is at 0.85 on a table top at 0.75, so 0.1. Briefly drops the place
        // from each sentence.
        Assert.Equal(
            [
                "chair_spindle floats 0.1 m off what it stands on.",
                "chair_spindle sinks 0.05 m into what it stands on.",
                "pendant_dome floats 0.2 m off the ceiling.",
                "picture_hills floats 0.25 m off the wall behind it.",
                "vase_bottle floats 0.1 m off what it stands on.",
            ],
            Briefly(new StandingCheck().FaultsIn(house)));
        // The bookcase at 5.8 passes. The other is 0.1 nearer to the wall at x = 6 and goes 0.06
        // into it, so the first has 0.04 to spare.
        Assert.Equal(["bookcase_reader goes 0.06 m into a Wall."], Briefly(new WallOverlapCheck().FaultsIn(house)));
    });

    [Fact]
    public void AProductWhoseSolidBoxStopsShortOfItsFeetIsFound() => Fresh.Run(() =>
    {
        Bundles.PublishAll();
        var chair = Bundles.Templates.Load<SceneObject>("chair_spindle")!;
        Assert.InRange(ProductCheck.FootingGap(chair)!.Value, -0.02f, 0.02f);

        // Raising only the solid boxes by 0.1 leaves the visible chair where it was, so the gap
        // grows from about 0 to about 0.1, give or take 0.02. Boxes on inactive children are moved
        // too.
        foreach (var box in chair.GetAllInChildren<BoxCollider>(includeInactive: true))
            box.Center += new Vector3(0, 0.1f, 0);
        Assert.InRange(ProductCheck.FootingGap(chair)!.Value, 0.08f, 0.12f);
    });

    // A bedroom with a curtained window in the north wall, which the added piece stands in front of, under or beside.
    const string Curtained = """
        house t203
        start 1.5 0.5 0
        room B Bedroom walls paint_sage
        storey
        |BBBBB
        |BBBBB
        |BBBBB
        |BBBBB
        door 0 0 x door_exterior_01_a
        window 3 4 x curtains linen drawn
        """;

    /// <summary>
    /// The window spans x from 3 to 4 in the wall at z = 4. A wardrobe centred on 3.5 covers it and
    /// a chest of drawers there stays below it, while the pieces at 2.3 and 4.55 stand to either
    /// side.
    /// </summary>
    [Theory]
    [InlineData("put wardrobe_cottage 3.5 3.69 180", "wardrobe_cottage")]
    [InlineData("put chest_of_drawers_six 3.5 3.75 180", "")]
    [InlineData("put wardrobe_cottage 2.3 3.69 180", "")]
    [InlineData("put bookcase_reader 4.55 3.83 180", "")]
    [InlineData("", "")]
    public void ATallPieceInFrontOfAWindowIsFound(string added, string blocking) => Fresh.Run(() =>
    {
        Bundles.PublishAll();
        var house = HouseWorkshop.Assemble(HousePlan.Read(Curtained + "\n" + added));

        // The product's name runs up to the first space. No fault gives an empty string, and a
        // second one would add a name and fail the comparison.
        Assert.Equal(blocking, string.Join(' ', new WindowCheck().FaultsIn(house).Select(fault => fault[..fault.IndexOf(' ')])));
    });

    /// <summary>Each fault as the product and what is wrong with it, without the place.</summary>
    static List<string> Briefly(IEnumerable<string> faults) =>
        [.. faults.Select(fault => fault[..fault.IndexOf(' ')] + fault[fault.IndexOf(") ", StringComparison.Ordinal)..][1..]).Order(StringComparer.Ordinal)];
}
