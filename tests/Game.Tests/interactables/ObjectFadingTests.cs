/*
 * Checks how objects between a close view and its subject are found and faded. BuildConvexMesh
 * wraps the camera and a box in a hull, ObjectGroupFader swaps materials and fades a group, and
 * the assembler's FadeObjectsInTheWay picks the objects for a given camera place. Fading moves on
 * only when its update is called, so the tests alternate updates with frames until it has run out.
 */
using static FreshCoat.Game.Tests.Site;

namespace FreshCoat.Game.Tests;

/// <summary>What stands between a close view and its subject fades out, stays out while still in the way, and comes back whole.</summary>
public class ObjectFadingTests
{
    static MeshRenderer Shown(SceneObject thing) =>
        thing.Add(new MeshRenderer { Mesh = Mesh.Quad, SharedMaterial = new Material(Shader.Find("Tessaravon/Unlit")) });

    /// <summary>
    /// The prop gives the object a place and size, and the renderer gives it something to fade; a
    /// prop without one is skipped by the fader.
    /// </summary>
    static SceneObject Furniture(Vector3 centre, SceneObject? parent = null)
    {
        var thing = Prop(PhysicsMasks.Furniture, centre, new(0.4f), parent);
        Shown(thing);
        return thing;
    }

    [Fact]
    public void The_hull_of_a_camera_and_a_box_has_every_point_on_the_inner_side_of_each_face()
    {
        // The camera point and the eight corners of a box make nine points. The camera is level
        // with the box's top, so some points lie in the plane of a face, and the tolerance below
        // allows for that.
        Vector3[] points = [new(0, 1, -3), .. from x in new[] { -1f, 1 } from y in new[] { 0f, 1 } from z in new[] { -1f, 1 } select new Vector3(x, y, z)];
        var hull = EquipmentAssembler.BuildConvexMesh(points);
        var indices = hull.Indices;

        Assert.Equal(points, hull.Positions);
        Assert.True(indices.Length >= 3 * 10);
        for (var t = 0; t < indices.Length; t += 3)
        {
            var (a, b, c) = (points[indices[t]], points[indices[t + 1]], points[indices[t + 2]]);
            var normal = Vector3.Cross(b - a, c - a);
            Assert.All(points, q => Assert.True(Vector3.Dot(normal, q - a) <= 1e-4f));
        }
        // Three points enclose no volume, yet they still give two triangles, hence six indices.
        Assert.Equal(6, EquipmentAssembler.BuildConvexMesh([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ]).Indices.Length);
    }

    [Fact]
    public void A_group_fades_out_to_hidden_and_back_to_its_own_materials_skipping_windows_and_what_shows_nothing() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 2, 2));
        var (chair, gone) = (Furniture(new(0.5f, 0.3f, 0.5f)), Furniture(new(1.5f, 0.3f, 0.5f)));
        var own = chair.Get<MeshRenderer>()!.SharedMaterial;
        var pane = Furniture(new(0.5f, 1.3f, 0.5f));
        pane.Layer = PhysicsMasks.Windows;
        var empty = Prop(PhysicsMasks.Furniture, new(1.5f, 1.3f, 0.5f), new(0.2f));

        var fader = new ObjectGroupFader();
        foreach (var thing in new[] { chair, chair, gone, pane, empty })
            fader.AddObject(thing);
        Assert.Equal([chair, gone], fader.objects);
        // The fader puts another material on the renderer and leaves the object's own unchanged,
        // so the same instance can be put back at the end.
        Assert.Equal("Tessaravon/UnlitAlphaDepth", chair.Get<MeshRenderer>()!.SharedMaterial!.Shader.Name);
        Assert.Equal("Tessaravon/Unlit", own!.Shader.Name);

        // One member is destroyed before the fade begins, and the updates have to run on without
        // it.
        gone.Destroy();
        fader.SetFadeOff();
        Play.Frames(1);
        // Update returns true while there is fading left, and the limit of 40 frames keeps a fade
        // that never ends from hanging the test.
        for (var frame = 0; frame < 40 && fader.Update(); frame++)
            Play.Frames(1);
        Assert.False(chair.Get<MeshRenderer>()!.Enabled);
        Assert.Equal(0, chair.Get<MeshRenderer>()!.SharedMaterial!.Color.A);

        fader.SetFadeOn();
        // The renderer is switched on as soon as the fade back begins, or the returning object
        // would stay unseen until the end.
        Assert.True(chair.Get<MeshRenderer>()!.Enabled);
        for (var frame = 0; frame < 40 && fader.Update(); frame++)
            Play.Frames(1);
        Assert.Same(own, chair.Get<MeshRenderer>()!.SharedMaterial);
        fader.ReleaseObjects();
        Assert.Empty(fader.objects);
    });

    [Fact]
    public void What_stands_between_the_camera_and_the_kit_fades_and_stays_faded_while_it_is_still_in_the_way() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 4, 4));
        var kit = Furniture(new(2, 0.3f, 3));
        var assembler = kit.Add<EquipmentAssembler>();
        var part = Furniture(new(2, 0.6f, 3), kit);
        var between = Furniture(new(2, 0.5f, 2));
        var aside = Furniture(new(0.4f, 0.5f, 0.4f));
        // The box is centred on zero because it is measured from the kit, not from the room.
        var kitBox = new Bounds(Vector3.Zero, new(0.4f));
        var front = new Vector3(2, 0.8f, 0.6f);

        void Station(Vector3 camera)
        {
            assembler.FadeObjectsInTheWay(camera, kitBox);
            // Forty updates let a fade in either direction finish, so the checks see only end
            // states.
            for (var frame = 0; frame < 40; frame++)
            {
                assembler.UpdateFadedObjects();
                Play.Frames(1);
            }
        }

        Station(front);
        Assert.Equal((false, true, true, true),
            (between.Get<MeshRenderer>()!.Enabled, aside.Get<MeshRenderer>()!.Enabled, kit.Get<MeshRenderer>()!.Enabled, part.Get<MeshRenderer>()!.Enabled));
        Station(front + new Vector3(0.1f, 0, 0));
        Assert.False(between.Get<MeshRenderer>()!.Enabled);

        // From behind the kit the same object lies beyond the subject, no longer in the way, and
        // gets its own material back.
        Station(new Vector3(2, 0.8f, 3.9f));
        Assert.True(between.Get<MeshRenderer>()!.Enabled);
        Assert.Equal("Tessaravon/Unlit", between.Get<MeshRenderer>()!.SharedMaterial!.Shader.Name);
        Assert.Equal("Tessaravon/Unlit", aside.Get<MeshRenderer>()!.SharedMaterial!.Shader.Name);
    });
}
