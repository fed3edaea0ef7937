/*
 * Builds the scenes of the physics tests. Box and TiledFloor both go through Place, which creates
 * an owner for each component, and AssertNear compares positions within a tolerance.
 */
namespace FreshCoat.Engine.Tests;

/// <summary>Puts colliders into the active scene.</summary>
static class Props
{
    public static T Place<T>(T component, Vector3 position = default, float yaw = 0, int layer = 0) where T : Component
    {
        var owner = SceneObject.Create(typeof(T).Name);
        owner.SetPose(position, Quaternion.Yaw(yaw));
        owner.Layer = layer;
        // The component is added last, so its owner already has its pose and layer.
        return owner.Add(component);
    }

    /// <summary>
    /// Takes two opposite corners, with min the lower one on each axis. The owner sits at their
    /// midpoint.
    /// </summary>
    public static BoxCollider Box(Vector3 min, Vector3 max, int layer = 0) =>
        Place(new BoxCollider { Size = max - min }, (min + max) / 2, layer: layer);

    /// <summary>Thin one-metre tiles around the origin with their tops at height 0, each turned its own way.</summary>
    public static void TiledFloor(int reach)
    {
        // Covers -reach to reach on both axes, so a reach of 5 gives 100 tiles. Neighbours differ
        // by a quarter turn.
        for (var x = -reach; x < reach; x++)
        {
            for (var z = -reach; z < reach; z++)
                Place(new BoxCollider { Center = new(0, -0.005f, 0), Size = new(1, 0.01f, 1) }, new(x + 0.5f, 0, z + 0.5f), 90 * (x + z));
        }
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected} but got {actual}.");
}
