using System.Runtime.InteropServices;

namespace FreshCoat.NativeOcclusion;

// These cross the C interface, so the order and size of their fields are fixed, and the debugging records keep the C side's
// snake_case names so that the two read side by side.

public readonly record struct Vec3(float x, float y, float z)
{
    public static implicit operator Vector3(Vec3 v) => new(v.x, v.y, v.z);

    public static implicit operator Vec3(Vector3 v) => new(v.X, v.Y, v.Z);
}

public readonly record struct IVec3(int x, int y, int z);

public readonly record struct IVec2(int x, int y);

public readonly record struct Vec4(float x, float y, float z, float w);

public readonly record struct AABB(Vec3 min, Vec3 max);

public readonly record struct Room(Vec3 begin, Vec3 end);

/// <summary>Extents are half sizes, and 0 on the axis that the portal faces.</summary>
public readonly record struct Portal(Vec3 center, Vec3 extents);

public readonly record struct OCDebugInfo(uint rooms_count, uint portals_count, uint shape_point_count, uint hole_line_count);

[StructLayout(LayoutKind.Sequential)]
public struct OCDebugConfig()
{
    public bool disable_culling;
    public uint testing_depth = 1024;
    public uint force_visible_depth;
    public uint refill_depth;
    public uint not_refill_index;
}

[StructLayout(LayoutKind.Sequential)]
public struct ProfilingData
{
    public uint allocated_memory;
    public uint used_memory;
    public uint rendered_portals;
    public uint visible_portals;
    public uint culled_portals;
    public uint objects_checks;
    public uint objects_culled;
    public uint objects_visible;
    public uint objects_to_show;
    public uint objects_to_hide;
}

public enum DoorType { Door, ExteriorDoor, Window, GarageDoor }

public enum OutdoorMode : byte { Indoor, Mixed, Outdoor, HighLevelOutdoor }
