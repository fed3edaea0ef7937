/*
 * Checks the extension helpers for vectors, bounds, colliders, scene objects and meshes. Many of
 * them promise a fixed order of corners, objects or triangles, so the tests compare whole
 * sequences, not just their contents. Tests that need scene objects or meshes run inside
 * Fresh.Run, the others work on plain values.
 */
namespace FreshCoat.Game.Tests;

public class ExtensionTests
{
    [Fact]
    public void AnglesWrapAndHalvesRoundToEven()
    {
        // Angles end up from -180 up to but not including 180: 540 less two turns is -180.
        Assert.Equal(new Vector3(-180, -170, 170), new Vector3(540, 190, -190).normalizedEuler);
        Assert.Equal(new Vector3(2, 4, -2), new Vector3(2.5f, 3.5f, -2.5f).Round());
        // -0.2 rounds to negative zero, which compares equal to zero, so the sign has to be asked
        // for.
        Assert.False(float.IsNegative(new Vector3(-0.2f).RoundToInt().X));
    }

    [Fact]
    public void CornersComeInTheirFixedOrdersAndFlatAxesCollapse()
    {
        var flat = Bounds.FromCorners(Vector3.Zero, new(2, 0, 3));
        Assert.Equal([new(0, 0, 0), new(2, 0, 0), new(2, 0, 3), new(0, 0, 3)], flat.GetVerticesWithMergeBias(0.01f));
        // Axes are merged one by one: the sides of 2 and 3 are both within 3, although the
        // opposite corners are 3.6 apart.
        Assert.Equal([Vector3.Zero], flat.GetVerticesWithMergeBias(3));

        var cube = Bounds.FromCorners(Vector3.Zero, Vector3.One);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], cube.GetVertices().Select(AsBits));
        List<Vector3> corners = [Vector3.One];
        cube.GetVerticesWithMergeBias(0, corners);
        // The list overload appends, so the 7 already there stays first. Its order differs from
        // GetVertices: each step changes one bit, which means it walks along an edge of the cube.
        Assert.Equal([7, 0, 1, 3, 2, 6, 7, 5, 4], corners.Select(AsBits));
        // The boxes lie apart on x, 0 to 1 and 3 to 4. The overlap runs from 3 to 1, and the
        // negative size -2 tells the gap.
        Assert.Equal(new Vector3(-2, 1, 1), cube.Intersection(cube with { Center = new(3.5f, 0.5f, 0.5f) }).Size);

        static int AsBits(Vector3 corner) => (int)Vector3.Dot(corner, new(1, 2, 4));
    }

    [Fact]
    public void ColliderBoundsPassOverDisabledAndFlatOnesUnlessTheyComeFirst() => Fresh.Run(() =>
    {
        var owner = SceneObject.Create("Shelf");
        var trigger = owner.Add(new BoxCollider { Center = new(10, 0, 0), IsTrigger = true });
        var solid = owner.Add(new BoxCollider { Center = new(5, 0, 0) });
        var disabled = owner.Add(new BoxCollider { Enabled = false });
        owner.Add(new BoxCollider { Size = new(50, 0, 50) });
        // A collider on a child must not widen the bounds, since GetAll looks at the object alone.
        owner.AddChild("Book").Add(new BoxCollider());

        Assert.Equal(trigger.Bounds.Combine(solid.Bounds), owner.GetAll<Collider>().CalculateBounds());
        // Only the solid collider is passed in, yet the trigger on the same object counts too.
        Assert.Equal(trigger.Bounds.Combine(solid.Bounds), new[] { solid }.CalculatePhysicsBounds());
        Assert.Equal(solid.Bounds, owner.GetAll<Collider>().CalculateNoTriggerBounds());
        // The first collider starts the result even when disabled, pulling the minimum to 0, far
        // below the solid box around 5.
        Assert.Equal(0, new[] { disabled, solid }.CalculateBounds().Min.X);
        Assert.Equal(default, new[] { trigger }.CalculateNoTriggerBounds());
    });

    [Fact]
    public void HierarchyHelpersLeaveTheObjectItselfOutAndKeepChildrenInPlace() => Fresh.Run(() =>
    {
        var root = SceneObject.Create("Root");
        var (a, b) = (root.AddChild("A"), root.AddChild("B"));
        var leaf = a.AddChild("Leaf");
        root.Tag = leaf.Tag = ObjectTags.HANGER;

        Assert.Equal([root, a, b, leaf], root.GetAllObjectsInHierarchy());
        // The search starts above the object: root carries the tag itself and still finds nothing.
        Assert.Equal((root, null), (leaf.GetParentWithTag(ObjectTags.HANGER), root.GetParentWithTag(ObjectTags.HANGER)));
        Assert.Equal((true, false), (leaf.IsChildOf(root), leaf.IsChildOf(leaf)));

        a.LocalPosition = b.LocalPosition = Vector3.Forward;
        root.Rotation = Quaternion.Yaw(90);
        root.ApplyRotation();
        // Root's turn moves into its children: root is back at identity, while the leaf and b keep
        // the world pose that the turn gave them.
        Assert.Equal((Quaternion.Identity, Vector3.Right, 90), (root.Rotation, leaf.Position, b.Angles.Y));
        Assert.Equal([a, b], root.Children);

        leaf.Add(new MeshRenderer { Mesh = Mesh.Quad });
        Assert.Equal(new Bounds(Vector3.Right, new(0, 1, 1)), root.CalculateHierarchyBound());
        a.Active = false;
        Assert.Equal(default, root.CalculateHierarchyBound());

        SceneObject[] row = [a, b, root];
        row.SortByPositionInDirection(Vector3.Right);
        // a and b tie at x = 1 and come out swapped, so callers cannot count on ties keeping their
        // order.
        Assert.Equal([root, b, a], row);
    });

    [Fact]
    public void ACopiedColliderTakesTheShapeAndIsFoundThere() => Fresh.Run(() =>
    {
        var original = new SceneObject("Template").Add(new CapsuleCollider { Center = new(9, 0, 0), IsTrigger = true });
        var copy = SceneObject.Create("Copy").AddComponent<Collider>(original);

        // Triggers are ignored here, so finding the copy shows that it took the centre at x = 9
        // but not the trigger flag.
        Assert.Equal([copy], PhysicsExt.OverlapSphere(new(9, 0, 0), 0.1f, PhysicsMasks.DefaultMask, Triggers.Ignore).ToArray());
        Assert.Null(copy.CopyValuesFrom(new CharacterMover()));
    });

    [Fact]
    public void IslandsFollowSharedIndicesInScanOrBreadthFirstOrder() => Fresh.Run(() =>
    {
        // All twelve positions are equal, so triangles can be joined only by shared indices, not
        // by touching places.
        var mesh = new Mesh { Positions = new Vector3[12] };
        mesh.SetIndices([4, 5, 6, 0, 1, 2, 9, 10, 11, 2, 3, 4, 0, 7, 8]);

        // Triangle 1 shares index 2 with triangle 3 and index 0 with triangle 4, and triangle 0
        // joins through index 4 of triangle 3. The scan meets 3 before 4.
        Assert.Equal([1, 3, 4, 0], mesh.GetAdjacentTriangleIndices(1));
        Assert.Null(mesh.GetAdjacentTriangleIndices(-1));
        var graph = new MeshGraph(mesh);
        // The graph goes through the corners of triangle 1 in turn, so index 0 brings in triangle
        // 4 before index 2 brings in 3.
        Assert.Equal([1, 4, 3, 0], graph.getTrianglesIsland(1));
        Assert.Equal([2], graph.getTrianglesIsland(2));
    });
}
