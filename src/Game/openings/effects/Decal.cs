namespace FreshCoat.Game;

// TODO: cutting a decal to the wall it lies on.
public sealed class Decal : Component
{
    public Rect cutRect { get; set; } = Rect.Unit;

    public Rect uvRect { get; init; } = Rect.Unit;

    public void CutMesh() { }

    public void MakeSuperSmallBoxCollider() { }
}
