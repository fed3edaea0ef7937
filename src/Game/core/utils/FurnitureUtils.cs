namespace FreshCoat.Game;

public static class FurnitureUtils
{
    // TODO: test the piece's colliders against floor and ceiling tiles.
    public static bool CollidingWithFloorOrCeiling(Furniture furniture) => false;
}
