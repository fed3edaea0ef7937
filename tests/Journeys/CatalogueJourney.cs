/*
 * Sells one frame out of a joined row with the scanner, then checks the money and what the
 * neighbours became. The sitting loads the house through the game's operation queue, picks the
 * scanner, aims until it targets the middle frame, and presses the sell button. The row is looked
 * up in the scene again at each read, so the same query counts three frames before the sale and
 * two after it.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// The show bungalow's row of three wall frames between the kitchen and the bedroom: the middle one sold, which leaves two single
/// frames.
/// </summary>
public sealed class CatalogueJourney : Journey
{
    /// <summary>
    /// Inside this class the name hides the game's House type, which is why Enter spells that type
    /// out in full.
    /// </summary>
    const string House = "h105";
    const string Frame = "wall_frame_01_single_a";

    public override Action[] Sittings => [SellTheMiddleFrame];

    static PlayerHead Head => PlayerHead.instance!;

    static PlayerProfile Profile => GameManager.playerData.profile;

    static ShopScreen Shop => ShopScreen.instance!;

    static ShopProductWindow ProductWindow => WindowManager.instance!.productWindow;

    static void Enter()
    {
        StartAndSettle();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(House, stopMusic: true));
        // The name check keeps a house that was already open from passing for this one.
        WaitUntil(() => IsSettled() && IsInHouse && FreshCoat.Game.House.instance!.houseName == House && Head.toolHands is not null);
        Linger(0.5f);
    }

    static void TakeTool(string tool)
    {
        Press(Key.Tab);
        Linger(0.5f);
        Click($"Tool_{tool}");
        WaitUntil(() => Head.selectedToolId == tool, 3);
        Linger(0.5f);
    }

    // The frames of the row between the kitchen and the bedroom, along x = 4, from the living room's end.
    static Furniture[] Frames =>
        [.. Stage.FindAll<Furniture>()
            .Where(piece => Door.HasWallFrameTag(piece.Owner) && !piece.Owner.IsDoomed && piece.Owner.IsActiveInScene && MathF.Abs(piece.Owner.Position.X - 4) < 0.2f)
            .OrderBy(piece => piece.Owner.Position.Z)];

    /// <summary>
    /// Given to Expect as its message, so a failure names the frames found, in order of Z.
    /// </summary>
    static string Kinds => string.Join(" ", Frames.Select(frame => frame.prefabName));

    static void SellTheMiddleFrame()
    {
        Enter();
        ExpectEqual(3, Frames.Length);
        // Sorting by Z may meet the row from either end; the middle frame has index 1 both ways.
        Expect(Frames.Select(frame => frame.prefabName).SequenceEqual(["wall_frame_01_left_a", "wall_frame_01_middle_a", "wall_frame_01_right_a"])
            || Frames.Select(frame => frame.prefabName).SequenceEqual(["wall_frame_01_right_a", "wall_frame_01_middle_a", "wall_frame_01_left_a"]), Kinds);
        TakeTool(Tool.SCANNER);
        // Held from before the sale, since afterwards index 1 is a neighbour.
        var middle = Frames[1].Owner;
        StandAndLookAt(new(1.4f, 0, 4.5f), new(4, 1.3f, 4.5f));
        Shot("frames-in-a-row");
        StandAndLookAt(new(2.6f, 0, 4.5f), new(3.95f, 2.25f, 4.5f));
        var scanner = Head.toolScanner!;
        WaitUntil(() => scanner.sellTarget == middle, 3, $"the middle frame aimed at, not {scanner.sellTarget?.Name}");
        WaitUntil(() => HouseScreen.instance!.sellObjectButton!.Owner.Active, 3);
        // Both are read before the click, while the frame still exists to be priced.
        var (money, price) = (Profile.money, middle.Require<Furniture>().CalculateSellPrice(true, false));
        Click("SellObjectButton");
        WaitUntil(() => !middle.Exists(), 8);
        Linger(1);
        ExpectNear(money + price, Profile.money, 0.01f, "the money after the sale");
        ExpectEqual(2, Frames.Length);
        Expect(Frames.All(frame => frame.prefabName == Frame), Kinds);
        StandAndLookAt(new(1.4f, 0, 4.5f), new(4, 1.3f, 4.5f));
        Shot("two-singles");
    }
}
