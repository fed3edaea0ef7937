/*
 * Tests what is seen when a block is selected or broken: the outline drawn by
 * BuildingBlockOutlinePainter and the rubble driven by BuildingBlockExplosion. The outline test
 * reads the points of the painter's line. The rubble tests step the frames of a small explosion
 * built by hand, set its face materials, and finally check the two real rubble templates from the
 * bundles.
 */
namespace FreshCoat.Game.Tests;

public class BlockEffectsTests
{
    [Fact]
    public void An_outline_follows_a_mesh_as_given_and_runs_round_the_face_across_a_box_thinnest_side() => Fresh.Run(() =>
    {
        var painter = new BuildingBlockOutlinePainter(null);
        Assert.False(painter.isActive);
        Vector3[] square = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)];
        painter.DrawOutlineForMesh(square, Matrix4x4.Identity, new Color(1, 0, 0, 1), BuildingBlockOutlinePainter.LineType.Continuous);
        Assert.Equal(square, painter.vectorLine.Points);
        Assert.True(painter.isActive);
        Assert.Equal(new Color(1, 0, 0, 1), painter.vectorLine.Color);
        // An empty mesh clears the points of the previous outline, yet the painter still counts as
        // active.
        painter.DrawOutlineForMesh([], Matrix4x4.Identity, Color.White, BuildingBlockOutlinePainter.LineType.Continuous);
        Assert.Empty(painter.vectorLine.Points);
        Assert.True(painter.isActive);

        var wall = SceneObject.Create("wall").Add(new BoxCollider { Size = new Vector3(1, 3, 0.1f) });
        wall.Owner.Position = new Vector3(0.5f, 1.5f, 0.05f);
        painter.DrawOutlineForCollider(wall, Color.White);
        // The box spans 0 to 1, 0 to 3 and 0 to 0.1. Its thinnest side is z, so the loop runs
        // through x and y, with the third corner on the far side at z 0.1. The first point is
        // repeated to close the loop.
        Assert.Equal([new(0, 0, 0), new(1, 0, 0), new(1, 3, 0.1f), new(0, 3, 0), new(0, 0, 0)], painter.vectorLine.Points.Select(Rounded));

        var cube = SceneObject.Create("cube").Add(new BoxCollider());
        painter.DrawOutlineForCollider(cube, Color.White);
        // With three equal sides there is no thinnest one. The tie goes to x, so the loop runs
        // through y and z and the third corner lies at the far x.
        Assert.Equal(
            [new(-0.5f, -0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f), new(0.5f, 0.5f, 0.5f), new(-0.5f, -0.5f, 0.5f), new(-0.5f, -0.5f, -0.5f)],
            painter.vectorLine.Points.Select(Rounded));

        static Vector3 Rounded(Vector3 point) => new(MathF.Round(point.X, 3), MathF.Round(point.Y, 3), MathF.Round(point.Z, 3));
    });

    [Fact]
    public void Rubble_shrinks_from_one_and_a_half_seconds_and_is_gone_just_after_two() => Fresh.Run(() =>
    {
        var debris = SceneObject.Create("debris");
        var piece = debris.AddChild("piece");
        piece.Add(new FallingBody { Mask = 0 });
        var explosion = debris.Add(new BuildingBlockExplosion());
        // A frame has to pass before the explosion has collected the falling bodies below it.
        Play.Frames();
        Assert.Single(explosion.bodies);

        // Without a player to fly from, the pieces keep their size until they shrink.
        Play.Until(() => explosion.time + Time.Delta > 1.5f);
        Assert.Equal(Vector3.One, piece.LocalScale);
        // The size follows 4 * (1.75 - time): 1 at 1.5 seconds, about 0.6 at 1.6, and 0 at 1.75, a
        // quarter second before the rubble is removed.
        Play.Until(() => explosion.time >= 1.6f);
        Assert.Equal(4 * (1.75f - explosion.time), piece.LocalScale.X, 0.001f);
        // Stops on the last frame before two seconds, when the rubble must still exist. The two
        // frames after it cover the step past two and the removal.
        Play.Until(() => explosion.time + Time.Delta > 2);
        Assert.True(debris.Exists());
        Play.Frames(2);
        Assert.False(debris.Exists());
    });

    [Fact]
    public void A_face_material_goes_only_into_slots_that_the_pieces_have() => Fresh.Run(() =>
    {
        var (plain, paint) = (new Material(Shader.Find("Transparent"), "plain"), new Material(Shader.Find("Transparent"), "paint"));
        var piece = SceneObject.Create("piece");
        var renderer = piece.Add(new MeshRenderer { SharedMaterials = [plain, plain] });
        var bare = SceneObject.Create("bare");
        // Index 2 is past the renderer's two slots and the bare object has no renderer, so both
        // entries must be passed over without stopping the third, which paints slot 1. No back
        // entries are given, so setting the back material must change nothing.
        var explosion = SceneObject.Create("debris").Add(new BuildingBlockExplosion
        {
            front = [new() { obj = piece, matIndex = 2 }, new() { obj = bare, matIndex = 0 }, new() { obj = piece, matIndex = 1 }],
        });

        explosion.SetFrontMaterial(paint);
        explosion.SetBackMaterial(paint);
        Assert.Equal([plain, paint], renderer.SharedMaterials);
    });

    [Fact]
    public void The_wall_rubble_wears_the_struck_face_in_front_and_the_far_face_behind() => Fresh.Run(() =>
    {
        Bundles.PublishAll();
        GameManager.assetBundleHandler.Init();
        foreach (var name in (string[])["break_wall_animation", "break_wall_top_animation"])
        {
            var template = GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, name)!;
            var explosion = template.Require<BuildingBlockExplosion>();
            // Each template needs as many front setters as back setters and as many falling
            // pieces, and each setter must point at an object with a renderer, or part of the
            // rubble would go without the wall's covering.
            Assert.Equal(explosion.front.Length, explosion.back.Length);
            Assert.All(explosion.front.Concat(explosion.back), setter => Assert.NotNull(setter.obj?.Get<MeshRenderer>()));
            var pieces = template.Children.Select(child => child.Require<FallingBody>()).ToList();
            Assert.Equal(explosion.front.Length, pieces.Count);
            // The pieces start at or behind the template's origin along its own z, at most one
            // metre deep.
            Assert.All(pieces, piece => Assert.InRange(piece.Owner.LocalPosition.Z, -1, 0));
        }
    });
}
