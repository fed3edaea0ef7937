using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Content;

/// <summary>
/// Puts a house together from its plan with the game's own builder, as a player with every tool would, checks it and writes its
/// file. It needs a game of its own: see <see cref="HouseFiles"/>.
/// </summary>
public static partial class HouseWorkshop
{
    /// <summary>How far in front of a surface to look for the cell that it faces.</summary>
    const float IntoTheCell = 0.3f;

    /// <summary>How far a raised thing's foot may lie from the top of the furniture that it stands on.</summary>
    const float StandingTolerance = 0.05f;

    /// <summary>Builds the plan in a new house scene and returns the text of its file. The content must be published.</summary>
    public static string Build(HousePlan plan)
    {
        var house = Assemble(plan);
        Check(plan, house);
        return Save();
    }

    /// <summary>Builds the plan in a new house scene and leaves it there, lit and ready to save.</summary>
    public static House Assemble(HousePlan plan)
    {
        if (Stage.FindScene(HouseScene.Name) is { } previous)
        {
            Stage.Unload(previous);
            Host.Current.Step();
        }

        var house = HouseScene.OpenEmpty();
        CheckPlan(plan);
        (house.isBeingAuthored, house.houseName) = (true, plan.Name);
        house.playerStart.SetPose(plan.Start.Position, Quaternion.Yaw(plan.Start.Yaw));
        var builder = RoomsBuilder.GetRoomsBuilder()!;

        for (var storey = 0; storey < plan.Storeys.Count; storey++)
        {
            foreach (var rect in Rectangles(plan.Storeys[storey]))
                builder.FillSpaceWithFloorAndCeil(rect, storey);
        }
        // While every exterior face is still a plain metre on the grid, before the walls inside refit their ends.
        BuildOuterSkin(plan, builder, house.CreateOutdoors());
        BuildInteriorWalls(plan, builder);
        FitOpenings(plan);
        BuildStairs(plan);
        NameRooms(plan);
        Cover(plan);
        Furnish(plan);
        NameTaskWalls(plan);
        BuildOutdoors(plan, house);

        // Rooms merged on the way are destroyed when the frame ends, and the save must not see them.
        Host.Current.Step();
        foreach (var room in RoomBounding.All())
            room.RebuildBounding();
        RoomBounding.UpdateRoomNamesAndIndices();
        house.UpdateBounds();
        foreach (var block in Stage.FindAll<BuildingBlock>().Where(block => !block.Owner.IsDoomed))
            builder.lightMapper.SetBuildingBlockLightmappingByType(block);
        return house;
    }

    /// <summary>Writes the file as the game would outside play: with no save time and the block list taken afresh.</summary>
    public static string Save()
    {
        var saver = new HouseDataSaver();
        var steps = saver.SaveDataAsJsonString();
        while (steps.MoveNext())
        {
            // Nothing else runs, so there is no frame to wait for between the steps.
        }
        return saver.jsonString ?? throw new InvalidOperationException("The house was gone before it was saved.");
    }

    /// <summary>Covers each letter's cells with as few rectangles as a greedy sweep finds, none overlapping another.</summary>
    public static List<Rect> Rectangles(char[,] map)
    {
        var (width, depth) = (map.GetLength(0), map.GetLength(1));
        var taken = new bool[width, depth];
        List<Rect> rectangles = [];
        for (var z = 0; z < depth; z++)
        {
            for (var x = 0; x < width; x++)
            {
                if (taken[x, z] || map[x, z] == HousePlan.NoFloor)
                    continue;

                var letter = map[x, z];
                var right = x;
                while (right + 1 < width && Free(right + 1, z))
                    right++;
                var top = z;
                while (top + 1 < depth && Enumerable.Range(x, right - x + 1).All(column => Free(column, top + 1)))
                    top++;

                for (var column = x; column <= right; column++)
                {
                    for (var row = z; row <= top; row++)
                        taken[column, row] = true;
                }
                rectangles.Add(new Rect(x, z, right - x + 1, top - z + 1));

                bool Free(int column, int row) => !taken[column, row] && map[column, row] == letter;
            }
        }
        return rectangles;
    }

