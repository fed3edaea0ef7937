namespace FreshCoat.Engine;

public sealed partial class SceneObject
{
    // The world pose is worked out when it is next read. Whenever an object is stale, so is everything below it.
    bool isPoseStale = true;
    Matrix4x4 toWorld;
    Quaternion worldRotation;

    public Vector3 LocalPosition { get; set => Change(ref field, value); }

    public Quaternion LocalRotation { get; set => Change(ref field, value); } = Quaternion.Identity;

    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    public Vector3 LocalAngles
    {
        get => LocalRotation.Angles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => ToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshPose();
            return worldRotation;
        }
        set => LocalRotation = Quaternion.Normalize(Parent is null ? value : Parent.Rotation.Inverted * value);
    }

    /// <summary>World pitch, yaw and roll, each in [0, 360).</summary>
    public Vector3 Angles
    {
        get => Rotation.Angles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The scale in the world along this object's own axes, leaving any skew aside.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : ScaleAlong(ToWorld, Rotation);

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward => Rotation * Vector3.Forward;

    public ref readonly Matrix4x4 ToWorld
    {
        get
        {
            RefreshPose();
            return ref toWorld;
        }
    }

    public Matrix4x4 ToLocal => ToWorld.Inverted;

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, ToWorld);

    public Vector3 PointToLocal(Vector3 world) =>
        (LocalRotation.Inverted * ((Parent?.PointToLocal(world) ?? world) - LocalPosition)).DivideOrZero(LocalScale);

    /// <summary>Turns about this object's own axes.</summary>
    public void Rotate(float pitch, float yaw, float roll) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.Euler(pitch, yaw, roll));

    /// <summary>Swings about a world axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        SetPose(point + turn * (Position - point), turn * Rotation);
    }

    public void LookAt(Vector3 point) => Rotation = Quaternion.Look(point - Position);

    static Vector3 ScaleAlong(in Matrix4x4 matrix, Quaternion rotation)
    {
        var axes = rotation.Matrix;
        return new Vector3(Vector4.Dot(matrix.X, axes.X), Vector4.Dot(matrix.Y, axes.Y), Vector4.Dot(matrix.Z, axes.Z));
    }

    void Change<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;

        part = value;
        MarkMoved();
    }

    void MarkMoved()
    {
        if (isPoseStale)
            return;

        isPoseStale = true;
        foreach (var component in components)
            component.OnMoved();
        foreach (var child in children)
            child.MarkMoved();
    }

    void RefreshPose()
    {
        if (!isPoseStale)
            return;

        toWorld = Matrix4x4.Compose(LocalPosition, LocalRotation, LocalScale);
        worldRotation = LocalRotation;
        if (Parent is not null)
        {
            toWorld *= Parent.ToWorld;
            worldRotation = Parent.worldRotation * worldRotation;
        }
        isPoseStale = false;
    }

    /// <summary>Rewrites the local pose so that the world pose will be the same under the new parent.</summary>
    void ExpressPoseUnder(SceneObject? parent)
    {
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        if (parent is not null)
        {
            var inherited = ScaleAlong((parent.Rotation.Inverted * rotation).Matrix * parent.ToWorld, rotation);

            // Rounding must not creep into the scale of something that is picked up and put down all day.
            if (!inherited.Nearly(Vector3.One))
                scale = scale.DivideOrZero(inherited);
            position = parent.PointToLocal(position);
            rotation = Quaternion.Normalize(parent.Rotation.Inverted * rotation);
        }
        (LocalPosition, LocalRotation, LocalScale) = (position, rotation, scale.Nearly(LocalScale) ? LocalScale : scale);
    }
}
