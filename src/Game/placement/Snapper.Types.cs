using System.Collections.Frozen;

namespace FreshCoat.Game;

// The small types and static helpers that the snapper, the held object and the ghost share.
public sealed partial class Snapper
{
    /// <summary>What a product rests against when it is placed. The catalogue stores the number.</summary>
    public enum SnapMode
    {
        SnapNone,
        SnapToFloors,
        SnapToSurfaces,
        SnapToWalls,
        SnapToCeilings,
        SnapToSlot,
        SnapToWallsAndFloors,
        SnapToSurfacesAndWalls,
        SnapToWallsAndCeilings,
        SnapToWallsUpsideFront,
        SnapToCeilingsAndWallsUpsideFront,
        SnapToFloorWallCorner,
        SnapToWallsUpsideBackAndFloors,
        SnapToWallsUpsideBack,
    }

    /// <summary>How far a free snap got: its checks run in this order, and it stops at the first that fails.</summary>
    public enum FreeSnap
    {
        /// <summary>The held object has not moved since the last frame.</summary>
        Unmoved,

        /// <summary>It could not be pushed out of the surfaces it is snapped to.</summary>
        StuckInSurfaces,

        /// <summary>A carpet, pushed out of the surfaces and laid: placed.</summary>
        CarpetLaid,

        /// <summary>Clear of the surfaces but overlapping furniture or its own kind.</summary>
        OverlapsFurniture,

        /// <summary>Clear of the surfaces but overlapping what furniture collides with.</summary>
        OverlapsObstacles,

        /// <summary>Clear of everything: placed.</summary>
        Free,
    }

    /// <summary>The free snap found the held object a place.</summary>
    public static bool IsPlaced(FreeSnap snap) => snap is FreeSnap.Free or FreeSnap.CarpetLaid;

    /// <summary>The held object was pushed clear of the surfaces, whether or not it then found a place.</summary>
    public static bool IsClearOfSurfaces(FreeSnap snap) =>
        snap is FreeSnap.CarpetLaid or FreeSnap.OverlapsFurniture or FreeSnap.OverlapsObstacles or FreeSnap.Free;

    /// <summary>One pose of a held object's easing.</summary>
    public sealed class SnappingState
    {
        public Vector3 position;
        public Quaternion rotation;
    }

    /// <summary>Nearest first.</summary>
    public sealed class RaycastHitDistanceComparer : IComparer<RayHit>
    {
        public static readonly RaycastHitDistanceComparer instance = new();

        public int Compare(RayHit x, RayHit y) => x.Distance < y.Distance ? -1 : x.Distance > y.Distance ? 1 : 0;
    }

    /// <summary>The house's corner boards are never pushed against.</summary>
    public static readonly FrozenSet<string> TAGS_EXCLUDED_FROM_SNAPPING = FrozenSet.Create(ObjectTags.HOUSE_OUTSIDE_CORNER, ObjectTags.HOUSE_INSIDE_CORNER);

    public static void DisableScripts(SceneObject obj) => SwitchScripts(obj, false);

    public static void EnableScripts(SceneObject obj) => SwitchScripts(obj, true);

    static void SwitchScripts(SceneObject obj, bool on)
    {
        foreach (var spinner in obj.GetAllInChildren<RotateTransform>(includeInactive: true))
            spinner.Enabled = on;
    }

    /// <summary>
    /// A copy of the object's colliders alone, in the same hierarchy, on the Default layer: it stands in for an object that is still
    /// gliding to its place, so that nothing else can be put there meanwhile.
    /// </summary>
    public static SceneObject CreateInvisibleCollidingVersionOfObject(SceneObject obj)
    {
        var named = new SceneObject(obj.Name + "Collision");
        var copy = obj.Scene is { } scene ? scene.Add(named) : SceneObject.Create(named.Name);
        copy.Layer = PhysicsMasks.Default;
        CopyColliders(obj, copy);
        return copy;
    }

    static void CopyColliders(SceneObject from, SceneObject to)
    {
        to.SetPose(from.Position, from.Rotation);
        to.LocalScale = from.LocalScale;
        if ((PhysicsMasks.LayersCollidingWithPlayer & (1 << from.Layer)) != 0)
        {
            foreach (var collider in from.GetAll<Collider>())
                to.Add(ColliderCopy(collider));
        }
        foreach (var child in from.Children)
        {
            var copy = SceneObject.Create(child.Name + "Collision", to);
            copy.Layer = PhysicsMasks.Default;
            CopyColliders(child, copy);
        }
    }

    static Collider ColliderCopy(Collider collider) => collider switch
    {
        BoxCollider box => new BoxCollider { Center = box.Center, Size = box.Size, IsTrigger = box.IsTrigger },
        SphereCollider sphere => new SphereCollider { Center = sphere.Center, Radius = sphere.Radius, IsTrigger = sphere.IsTrigger },
        CapsuleCollider capsule => new CapsuleCollider
        {
            Center = capsule.Center,
            Radius = capsule.Radius,
            Height = capsule.Height,
            IsTrigger = capsule.IsTrigger,
        },
        HullCollider hull => new HullCollider { Points = hull.Points, IsTrigger = hull.IsTrigger },
        MeshCollider mesh => new MeshCollider { Mesh = mesh.Mesh, IsTrigger = mesh.IsTrigger },
        _ => throw new NotSupportedException(collider.GetType().Name),
    };
}
