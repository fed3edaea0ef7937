namespace FreshCoat.Engine;

/// <summary>A volume that <see cref="Physics"/> queries can find. The very next query sees any change to it or to its object.</summary>
public abstract class Collider : Component
{
    Shape[] parts = [];
    Bounds bounds;
    bool isStale = true;

    private protected Collider() { }

    /// <summary>A trigger is found by queries unless they ask otherwise, but nothing bumps into it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The world box, or the zero box while the collider is disabled or its object is inactive.</summary>
    public Bounds Bounds
    {
        get
        {
            if (!IsRunning)
                return default;

            Refresh();
            return bounds;
        }
    }

    /// <summary>The convex pieces that make up this collider, where they are now.</summary>
    internal ReadOnlySpan<Shape> Parts
    {
        get
        {
            Refresh();
            return parts;
        }
    }

    internal ColliderIndex.Entry IndexEntry => field ??= new ColliderIndex.Entry(this);

    internal virtual int PartCount => 1;

    /// <summary>Casts a ray at this collider alone.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float length, out RayHit hit)
    {
        hit = default;
        direction = direction.Normalized;
        if (!IsRunning || !Casts.Ray(Parts, origin, direction, length, out var distance, out var normal))
            return false;

        hit = new RayHit(this, origin + direction * distance, normal, distance);
        return true;
    }

    public bool Penetrates(Collider other) => Penetrates(other, out _);

    /// <summary>Whether the two overlap by more than a touch where they are now, and the least move that frees this one.</summary>
    public bool Penetrates(Collider other, out Push push) =>
        Physics.Penetration(this, Owner.Position, Owner.Rotation, other, other.Owner.Position, other.Owner.Rotation, out push);

    internal abstract Shape PartAt(int index, in Placement placement);

    internal bool Touches(in Shape shape)
    {
        foreach (ref readonly var part in Parts)
        {
            if (Contact.Touch(shape, part))
                return true;
        }
        return false;
    }

    internal sealed override void OnMoved() => Invalidate();

    protected sealed override void OnEnable() => ColliderIndex.NoteChange(IndexEntry);

    protected sealed override void OnDisable() => ColliderIndex.Remove(IndexEntry);

    private protected void Reshape<T>(ref T measure, T value)
    {
        measure = value;
        Invalidate();
    }

    Bounds Measure(ReadOnlySpan<Shape> shapes)
    {
        if (shapes.IsEmpty)
            return new Bounds(Owner.Position, Vector3.Zero);

        var all = shapes[0].Bounds;
        foreach (ref readonly var shape in shapes[1..])
            all = all.Including(shape.Bounds);
        return all;
    }

    void Invalidate()
    {
        isStale = true;
        if (IsRunning)
            ColliderIndex.NoteChange(IndexEntry);
    }

    void Refresh()
    {
        if (!isStale)
            return;

        if (parts.Length != PartCount)
            parts = new Shape[PartCount];
        var placement = new Placement(Owner.Position, Owner.Rotation, Owner.WorldScale);
        for (var i = 0; i < parts.Length; i++)
            parts[i] = PartAt(i, placement);
        bounds = Measure(parts);
        isStale = false;
    }
}
