/*
 * Checks how a roof remembers its panels and sidings, shows them and hands them on to the roof
 * that replaces it. The choice is one text, panels before the slash and sidings after it, kept in
 * the string parameter of the roof's object. The tests write that text through the roof's setters
 * or apply it directly, then read back the text or the renderer's material slots. The last one
 * also rebuilds the roof after the house has grown.
 */
namespace FreshCoat.Game.Tests;

public class RoofTests
{
    /// <summary>
    /// Needs a Site made beforehand, because the roof goes into the scene of House.roomsRoot. The
    /// frames played let the new components start before a test uses them.
    /// </summary>
    static Roof PutUpRoof(string name = "roof_01")
    {
        var template = GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, name)!;
        var roof = PrefabLookup.Instantiate(template, House.roomsRoot!.Scene!).Require<Roof>();
        Play.Frames();
        return roof;
    }

    static string? PartsOf(Roof roof) => GameObjectData.Of(roof.Owner).stringParam;

    [Fact]
    public void EachChoiceKeepsTheOtherPartOfTheText() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 2, 2));
        (string? Before, bool IsPanels, string After)[] cases =
        [
            (null, false, "/roof_siding_02"),
            ("", false, "/roof_siding_02"),
            ("roof_panel_01/", false, "roof_panel_01/roof_siding_02"),
            ("/roof_siding_01", true, "roof_panel_02/roof_siding_01"),
            ("roof_panel_01/roof_siding_01", true, "roof_panel_02/roof_siding_01"),
            ("roof_panel_01", true, "roof_panel_02/"),
        ];
        foreach (var (before, isPanels, after) in cases)
        {
            var roof = PutUpRoof();
            GameObjectData.UpdateCustomStringParameter(roof.Owner, before);
            if (isPanels)
                roof.RawSetPanelsParam("roof_panel_02");
            else
                roof.RawSetSidingsParam("roof_siding_02");
            Assert.Equal(after, PartsOf(roof));
            // Writing the text must leave the four numbers stored beside it at 1.
            Assert.Equal((1, 1, 1, 1), Floats(roof));
        }

        static (float, float, float, float) Floats(Roof roof) =>
            GameObjectData.Of(roof.Owner) is var parameters ? (parameters.floatParam1, parameters.floatParam2, parameters.floatParam3, parameters.floatParam4) : default;
    });

    [Fact]
    public void TheTextPutsTheNamedPartsInTheirSlots() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 2, 2));
        var original = PutUpRoof().Owner.Require<MeshRenderer>().SharedMaterials;
        // A part's own prefab carries its material in the given slot; on the roof, panels go in
        // slot 0 and sidings in slot 1, while slot 2 keeps its material.
        Material? Slot(string name, int slot) => Bundles.Templates.Load<SceneObject>(name)!.Require<MeshRenderer>().GetSharedMaterial(slot);
        (string Text, Material?[] Slots)[] cases =
        [
            ("roof_panel_02/", [Slot("roof_panel_02", 0), original[1], original[2]]),
            ("/roof_siding_02", [original[0], Slot("roof_siding_02", 0), original[2]]),
            ("roof_panel_02/roof_siding_02", [Slot("roof_panel_02", 0), Slot("roof_siding_02", 0), original[2]]),
            ("roof_panel_02", original),
            ("missing/also_missing", original),
        ];
        // A text without a slash changes nothing here, although the setters accept one as panels.
        // Names that match no template leave the roof's own materials in place too.
        foreach (var (text, slots) in cases)
        {
            var roof = PutUpRoof();
            roof.RawSetSidingsAndPanelsMaterial(text);
            Assert.Equal(slots, roof.Owner.Require<MeshRenderer>().SharedMaterials);
        }
    });

    [Fact]
    public void AReplacingRoofKeepsThePartsAndEachGenerationItsOwnBoxes() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 4, 2), new Rect(0, 2, 2, 2));
        var old = PutUpRoof();
        old.SetPanels(Bundles.Templates.Load<SceneObject>("roof_panel_02")!);
        old.SetSidings(Bundles.Templates.Load<SceneObject>("roof_siding_01")!);

        var roof = PutUpRoof("roof_02");
        roof.SetSidingsAndPanels(old);
        Assert.Equal("roof_panel_02/roof_siding_01", PartsOf(roof));
        Assert.NotNull(roof.Owner.GetInChildren<Gutter>());

        roof.GenerateMesh();
        site.Builder.FillSpaceWithFloorAndCeil(new Rect(4, 0, 2, 4), floorLevel: 0);
        roof.GenerateMesh();
        Play.Frames();
        var boxes = roof.Owner.GetAll<BoxCollider>();
        // Equal counts show that boxes from the earlier generations do not pile up on the roof.
        Assert.Equal(roof.roofMeshGenerator!.generatedRoofColliders!.Count, boxes.Count);
        // The rooms now span 6 by 4 m, and the eaves add a metre on every side: 8 by 6, with boxes
        // 5 m high.
        Assert.Equal(new(6 + 2, 5, 4 + 2), boxes.Aggregate(boxes[0].Bounds, (all, box) => all.Including(box.Bounds)).Size);
        Assert.Equal(3, roof.Owner.Require<MeshRenderer>().Mesh!.SubMeshCount);
        Assert.NotEmpty(roof.shadow!.Mesh!.Positions);
    });
}
