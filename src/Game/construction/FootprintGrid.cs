namespace FreshCoat.Game;

/// <summary>
/// What the roof, gutter and lawn generators share: a box round the rooms, snapped to the metre lattice of the first floor tile
/// with a metre to spare, and the grid operations that refine and widen the plan drawn on it.
/// </summary>
public static class FootprintGrid
{
    /// <summary>Sizes are whole metres, give or take the rounding of the box's centre and size.</summary>
    const float WHOLE_METRE_SLACK = 0.0001f;

    /// <summary>The union of the rooms' own boxes, snapped to the lattice; none when the house has no "Rooms".</summary>
    public static Bounds? MeasureRooms(out float topOfRooms)
    {
        topOfRooms = 0;
        if (House.roomsRoot is not { } rooms)
            return null;

        var box = new Bounds(Vector3.Zero, Vector3.Zero);
        var isFirst = true;
        foreach (var room in rooms.Children)
        {
            foreach (var collider in OwnBoxes(room))
            {
                box = isFirst ? collider.Bounds : box.Including(collider.Bounds);
                isFirst = false;
            }
        }
        topOfRooms = box.Max.Y;
        return SnapToLattice(box, FirstFloorPosition(rooms));
    }

    /// <summary>The whole metres from the anchor that hold the box, and one more on every side.</summary>
    public static Bounds SnapToLattice(Bounds box, Vector3 anchor)
    {
        var max = anchor + Ceiling(box.Max - anchor) + Vector3.One;
        var min = anchor + Floor(box.Min - anchor) - Vector3.One;
        return Bounds.FromCorners(min, max);
    }

    /// <summary>Whole metres across the box along x and z.</summary>
    public static (int width, int height) CellsOf(Bounds box) =>
        ((int)MathF.Ceiling(box.Size.X - WHOLE_METRE_SLACK), (int)MathF.Ceiling(box.Size.Z - WHOLE_METRE_SLACK));

    /// <summary>The building blocks under "Rooms", depth first.</summary>
    public static List<BuildingBlock> Blocks() => House.roomsRoot?.GetAllInChildren<BuildingBlock>() ?? [];

    /// <summary>The middle of a tile's cell: its pivot is the corner of greatest x and z.</summary>
    public static Vector3 TileCentre(BuildingBlock tile) => tile.Owner.Position + tile.Owner.Rotation * new Vector3(-0.5f, 0, -0.5f);

    /// <summary>The box round the rooms, the storeys that they reach, and a grid of its cells drawn from one kind of tile.</summary>
    public readonly record struct Plan(Bounds box, int storeys, int width, int height, int[] cells);

    /// <summary>
    /// The plan of the rooms, each cell holding the most that the function gives for the centres, in the box, of the tiles of the
    /// type that lie in it, where 0 leaves a cell as it is; none when the house has no "Rooms".
    /// </summary>
    public static Plan? Draw(BuildingBlock.Type type, Func<Vector3, Bounds, int> valueAt)
    {
        if (MeasureRooms(out var top) is not { } box)
            return null;

        var (width, height) = CellsOf(box);
        return new(box, StoreysUnder(top), width, height, Drawn(box, width, height, type, centre => valueAt(centre, box)));
    }

    /// <summary>How many storeys the rooms reach: each storey's roof stands a storey above the last, the first at 0.2 m.</summary>
    static int StoreysUnder(float topOfRooms)
    {
        var (storeys, roof) = (0, RoofMeshGenerator.FIRST_ROOF_HEIGHT);
        while (roof < topOfRooms)
        {
            roof += BuildingBlock.STOREY_HEIGHT;
            storeys++;
        }
        return storeys;
    }

    static int[] Drawn(Bounds box, int width, int height, BuildingBlock.Type type, Func<Vector3, int> valueAt)
    {
        var grid = new int[width * height];
        foreach (var block in Blocks())
        {
            if (block.type != type)
                continue;

            var centre = TileCentre(block);
            var (x, y) = ((int)MathF.Floor(centre.X - box.Min.X), (int)MathF.Floor(centre.Z - box.Min.Z));
            if (x >= 0 && y >= 0 && x < width && y < height)
                grid[x + y * width] = Math.Max(grid[x + y * width], valueAt(centre));
        }
        return grid;
    }

    /// <summary>Each cell becomes four of half the size.</summary>
    public static int[] Doubled(int[] grid, ref int width, ref int height)
    {
        var doubled = new int[grid.Length * 4];
        var doubledWidth = width * 2;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var value = grid[x + y * width];
                var corner = 2 * x + 2 * y * doubledWidth;
                (doubled[corner], doubled[corner + 1]) = (value, value);
                (doubled[corner + doubledWidth], doubled[corner + doubledWidth + 1]) = (value, value);
            }
        }
        (width, height) = (doubledWidth, height * 2);
        return doubled;
    }

    /// <summary>Each cell takes the largest of its eight neighbours, and at least 0: a refined plan grows by one ring.</summary>
    public static int[] Expanded(int[] grid, int width, int height)
    {
        var expanded = new int[grid.Length];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var largest = 0;
                for (var dy = -1; dy <= 1; dy++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        var (nx, ny) = (x + dx, y + dy);
                        if ((dx, dy) != (0, 0) && nx >= 0 && ny >= 0 && nx < width && ny < height)
                            largest = Math.Max(largest, grid[nx + ny * width]);
                    }
                }
                expanded[x + y * width] = largest;
            }
        }
        return expanded;
    }

    // A rebuilt room's old boxes linger until the frame ends.
    static IEnumerable<BoxCollider> OwnBoxes(SceneObject room) =>
        room.Get<RoomBounding>() is { } bounding ? bounding.boxes : room.GetAll<BoxCollider>();

    static Vector3 FirstFloorPosition(SceneObject rooms) =>
        rooms.GetAllInChildren<BuildingBlock>().Find(block => block.type == BuildingBlock.Type.Floor)?.Owner.Position ?? Vector3.Zero;

    static Vector3 Ceiling(Vector3 v) => new(MathF.Ceiling(v.X), MathF.Ceiling(v.Y), MathF.Ceiling(v.Z));

    static Vector3 Floor(Vector3 v) => new(MathF.Floor(v.X), MathF.Floor(v.Y), MathF.Floor(v.Z));

    /// <summary>
    /// One step of a walk round filled cells from a grid corner, by which of its four cells are filled; where only two diagonal
    /// cells are, the walk turns the way the caller gives. None where the corner is not on the outline.
    /// </summary>
    public static (int x, int y)? OutlineStep(bool upperRight, bool lowerRight, bool upperLeft, bool lowerLeft, (int x, int y) saddleTurn)
    {
        if ((lowerRight && upperLeft && !upperRight && !lowerLeft) || (upperRight && lowerLeft && !lowerRight && !upperLeft))
            return saddleTurn;
        if (upperRight && !lowerRight)
            return (1, 0);
        if (lowerRight && !lowerLeft)
            return (0, -1);
        if (lowerLeft && !upperLeft)
            return (-1, 0);
        if (upperLeft && !upperRight)
            return (0, 1);
        return null;
    }
}
