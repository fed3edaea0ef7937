using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// The buttons that follow the held tool: paints with the roller, the covering that the tile trowel wants, plaster with the
/// plastering trowel; and the picture of the chair that the hands would move.
/// </summary>
public sealed class ToolButtonsJourney : Journey
{
    public override bool IsShowcase => true;

    public override Action[] Sittings => [FetchWhatTheToolWorksWith, SeeWhatTheHandsWouldMove];

    static HouseScreen Screen => HouseScreen.instance!;

    static void Take(string toolId)
    {
        var (tools, head) = (Screen.toolsPanel, PlayerHead.instance!);
        Click("Tool_" + head.selectedToolId);
        WaitUntil(() => tools.isOpen);
        Click("Tool_" + toolId);
        WaitUntil(() => head.selectedToolId == toolId && !tools.isOpen);
        Linger(0.5f);
    }

    static bool Shows(Component? button) => button is { Owner.IsActiveInScene: true };

    static void FetchWhatTheToolWorksWith()
    {
        EnterHouse();
        Take(Tool.ROLLER);
        Expect(Shows(Screen.choosePaintButton) && !Shows(Screen.chooseTilesButton?.button) && !Shows(Screen.getPlasterButton));
        ExpectText("Paints");
        ExpectNothingCutOff();
        Shot("roller");

        Take(Tool.TILE_TROWEL);
        Expect(Shows(Screen.chooseTilesButton?.button) && !Shows(Screen.choosePaintButton));
        Expect(Screen.chooseTilesButton!.currentFurnitureTag == (PlayerHead.instance!.room is null ? FurnitureTag.PanelFacade : FurnitureTag.Tile));
        ExpectText(PlayerHead.instance.room is null ? "Panels" : "Tiles");
        Shot("tile-trowel");

        Take(Tool.PLASTERING_TROWEL);
        Expect(Shows(Screen.getPlasterButton) && !Shows(Screen.chooseTilesButton.button));
        ExpectText("Plaster");
        Shot("plastering-trowel");

        Take(Tool.HANDS);
        Expect(!Shows(Screen.getPlasterButton) && !Shows(Screen.choosePaintButton) && !Shows(Screen.chooseTilesButton.button));
    }

    // A chair is taken up by holding the hands on it, so it offers the prompt and no move button, which is for doors and windows.
    static void SeeWhatTheHandsWouldMove()
    {
        EnterHouse();
        var chair = Stage.FindAll<Furniture>().Where(piece => piece.prefabName == "chair_spindle")
            .MinBy(piece => Vector3.DistanceSquared(piece.Owner.Position, new(1.5f, 0, 1.85f)))!;
        StandAndLookAt(new(2.7f, 0, 0.6f), chair.Owner.Position + new Vector3(0, 0.45f, 0));
        ExpectText("Click to start moving");
        Linger(0.3f);
        Expect(!Shows(Screen.moveObjectButton), "no move button for a chair");
        ExpectNothingCutOff();
        Shot("move-prompt");
    }
}
