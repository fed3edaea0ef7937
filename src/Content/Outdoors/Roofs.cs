using static FreshCoat.Game.Snapper;

namespace FreshCoat.Content;

/// <summary>Roofs, and the soffit panels and sidings that the player can give them.</summary>
sealed class Roofs : ProductRange
{
    static readonly Vector3 PanelSide = new(1, 1, 0.02f);

    public override void Publish()
    {
        var roof = new ProductKind(SnapMode.SnapNone, FurnitureTag.Roof, FurnitureTag.LocationExterior).Tagged(ObjectTags.ROOF);
        Add("roof_01", 4800, roof, () => Template("roof_01", OutdoorLooks.RoofTiles));
        Add("roof_02", 5200, roof, () => Template("roof_02", OutdoorLooks.SlateTiles));

        var panels = new ProductKind(SnapMode.SnapNone, FurnitureTag.RoofPanel, FurnitureTag.LocationExterior);
        Add("roof_panel_01", 320, panels, () => Part("roof_panel_01", OutdoorLooks.WhitePanels));
        Add("roof_panel_02", 380, panels, () => Part("roof_panel_02", OutdoorLooks.TimberPanels));

        var sidings = new ProductKind(SnapMode.SnapNone, FurnitureTag.RoofSiding, FurnitureTag.LocationExterior);
        Add("roof_siding_01", 260, sidings, () => Part("roof_siding_01", OutdoorLooks.WhiteSidings));
        Add("roof_siding_02", 260, sidings, () => Part("roof_siding_02", OutdoorLooks.GreySidings));
    }

    /// <summary>Stands at the origin; until a house has loaded it shows a small roof, for the shop.</summary>
    static SceneObject Template(string name, Material tiles)
    {
        var template = new SceneObject(name);
        template.Add(new MeshRenderer { Mesh = Sample, SharedMaterials = [OutdoorLooks.WhitePanels, OutdoorLooks.WhiteSidings, tiles] });
        var shadow = template.AddChild("shadow").Add(new MeshRenderer { SharedMaterial = OutdoorLooks.Shadow });
        template.Add(new Roof { shadow = shadow });

        // Only for the shop: the generation replaces the roof's boxes.
        template.Add(new BoxCollider { Center = new(0, 0.8f, 0), Size = new(5, 1.6f, 4), Enabled = false });
        return template;
    }

    /// <summary>A square metre of the material, facing +z, as the shop shows it.</summary>
    static SceneObject Part(string name, Material material)
    {
        var part = new SceneObject(name);
        part.Add(new MeshRenderer { Mesh = Square, SharedMaterial = material });
        part.Add(new BoxCollider { Center = new(0, 0.5f, -0.01f), Size = PanelSide });
        return part;
    }

    static Mesh Square => field ??= Quads.Upright("roof_part_sample");

    /// <summary>The roof of a small house 3 m by 2 m, raised by the game's own generator, in the roof's three slots.</summary>
    static Mesh Sample => field ??= MakeSample();

    static Mesh MakeSample()
    {
        var surface = new RoofSurface();
        var (width, depth) = (5f, 4f);
        Vector2[] corners = [new(0, 0), new(width, 0), new(width, depth), new(0, depth)];
        Vector2[] inward = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];
        List<TravellingEdge> outline = [];
        for (var i = 0; i < corners.Length; i++)
        {
            var edge = new TravellingEdge(corners[i], corners[(i + 1) % 4], inward[i], inward[(i + 1) % 4]);
            edge.scaleSpeed(1 / surface.roofHeightScale);
            outline.Add(edge);
        }

        var roof = new RoofMeshGenerator(surface, Bounds.FromCorners(new(-width / 2, 0, -depth / 2), new(width / 2, 0, depth / 2)));
        roof.RaiseStorey(outline, baseHeight: 0.2f);
        roof.CreateMeshes();
        return roof.roofMesh!;
    }
}
