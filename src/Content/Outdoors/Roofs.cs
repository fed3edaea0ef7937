using static FreshCoat.Game.Snapper;

namespace FreshCoat.Content;

/// <summary>Roofs, and the soffit panels and sidings that the player can give them.</summary>
sealed class Roofs : ProductRange
{
    static readonly Vector3 PanelSide = new(1, 1, 0.02f);

    public override void Publish()
    {
        var roof = new ProductKind(SnapMode.SnapNone, FurnitureTag.Roof, FurnitureTag.LocationExterior).Tagged(Roof.TAG);
        Add("roof_01", 4800, roof, () => Template("roof_01", OutdoorLooks.RoofTiles));
        Add("roof_02", 5200, roof, () => Template("roof_02", OutdoorLooks.SlateTiles));

        var panels = new ProductKind(SnapMode.SnapNone, FurnitureTag.RoofPanel, FurnitureTag.LocationExterior);
        Add("roof_panel_01", 320, panels, () => Part("roof_panel_01", OutdoorLooks.WhitePanels));
        Add("roof_panel_02", 380, panels, () => Part("roof_panel_02", OutdoorLooks.TimberPanels));

        var sidings = new ProductKind(SnapMode.SnapNone, FurnitureTag.RoofSiding, FurnitureTag.LocationExterior);
        Add("roof_siding_01", 260, sidings, () => Part("roof_siding_01", OutdoorLooks.WhiteSidings));
        Add("roof_siding_02", 260, sidings, () => Part("roof_siding_02", OutdoorLooks.GreySidings));
    }

    /// <summary>Stands at the origin; until a house has loaded it shows a small hipped roof, for the shop.</summary>
    static SceneObject Template(string name, Material tiles)
    {
        var template = new SceneObject(name);
        template.Add(new MeshRenderer { Mesh = Sample, SharedMaterials = [OutdoorLooks.WhitePanels, OutdoorLooks.WhiteSidings, tiles] });
        var shadow = template.AddChild("shadow").Add(new MeshRenderer { SharedMaterial = OutdoorLooks.Shadow });
        template.Add(new Roof { shadow = shadow });

        // Only for the shop: the generation replaces the roof's boxes.
        template.Add(new BoxCollider { Center = new(0, 0.4f, 0), Size = new(2, 0.8f, 2), Enabled = false });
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

    static Mesh Square => field ??= new Mesh("roof_part_sample")
    {
        Positions = [new(0.5f, 0, 0), new(0.5f, 1, 0), new(-0.5f, 1, 0), new(-0.5f, 0, 0)],
        Normals = [Vector3.Forward, Vector3.Forward, Vector3.Forward, Vector3.Forward],
        Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        Indices = [0, 1, 2, 0, 2, 3],
    };

    /// <summary>A pyramid two metres square over a soffit, in the roof's three slots.</summary>
    static Mesh Sample => field ??= MakeSample();

    static Mesh MakeSample()
    {
        Vector3 apex = new(0, 0.75f, 0);
        Vector3[] eaves = [new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1)];
        List<Vector3> positions = [.. eaves];
        List<Vector3> normals = [Vector3.Down, Vector3.Down, Vector3.Down, Vector3.Down];
        List<Vector2> uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        List<int> faces = [];
        for (var side = 0; side < 4; side++)
        {
            var (a, b) = (eaves[side], eaves[(side + 1) % 4]);
            var normal = Vector3.Normalize(Vector3.Cross(apex - a, b - a));
            faces.AddRange([positions.Count, positions.Count + 1, positions.Count + 2]);
            positions.AddRange([a, apex, b]);
            normals.AddRange([normal, normal, normal]);
            uvs.AddRange([new(0, 0), new(0.2f, 0.25f), new(0.4f, 0)]);
        }

        var mesh = new Mesh("roof_sample") { Positions = [.. positions], Normals = [.. normals], Uvs = [.. uvs] };
        mesh.SetIndices([2, 1, 0, 3, 2, 0], 0);
        mesh.SetIndices([], 1);
        mesh.SetIndices([.. faces], 2);
        return mesh;
    }
}
