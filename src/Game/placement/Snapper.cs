namespace FreshCoat.Game;

// TODO: carrying, snapping and releasing.
public partial class Snapper
{
    /// <summary>What a product rests against when it is placed.</summary>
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
}
