using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game.Tests;

/// <summary>A bare house to build in, inside <see cref="Fresh.Run"/>. Cells are addressed by their corner of least x and z.</summary>
sealed class Site
{
    static bool published;

    bool isLoaded;

    public Site(params Rect[] floors)
    {
        if (!published)
            Bundles.PublishAll();
        published = true;

        if (Stage.FindScene(HouseScene.Name) is { } previous)
        {
            Stage.Unload(previous);
            Play.Frames();
        }

        House = HouseScene.OpenEmpty();
        Builder = RoomsBuilder.GetRoomsBuilder()!;
        foreach (var floor in floors)
            Builder.FillSpaceWithFloorAndCeil(floor, floorLevel: 0);
        House.UpdateBounds();
        Blocks().ForEach(Builder.lightMapper.SetBuildingBlockLightmappingByType);
    }

    public House House { get; private set; }

    public RoomsBuilder Builder { get; private set; }

    /// <summary>Saves the house, builds it again from the text, and returns the text.</summary>
    public string Reload()
    {
        // Built by hand, the house is saved as the house-plan tool saves it, since its tiles have joined no list.
        var json = HouseText.Save(asAuthored: !isLoaded);
        isLoaded = true;
        House = HouseText.Load(json);
        Builder = RoomsBuilder.GetRoomsBuilder()!;
        return json;
    }

    public static WallSpan AlongX(float x, float z) => new(new Vector3(x + 1, 0, z), horizontal: true);

    public static WallSpan AlongZ(float x, float z) => new(new Vector3(x, 0, z + 1), horizontal: false);

    public static List<BuildingBlock> Blocks(params ReadOnlySpan<Type> types)
    {
        Type[] wanted = [.. types];
        return Stage.FindAll<BuildingBlock>().FindAll(block => !block.Owner.IsDoomed && (wanted.Length == 0 || block.IsOneOf(wanted)));
    }

    public static BuildingBlock? At(Vector3 point, params ReadOnlySpan<Type> types) =>
        BuildingBlock.OverlapBoxForOneBlock(point, new Vector3(0.01f), Quaternion.Identity, types);

    public static BuildingBlock Tile(float x, float z, int storey = 0) => At(new Vector3(x + 0.5f, storey * 3.2f, z + 0.5f), Type.Floor)!;

    /// <summary>The first face of a wall or lintel, or with a side of -1 the second.</summary>
    public static BuildingBlock? Face(WallSpan span, int side = 1) =>
        At(span.middle + span.front * side * 0.05f + Vector3.Up * 2.8f, BuildingBlock.standardWallAndStandardWallWithHolesTypes);

    /// <summary>A box on a layer, standing in for a piece of furniture, a decal or a door.</summary>
    public static SceneObject Prop(int layer, Vector3 centre, Vector3 size, SceneObject? parent = null)
    {
        var prop = new SceneObject("prop") { Layer = layer };
        prop.Add(new BoxCollider { Size = size });
        return prop.Instantiate(centre, Quaternion.Identity, parent);
    }

    public static DoorBounding DoorIn(WallSpan span) =>
        Prop(PhysicsMasks.DoorBoundings, span.middle + Vector3.Up * 1.1f, new(0.8f, 2.2f, 0.8f), House.doorsRoot).Add<DoorBounding>();

    public void Wall(params WallSpan[] spans)
    {
        foreach (var span in spans)
            Builder.BuildWall(span.position, span.horizontal, GroupBeside(span));
    }

    public void Lintel(WallSpan span) => Builder.BuildWallTop(span.position, span.horizontal, GroupBeside(span));

    public void Demolish(WallSpan span, int side = 1) => Builder.DestroyInternalWall(Face(span, side)!);

    static SceneObject GroupBeside(WallSpan span) => At(span.middle + span.front / 2, Type.Floor)!.Owner.Parent!;
}
