namespace FreshCoat.Engine;

// Screen points are window pixels with y up, whatever the resolution scale; their z is metres in front of the camera.
public sealed partial class Camera
{
    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 0.05f;

    public float Far { get; set; } = 300;

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Its share of the target, from the lower left. It may reach beyond 0..1.</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    public float PixelWidth => Viewport.Width * TargetSize.X;

    public float PixelHeight => Viewport.Height * TargetSize.Y;

    public float Aspect => PixelWidth > 0 && PixelHeight > 0 ? PixelWidth / PixelHeight : 1;

    /// <summary>From the world to the camera's own axes. The object's scale plays no part.</summary>
    public Matrix4x4 View => Matrix4x4.CreateTranslation(-Owner.Position) * Owner.Rotation.Inverted.Matrix;

    /// <summary>From the camera's axes to clip space, in which x, y and z all run from -w to w.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            float y = 1 / HalfHeightAt(1);
            float x = y / Aspect;
            float depth = Far - Near;
            return IsOrthographic
                ? new(x, 0, 0, 0, 0, y, 0, 0, 0, 0, 2 / depth, 0, 0, 0, -(Far + Near) / depth, 1)
                : new(x, 0, 0, 0, 0, y, 0, 0, 0, 0, (Far + Near) / depth, 1, 0, 0, -2 * Far * Near / depth, 0);
        }
    }

    public Matrix4x4 ViewProjection => View * Projection;

    Vector2 TargetSize => Target is null ? new(Screen.Width, Screen.Height) : new(Target.Width, Target.Height);

    Vector2 PixelOrigin => Viewport.Min * TargetSize;

    /// <summary>(0, 0) is the view's lower left corner and (1, 1) its upper right.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Vector3.Transform(point, View);
        float height = 2 * HalfHeightAt(local.Z == 0 ? 1e-6f : local.Z);
        return new(local.X / (height * Aspect) + 0.5f, local.Y / height + 0.5f, local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        float height = 2 * HalfHeightAt(point.Z);
        var local = new Vector3((point.X - 0.5f) * height * Aspect, (point.Y - 0.5f) * height, point.Z);
        return Owner.Position + Vector3.Transform(local, Owner.Rotation);
    }

    public Vector3 WorldToScreen(Vector3 point) =>
        WorldToViewport(point) * new Vector3(PixelWidth, PixelHeight, 1) + new Vector3(PixelOrigin, 0);

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(new Vector3(ScreenToViewport(point.AsVector2()), point.Z));

    public Vector2 ScreenToViewport(Vector2 point) => (point - PixelOrigin) / new Vector2(PixelWidth, PixelHeight);

    /// <summary>The ray through a point of the view, starting on the near plane.</summary>
    public Ray ViewportRay(Vector2 point)
    {
        var start = ViewportToWorld(new Vector3(point, Near));
        return new Ray(start, ViewportToWorld(new Vector3(point, Near + 10)) - start);
    }

    public Ray ScreenRay(Vector2 point) => ViewportRay(ScreenToViewport(point));

    /// <summary>How large a pixel is at a point; negative behind a perspective camera.</summary>
    public float MetresPerPixel(Vector3 point) =>
        2 * HalfHeightAt(Vector3.Dot(point - Owner.Position, Owner.Forward)) / Math.Max(PixelHeight, 1);

    float HalfHeightAt(float depth) => IsOrthographic ? OrthographicSize : depth * MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
}
