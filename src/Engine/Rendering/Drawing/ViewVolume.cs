/*
 * Tests boxes against six planes taken from a view-projection matrix; a box outside near a corner
 * may still pass.
 */
using System.Runtime.CompilerServices;

namespace FreshCoat.Engine;

/// <summary>The six planes around what a camera sees.</summary>
readonly struct ViewVolume
{
    readonly InlineArray6<Vector4> planes;

    public ViewVolume(Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        for (int axis = 0; axis < 3; axis++)
        {
            // Inside, -w <= x, so w + x >= 0; only the sign matters, so planes stay unnormalised.
            planes[axis * 2] = columns.W + columns[axis];
            planes[axis * 2 + 1] = columns.W - columns[axis];
        }
    }

    public bool MaySee(Bounds box)
    {
        var center = new Vector4(box.Center, 1);
        var extents = new Vector4(box.Extents, 0);
        foreach (var plane in planes)
        {
            // Tests the corner farthest along the plane's normal: if that is behind, the whole box
            // is.
            if (Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), extents) < 0)
                return false;
        }
        return true;
    }
}
