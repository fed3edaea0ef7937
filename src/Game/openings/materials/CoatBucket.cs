namespace FreshCoat.Game;

/// <summary>A bucket of plaster for the plastering trowel. Its surface sinks as the plaster is used; the amount is kept in the house file.</summary>
public sealed class CoatBucket : SinkingBucket
{
    /// <summary>The plaster's surface, at local height 0 when the bucket is full.</summary>
    public SceneObject? coatTop { get; set; }

    protected override float surfaceTravel => 0.312f;

    protected override SceneObject? surface => coatTop;
}