    /// <summary>A wall between every two cells of different letters, and a lintel over every arch and doorway.</summary>
    static void BuildInteriorWalls(HousePlan plan, RoomsBuilder builder)
    {
        var doorways = Doorways(plan);
        foreach (var span in InteriorSpans(plan, doorways))
        {
            var arch = doorways.Contains((span.Storey, span.X, span.Z, span.AlongX));
            var group = TileOf(span.Storey, span.Cells.Before)!.Owner.Parent!;
            if (arch)
                builder.BuildWallTop(span.InsertionPoint, span.AlongX, group);
            else
                builder.BuildWall(span.InsertionPoint, span.AlongX, group);
        }
    }

    /// <summary>Every metre of grid line with floor on both sides that needs a wall or a lintel.</summary>
    static IEnumerable<Opening> InteriorSpans(HousePlan plan, HashSet<(int Storey, int X, int Z, bool AlongX)> doorways)
    {
        for (var storey = 0; storey < plan.Storeys.Count; storey++)
        {
            var map = plan.Storeys[storey];
            for (var z = 0; z < map.GetLength(1); z++)
            {
                for (var x = 0; x < map.GetLength(0); x++)
                {
                    foreach (var span in (Opening[])[new(OpeningKind.Door, storey, x, z, true), new(OpeningKind.Door, storey, x, z, false)])
                    {
                        var (before, after) = span.Cells;
                        var (a, b) = (plan.CellAt(storey, before.X, before.Z), plan.CellAt(storey, after.X, after.Z));
                        var isArch = doorways.Contains((span.Storey, span.X, span.Z, span.AlongX));
                        if (a != HousePlan.NoFloor && b != HousePlan.NoFloor && (a != b || isArch))
                            yield return span;
                    }
                }
            }
        }
    }

    /// <summary>Each room takes the name of the first of the plan's rooms that has a cell in it.</summary>
    static void NameRooms(HousePlan plan)
    {
        foreach (var room in RoomBounding.All())
        {
            var letters = Tiles(room).Select(tile => LetterUnder(plan, tile.Owner.Position)).ToHashSet();
            room.roomName = plan.Rooms.First(style => letters.Contains(style.Letter)).Name;
        }
    }

    static void Cover(HousePlan plan)
    {
        var coverings = WallCoveringsStorage.instance.wallCoverings;
        foreach (var room in RoomBounding.All())
        {
            var own = plan.StyleOf(LetterUnder(plan, Tiles(room).First().Owner.Position))!;
            foreach (var block in room.Owner.GetAllInChildren<BuildingBlock>())
            {
                var style = plan.StyleOf(LetterFacing(plan, block)) ?? own;
                var name = block.type switch
                {
                    _ when block.IsOneOf(BuildingBlock.balconyWindowFloorTypes) => style.Floor,
                    Type.Ceiling => style.Ceiling,
                    _ => style.Walls,
                };
                block.SetWallCovering(coverings[name]);
            }
        }
    }

    static void Furnish(HousePlan plan)
    {
        List<SceneObject> raised = [];
        foreach (var placement in plan.Objects)
        {
            // Things for a wall have their back on it, so the room is found a little way in front.
            var rotation = Quaternion.Yaw(placement.Yaw);
            var inFront = placement.Position + rotation * new Vector3(0, 0, 0.05f);
            var cell = ((int)MathF.Floor(inFront.X), (int)MathF.Floor(inFront.Z));
            var room = TileOf(placement.Storey, cell)?.room ?? throw new InvalidDataException($"{placement.Product} stands on no floor.");
            var template = BuildingBlock.LoadKeptTemplate(placement.Product)!;
            var piece = PrefabLookup.Instantiate(template, room.GetObjectsRoot());

            // A template may lie turned, as a stain on the floor does; the plan's turn is about the vertical, on top of that.
            piece.SetPose(placement.Position, rotation * template.LocalRotation);
            if (placement.Identifier.Length > 0)
                ObjectIdentifier.AssignIdentifierManually(piece, placement.Identifier);
            if (placement.Water is { } water && piece.Get<Plant>() is { } plant)
                Water(plant, water);
            if (placement.Up > 0)
                raised.Add(piece);
        }
        foreach (var piece in raised)
            StandOnFurniture(piece);
        LayDirtOnFurniture();
    }

