/*
 * Builds a uniform house out of four block templates, filling every room alike. Build makes the
 * floor, ceiling, wall and plinth once, then takes each corner from RoomCorners and places copies
 * there, with WallFaces giving the wall positions and leaving gaps for doorways. Positions within
 * a room are metres from its corner of lowest x and z.
 */
using static FreshCoat.Content.Shapes;

namespace FreshCoat.Dev;

/// <summary>Two storeys of 25 rooms, each 4 m square: about 3,000 blocks and 300 pieces of furniture, with no occlusion culling.</summary>
static class GeneratedHouse
{
    public const int Side = RoomsPerSide * RoomSide;

    /// <summary>Doorways line up along x at this z, in every row of rooms.</summary>
    public const float AisleZ = 1.5f;

    public const int RoomSide = 4;

    const int RoomsPerSide = 5;
    const int Storeys = 2;
    const float StoreyHeight = 3;
    /// <summary>
    /// Each room has wall faces of its own, set this far inside its edge, so the two faces at x = 4
    /// stand at 3.95 and 4.05.
    /// </summary>
    const float HalfWall = 0.05f;

    /// <summary>
    /// No piece is placed nearer than 0.95 m to the doorway line at AisleZ.
    /// </summary>
    static readonly (string Product, float X, float Z, float Yaw)[] Furnishings =
    [
        ("sofa_harbour", 2, 3.45f, 180),
        ("coffee_table_pebble", 2, 2.45f, 0),
        ("floor_lamp_tripod", 0.45f, 3.5f, 0),
        ("plant_snake", 3.6f, 3.5f, 0),
        ("bookcase_reader", 1, 0.25f, 0),
        ("armchair_fjord", 3, 0.55f, 0),
    ];

    /// <summary>Builds the house in the active scene and returns its blocks.</summary>
    public static List<SceneObject> Build()
    {
        var plaster = Finish.Print(Patterns.Plaster, 1);
        var floor = Block(Card(1, 1).Tilt(-90).At(0, 0, 0.5).In(Finish.Print(Patterns.Planks(Color.Hex(0xD2A878)), 1)), Box(1, 0.02, 1).Up(-0.02));
        var ceiling = Block(Card(1, 1).Tilt(90).At(0, StoreyHeight - 0.1, -0.5).In(plaster), Box(1, 0.02, 1).Up(StoreyHeight - 0.1));
        var wall = Block(Card(1, StoreyHeight).In(plaster), Box(1, StoreyHeight, HalfWall));
        var plinth = Block(Card(1, 0.1).At(0, 0, 0.02).In(Painted.White), Box(1, 0.1, HalfWall));

        List<SceneObject> blocks = [];
        foreach (var corner in RoomCorners())
        {
            for (var cell = 0; cell < RoomSide * RoomSide; cell++)
            {
                // Integer division gives the row: cell 6 is column 2, row 1, so its middle is at x
                // 2.5, z 1.5.
                var middle = corner + new Vector3(cell % RoomSide + 0.5f, 0, cell / RoomSide + 0.5f);
                blocks.AddRange(floor.Instantiate(middle, Quaternion.Identity), ceiling.Instantiate(middle, Quaternion.Identity));
            }

            foreach (var (position, rotation) in WallFaces(corner))
                blocks.AddRange(wall.Instantiate(position, rotation), plinth.Instantiate(position, rotation));
            // Furniture joins the scene but not the returned list.
            foreach (var (product, x, z, yaw) in Furnishings)
                Bundles.Templates.Load<SceneObject>(product)!.Instantiate(corner + new Vector3(x, 0, z), Quaternion.Yaw(yaw));
        }

        return blocks;
    }

    static SceneObject Block(Shape face, Shape solid) => Group(face, solid.AsCollider()).ToObject("Block", Shading.None);

    static IEnumerable<Vector3> RoomCorners() =>
        from storey in Enumerable.Range(0, Storeys)
        from z in Enumerable.Range(0, RoomsPerSide)
        from x in Enumerable.Range(0, RoomsPerSide)
        select new Vector3(x * RoomSide, storey * StoreyHeight, z * RoomSide);

    /// <summary>
    /// Lays four one-metre faces 1.95 m from the room's centre and turns them by quarter turns. Odd
    /// sides run along z, so doorways are cut there, and the x test keeps the outer walls at 0.05
    /// and 19.95 whole. AisleZ has to match the middle of a metre, such as 1.5, or no face is left
    /// out.
    /// </summary>
    static IEnumerable<(Vector3, Quaternion)> WallFaces(Vector3 corner) =>
        from side in Enumerable.Range(0, 4)
        from metre in Enumerable.Range(0, RoomSide)
        let rotation = Quaternion.Yaw(90 * side)
        let position = corner + new Vector3(1, 0, 1) * RoomSide / 2 + rotation * new Vector3(metre + 0.5f - RoomSide / 2, 0, HalfWall - RoomSide / 2)
        let isDoorway = side % 2 == 1 && Maths.Nearly(position.Z - corner.Z, AisleZ) && position.X is > 1 and < Side - 1
        where !isDoorway
        select (position, rotation);
}
