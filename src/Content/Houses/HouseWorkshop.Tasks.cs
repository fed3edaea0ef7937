/*
 * Matches the order's wall tasks against the house as it stands in the scene, so Assemble calls it
 * after the walls, openings and furniture are in. Faces to demolish or cover are found through
 * FacesOf and CoveredFaces and given identifiers by Name, while build and door tasks are only
 * checked. Problems are gathered over the whole order and thrown together at the end, when some
 * faces may already carry their identifiers.
 */
using static FreshCoat.Game.BuildingBlock;
using Type = FreshCoat.Game.BuildingBlock.Type;
using WallToBuild = FreshCoat.Game.BuildWallsTaskData.WallToBuild;

namespace FreshCoat.Content;

// The faces that an order's wall tasks name take their identifiers here, in the order that the plan writes the tasks, so that
// the order read from the plan finds the same faces in the house file.
public static partial class HouseWorkshop
{
    static void NameTaskWalls(HousePlan plan)
    {
        if (plan.Order is not { } order)
            return;

        List<string> problems = [];
        // Gathered before the loop, so that a cover task is also checked against demolish tasks
        // that come after it.
        var knockedDown = order.Tasks.Where(task => task.Kind == "demolish").SelectMany(task => task.Walls).ToList();
        // These run on through the whole order and do not start again with each task: if the first
        // demolish task has three metres, the second begins at number 3.
        var (demolished, built, covers) = (0, 0, 0);
        foreach (var task in order.Tasks)
        {
            switch (task.Kind)
            {
                case "demolish":
                    foreach (var metre in task.Walls)
                    {
                        var (before, after) = metre.Span.Cells;
                        var front = FacesOf(metre).Front;
                        // Floor on both sides makes it an inner wall. An arch or doorway has only
                        // a lintel, which is not among the standard wall types, so it is refused.
                        if (!plan.HasFloor(0, before.X, before.Z) || !plan.HasFloor(0, after.X, after.Z) || front is null || !front.IsOneOf(standardWallTypes))
                            problems.Add($"The metre at ({metre.X}, {metre.Z}) is no inner wall that a hammer can knock down.");
                        else
                            Name(front, TaskFaces.Demolish(demolished), problems);
                        // A refused metre uses up its number too, so the numbers follow the metres
                        // as the plan writes them.
                        demolished++;
                    }
                    break;
                case "build":
                    foreach (var metre in task.Walls)
                    {
                        var (before, after) = metre.Span.Cells;
                        var (a, b) = (plan.CellAt(0, before.X, before.Z), plan.CellAt(0, after.X, after.Z));
                        // Equal letters on both sides mean that the metre lies within one room; a
                        // front face means that something stands there already. There is no face
                        // to name yet, so the metre is only counted for the limit below.
                        if (a == HousePlan.NoFloor || a != b || FacesOf(metre).Front is not null)
                            problems.Add($"The metre at ({metre.X}, {metre.Z}) is no open floor inside a room to build on.");
                        built++;
                    }
                    break;
                case "doors":
                    // An unknown product gives null, which matches neither type, so it is reported
                    // here as well.
                    if (LoadKeptTemplate(task.Product)?.Get<DoorBounding>()?.doorType is not (Door.Type.Interior or Door.Type.Exterior))
                        problems.Add($"\"{task.Product}\" is no door of a single leaf.");
                    // An arch is one metre wide, so comparing its start and direction with the
                    // metre's is enough.
                    foreach (var metre in task.Walls.Where(metre => !plan.Openings.Exists(arch =>
                        arch is { Kind: OpeningKind.Arch, Storey: 0 } && (arch.X, arch.Z, arch.AlongX) == (metre.X, metre.Z, metre.AlongX))))
                        problems.Add($"The metre at ({metre.X}, {metre.Z}) is no doorway of the ground floor, written as an arch, for a door.");
                    break;
                case "cover":
                    if (!WallCoveringsStorage.instance.wallCoverings.ContainsKey(task.Product))
                        problems.Add($"There is no covering called \"{task.Product}\".");
                    // The list fixes the order of the faces, because a face's place in it becomes
                    // part of its identifier: the first face of the second cover task gets
                    // Cover(1, 0).
                    var faces = CoveredFaces(plan, task).ToList();
                    if (faces.Count == 0)
                        problems.Add($"The cover task of {task.Product} finds no face to cover.");
                    if (faces.Exists(face => knockedDown.Any(metre => Covers(metre, face))))
                        problems.Add($"The cover task of {task.Product} names a face of a wall that is to be knocked down.");
                    for (var index = 0; index < faces.Count; index++)
                        Name(faces[index], TaskFaces.Cover(covers, index), problems);
                    covers++;
                    break;
            }
        }
        // The counts are one past the last number used, so a count equal to the limit still
        // passes.
        if (demolished > TaskFaces.Most || built > TaskFaces.Most || covers > TaskFaces.MostCovers)
            problems.Add("The plan names more walls than an order's identifiers can tell apart.");
        if (problems.Count > 0)
            throw new InvalidDataException($"{plan.Name}: {string.Join(" ", problems)}");
    }

