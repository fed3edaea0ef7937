/*
 * Checks three furniture rules against a small built site: when a piece counts as touching the
 * floor, how far it may sink into a wall, and what survives when it is swapped for its next
 * variant. Each test builds a Site inside Fresh.Run, and the pieces go under the objects root of
 * the room at tile (0, 0).
 */
namespace FreshCoat.Game.Tests;

public class FurnitureUtilsTests
{
    static SceneObject Place(string product, SceneObject parent, Vector3 position)
    {
        var placed = PrefabLookup.Instantiate(Bundles.Templates.Load<SceneObject>(product)!, parent);
        placed.Position = position;
        return placed;
    }

    [Fact]
    public void APieceRestsOnTheFloorUnlessItHangsAndSinksIntoAWallOnlyPastTheMargin() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 3, 2));
        var objects = Site.Tile(0, 0).room!.GetObjectsRoot()!;
        var bookcase = Place("bookcase_reader", objects, new(1.5f, 0, 1));
        Assert.True(FurnitureUtils.CollidingWithFloorOrCeiling(bookcase.Require<Furniture>()));
        // Two centimetres of lift are enough to end the contact, so the first result comes from
        // the floor and not from a wall or the ceiling.
        bookcase.Position += Vector3.Up * 0.02f;
        Assert.False(FurnitureUtils.CollidingWithFloorOrCeiling(bookcase.Require<Furniture>()));

        // The face of the wall along x = 0 is the grid line, with its slab outside.
        foreach (var (sunk, colliding) in new[] { (0.03f, false), (0.06f, true) })
        {
            // The box is half a metre wide, so its side meets the wall's face at x = 0.25. Sunk by
            // 0.03 it stays within the margin of 0.05; sunk by 0.06 it goes past.
            var box = Site.Prop(PhysicsMasks.Furniture, new(0.25f - sunk, 1, 1), new(0.5f, 0.5f, 0.5f));
            Assert.Equal(colliding, FurnitureUtils.CheckWallCollisions(box, margin: 0.05f));
            box.DestroyNow();
        }
    });

    [Fact]
    public void AReplacementTakesThePlaceTheIdentifierAndWhatStandsOnThePiece() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 3, 2));
        var objects = Site.Tile(0, 0).room!.GetObjectsRoot()!;
        var piece = Place("sofa_harbour", objects, new(1.5f, 0, 1));
        piece.Rotation = Quaternion.Yaw(90);
        ObjectIdentifier.AssignIdentifierManually(piece, "ab12");
        var cushion = Place("plant_snake", piece, new(1.5f, 0.45f, 1));

        List<string?> names = [];
        for (var step = 0; step < 4; step++)
        {
            // The replacement is a new object, so the next step must start from the returned one.
            // Four steps go through the variants and end at the first name again.
            piece = FurnitureUtils.ReplaceWithNextVariant(piece)!;
            Play.Frames();
            names.Add(PrefabLookup.instance!.GetPrefabName(piece.Id));
        }

        Assert.Equal(["sofa_harbour_ash", "sofa_harbour_navy", "sofa_harbour_rust", "sofa_harbour"], names);
        Assert.Equal((objects, new Vector3(1.5f, 0, 1), 90f), (piece.Parent, piece.Position, piece.Angles.Y));
        Assert.Equal("ab12", ObjectIdentifier.Of(piece)?.identifier);
        Assert.Same(piece, cushion.Parent);
        Assert.Single(objects.Children);
        // The plant has no variant to change to, which gives null instead of a copy of itself.
        Assert.Null(FurnitureUtils.ReplaceWithNextVariant(cushion));
    });
}
