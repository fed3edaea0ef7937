/*
 * Checks how interior wall frames join into a line, where the place of each frame decides which
 * piece it shows: right, middle, left or single. The tests put frames and doors on a small site,
 * let Door fit, swap or close the line, and play frames before reading the result from the scene.
 * Fitting may replace scene objects, so later steps go on with the objects that Door returns. The
 * last two tests cover how a replacement is named and how a door's layers are changed and
 * restored.
 */
using static FreshCoat.Game.Tests.Openings;

namespace FreshCoat.Game.Tests;

public class WallFrameTests
{
    /// <summary>
    /// Takes the last field but one of each template name, so wall_frame_01_single_a gives
    /// "single".
    /// </summary>
    static string[] Types(IEnumerable<SceneObject> line) => [.. line.Select(frame => TemplateFields.Parse(TemplateOf(frame)!)[^2])];

    static SceneObject[] Line(params float[] xs) =>
        [.. xs.Select((x, i) => Frame("wall_frame_01_single_a", new(x, 0, 1), $"frame{i}"))];

    [Fact]
    public void FramesInALineTakeTheirPiecesAndKeepTheirTasksAndRooms() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 5, 2));
        var frames = Line(2, 3, 4);
        Array.ForEach(frames, frame => frame.Require<DoorBounding>().DetectRooms());
        var room = Site.Tile(0, 0).room!;
        Play.Frames();

        // The frame returned stands in for frames[1], which may have been replaced by another
        // piece, so the rest of the test starts from it.
        var middle = Door.SetupWallFrameLineTypes(frames[1])!;
        Play.Frames();
        var line = Door.GetWallFramesLine(middle, out var index);
        Assert.Equal(1, index);
        Assert.Equal(["right", "middle", "left"], Types(line));
        Assert.Equal(["frame0", "frame1", "frame2"], line.Select(frame => ObjectIdentifier.Of(frame)?.identifier));
        // The order counts too: the room lists the fitted frames in the same order as the line.
        Assert.Equal(line.Select(frame => frame.Require<DoorBounding>()), room.doors);
        Assert.All(line, frame => Assert.Same(room, frame.Require<DoorBounding>().frontRoom));

        // Fitting a line that already fits makes nothing new.
        Door.SetupWallFrameLineTypes(line, 1);
        Play.Frames();
        Assert.Equal(line, Door.GetWallFramesLine(middle));

        // The neighbours are fitted as if the middle frame were gone, so both become single while
        // the middle frame keeps its own piece.
        Door.SetupWallFrameLineTypesWithoutSelectedWallFrame(middle);
        Play.Frames();
        Assert.Equal(["single", "middle", "single"], Types(Door.GetWallFramesLine(middle)));
    });

    [Fact]
    public void AFrameFacingTheOtherWayEndsTheLineAsRight() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 5, 2));
        var frames = Line(2, 3);
        // Moves the second frame from (3, 0, 1) to (2, 0, 0.8) and gives it a half turn.
        frames[1].SetPose(frames[1].Position - new Vector3(1, 0, 0.2f), Quaternion.Euler(0, 180, 0));
        Play.Frames();

        Assert.Equal(["right", "right"], Types(Door.GetWallFramesLine(Door.SetupWallFrameLineTypes(frames[0])!)));
    });

    [Fact]
    public void TheFramesBesideARemovedDoubleDoorCloseTheirEnds() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 5, 2));
        var (left, right) = (Frame("wall_frame_01_single_a", new(1, 0, 1)), Frame("wall_frame_01_single_a", new(4, 0, 1)));
        var door = Door("door_double_interior_01_a", new(3, 0, 1));
        Play.Frames();

        var line = Door.GetWallFramesLine(left);
        // The double door fills two places between the frames, so it is listed twice and index 3
        // is the right frame.
        Assert.Equal([left, door, door, right], line);
        Door.SetupWallFrameLineTypes(line, 0);
        Play.Frames();
        Assert.Equal(["right", "left"], Types([line[0], line[^1]]));

        // Runs while the door still stands, since the frames to close are found from it.
        Door.FillUpWallFramesAfterDoorRemove(door);
        door.Destroy();
        Play.Frames();
        Assert.Equal(["single", "single"], Types(Stage.FindAll<DoorBounding>().Where(frame => frame.isFrame).Select(frame => frame.Owner)));
    });

    [Fact]
    public void AnotherModelKeepsTheTypeWordAndTakesItsVariant() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 5, 2));
        var frames = Line(2, 3);
        var first = Door.SetupWallFrameLineTypes(frames[0])!;
        Play.Frames();

        // The wanted name says single, yet the pieces stay right and left: only the model changes,
        // and identifiers carry over.
        var swapped = Door.ReplaceWallFrameLineWithPrefab(first, "wall_frame_02_single_a", isTargetOldWallFrame: true);
        Play.Frames();
        Assert.Equal(["wall_frame_02_right_a", "wall_frame_02_left_a"], swapped.Select(TemplateOf));
        Assert.Equal("frame1", ObjectIdentifier.Of(swapped[1])?.identifier);
        Assert.Null(Door.GetWallFrameParent(Template("wall_frame_01_single_a").Instantiate().Children[0]));
        Assert.Same(swapped[0], Door.GetWallFrameParent(swapped[0].Children[0]));
    });

    /// <summary>
    /// The type word comes from the current name, the number and letter from the wanted one. A
    /// number that either name lacks is left out, as with wall_frame_oak_b, and so is a missing
    /// type word or wanted letter. Null means that one of the names is too short or of another kind
    /// to build from.
    /// </summary>
    [Theory]
    [InlineData("wall_frame_01_single_a", "wall_frame_02_left_b", "wall_frame_02_single_b")]
    [InlineData("wall_frame_01_left_a", "wall_frame_02", "wall_frame_02_left")]
    [InlineData("wall_frame_01_left_a", "wall_frame_oak_b", "wall_frame_left_b")]
    [InlineData("wall_frame_single_a", "wall_frame_02_single_b", "wall_frame_single_b")]
    [InlineData("wall_frame_01a", "wall_frame_02_single_b", "wall_frame_02_b")]
    [InlineData("wall_frame", "wall_frame_02_single_a", null)]
    [InlineData("wall_frame_01_single_a", "frame_02", null)]
    public void AnotherModelsPieceIsNamedFromBothNames(string current, string wanted, string? name) =>
        Assert.Equal(name, Door.VariantName(current, wanted));

    [Fact]
    public void ADoorMovedOntoOneLayerForATestGoesBackOnItsOwnLayers() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 5, 2));
        var door = Door("door_interior_01_a", new(3, 0, 1));
        // ToList reads the layers now. A lazy query would read them again after the reset and
        // compare the door with itself.
        var layers = door.SelfAndDescendants().Select(obj => obj.Layer).ToList();
        Play.Frames();
        bool IsInTheWay() => !PhysicsExt.OverlapBox(new Vector3(2.5f, 1.5f, 1), new(0.1f), PhysicsMasks.DoorBoundingsMask).IsEmpty;
        Assert.True(IsInTheWay());

        // Puts the door and its descendants on one layer, which takes it out of the door mask
        // until ResetObjectsMasks gives each object its former layer.
        var moved = new LayerMasksStack(door, PhysicsMasks.SnappedObjects);
        Assert.All(door.SelfAndDescendants(), obj => Assert.Equal(PhysicsMasks.SnappedObjects, obj.Layer));
        Assert.False(IsInTheWay());

        moved.ResetObjectsMasks();
        Assert.Equal(layers, door.SelfAndDescendants().Select(obj => obj.Layer));
        Assert.True(IsInTheWay());
    });
}