    /// <summary>The faces of the segment of a metre, found as the game finds those of a segment that the brick trowel builds.</summary>
    static (BuildingBlock? Front, BuildingBlock? Back) FacesOf(WallMetre metre)
    {
        // A null front is how the callers tell that no wall stands on the metre.
        new WallToBuild(metre.Span.InsertionPoint, metre.AlongX, metre.Top).GetBuildingBlocks(out var front, out var back, out _, out _, out _);
        return (front, back);
    }

    /// <summary>The floor tiles of the task's room, or its wall faces that look into it, limited to the named metres if there are any.</summary>
    static IEnumerable<BuildingBlock> CoveredFaces(HousePlan plan, TaskPlan task)
    {
        // A cover task must name a room; without one this throws as soon as the faces are
        // enumerated.
        var letter = task.Room!.Value;
        // Blocks discarded while openings and stairs were fitted can still be found until the
        // frame ends, and Assemble takes no step before this runs.
        foreach (var block in Stage.FindAll<BuildingBlock>().Where(block => !block.Owner.IsDoomed && block.room is not null))
        {
            // A floor task takes every tile of its letter and ignores the named metres. A wall
            // face is matched by the cell in front of it, so of a wall between two rooms only the
            // side that looks into the task's room is taken.
            if (task.Floor ? block.type == Type.Floor && LetterUnder(plan, block.Owner.Position) == letter
                : block.IsOneOf(FaceTypes) && LetterFacing(plan, block) == letter && (task.Walls.Length == 0 || task.Walls.Any(metre => Covers(metre, block))))
                yield return block;
        }
    }

    /// <summary>Whether a face lies on a metre: its middle is on the metre's line and within its length.</summary>
    static bool Covers(WallMetre metre, BuildingBlock block)
    {
        var middle = block.surfaceCollider.Bounds.Center;
        // For a metre along x at (3, 5) the line is z = 5 and the length runs from x = 3 to 4. A
        // face with its middle at (3.5, 5.05) is on it; one at (4.5, 5.05) belongs to the next
        // metre. Along z the two axes change places. Height is not compared.
        var (along, across, start, line) = metre.AlongX ? (middle.X, middle.Z, metre.X, metre.Z) : (middle.Z, middle.X, metre.Z, metre.X);
        return along > start && along < start + 1 && MathF.Abs(across - line) < 0.2f;
    }

    /// <summary>
    /// Keeps one identifier to a face and one face to an identifier. The first test catches a face
    /// that two tasks share, the second an identifier already in use, for instance by a piece that
    /// Furnish placed. In either case the face is left as it was.
    /// </summary>
    static void Name(BuildingBlock face, string identifier, List<string> problems)
    {
        if (ObjectIdentifier.Of(face.Owner) is { } taken)
            problems.Add($"Two wall tasks name the face \"{taken.identifier}\".");
        else if (ObjectIdentifier.GetObject(identifier) is not null)
            problems.Add($"The identifier \"{identifier}\" is given twice.");
        else
            ObjectIdentifier.AssignIdentifierManually(face.Owner, identifier);
    }
}
