namespace FreshCoat.Engine;

/// <summary>An upright rectangle in the world's x-y plane, for a game within the game. The 3D queries do not see it.</summary>
public sealed class FlatCollider : Component
{
    static readonly List<FlatCollider> running = [];

    public Vector2 Center { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The rectangle in world units.</summary>
    public Rect Bounds
    {
        get
        {
            var center = Owner.PointToWorld(new Vector3(Center, 0)).XY;
            var half = Vector2.Abs(Size * Owner.WorldScale.XY) / 2;
            return Rect.FromCorners(center - half, center + half);
        }
    }

    internal static ListView<FlatCollider> Running => new(running);

    /// <summary>A collider on the mask that this one overlaps now or would on its way, if there is one.</summary>
    public FlatCollider? CastDown(float distance, int mask)
    {
        var bounds = Bounds;
        var swept = bounds with { Y = bounds.Y - distance, Height = bounds.Height + distance };
        foreach (var other in running)
        {
            if (other != this && other.IsOn(mask) && other.Bounds.Overlaps(swept))
                return other;
        }
        return null;
    }

    internal bool IsOn(int mask) => (mask >> Owner.Layer & 1) != 0;

    protected override void OnEnable() => running.Add(this);

    protected override void OnDisable() => running.Remove(this);
}