    static void Water(Plant plant, float level)
    {
        plant.state = level;
        plant.UpdateGameObjectData();
        plant.UpdateVisuals();
    }

    /// <summary>
    /// A thing raised onto a piece of furniture belongs to that piece, as it would if the hands had set it down there, so that it goes
    /// where the piece goes. Its foot is the bottom of its colliders, which for balloons is the end of their strings. What hangs on a
    /// wall or from a ceiling has no furniture under its foot and stays in its room.
    /// </summary>
    static void StandOnFurniture(SceneObject piece)
    {
        var bounds = SnappedObject.CalculatePrefabBounds(piece);
        var foot = bounds.Size == Vector3.Zero ? piece.Position : piece.Position with { Y = bounds.Min.Y };
        foreach (var hit in PhysicsExt.RaycastAll(foot + Vector3.Up * StandingTolerance, Vector3.Down, 2 * StandingTolerance,
            PhysicsMasks.FurnitureMask, Triggers.Ignore))
        {
            if (hit.Owner.GetInParents<Furniture>() is { } below && !below.Owner.IsWithin(piece))
            {
                piece.SetParent(below.Owner);
                return;
            }
        }
    }

    /// <summary>A stain that lies on a piece of furniture belongs to it, and goes where it goes.</summary>
    static void LayDirtOnFurniture()
    {
        foreach (var stain in Stage.FindAll<Collider>().Select(collider => collider.Owner).Where(owner => owner.Layer == PhysicsMasks.Dirt).Distinct().ToList())
        {
            foreach (var below in PhysicsExt.OverlapBox(stain.Position, new(0.01f), PhysicsMasks.FurnitureMask, Triggers.Ignore))
            {
                if (below.Owner.GetInParents<Furniture>() is { } furniture)
                {
                    stain.SetParent(furniture.Owner);
                    break;
                }
            }
        }
    }

    static IEnumerable<BuildingBlock> Tiles(RoomBounding room) =>
        room.Owner.GetAllInChildren<BuildingBlock>().Where(block => block.type == Type.Floor && !block.Owner.IsDoomed);

    /// <summary>The floor tile of a cell; a tile stands at its cell's corner of greatest x and z.</summary>
    static BuildingBlock? TileOf(int storey, (int X, int Z) cell) =>
        BuildingBlock.OverlapBoxForOneBlock(
            new(cell.X + 0.5f, storey * BuildingBlock.STOREY_HEIGHT, cell.Z + 0.5f), new(0.01f), Quaternion.Identity, Type.Floor);

    static int StoreyOf(float y) => (int)MathF.Round(y / BuildingBlock.STOREY_HEIGHT);

    static char LetterUnder(HousePlan plan, Vector3 tilePosition) =>
        plan.CellAt(StoreyOf(tilePosition.Y), (int)MathF.Round(tilePosition.X) - 1, (int)MathF.Round(tilePosition.Z) - 1);

    /// <summary>The letter of the cell that a block's surface looks into; none for what faces up or down.</summary>
    static char LetterFacing(HousePlan plan, BuildingBlock block)
    {
        if (block.type is Type.Floor or Type.Ceiling)
            return LetterUnder(plan, block.Owner.Position);

        var normal = block.GetNormal();
        if (MathF.Abs(normal.Y) > 0.5f)
            return HousePlan.NoFloor;

        var point = block.surfaceCollider.Bounds.Center + normal * IntoTheCell;
        return plan.CellAt(StoreyOf(block.Owner.Position.Y), (int)MathF.Floor(point.X), (int)MathF.Floor(point.Z));
    }
}
