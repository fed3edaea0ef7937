namespace FreshCoat.Game;

/// <summary>The layers that objects lie on, and the masks by which rays, overlaps and cameras pick among them.</summary>
public static class PhysicsMasks
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 3;
    public const int UI = 4;
    public const int UIFront = 5;
    public const int UIModels = 6;
    public const int Tools = 7;
    public const int RoomBoundings = 8;
    public const int DoorBoundings = 9;
    public const int Player = 10;
    public const int BuildingBlocks = 11;
    public const int SnappedObjects = 12;
    public const int Furniture = 13;
    public const int Doors = 14;
    public const int Garbage = 15;
    public const int Dirt = 16;
    public const int Radiators = 17;
    public const int RadiatorPlacements = 18;
    public const int PaintBuckets = 19;
    public const int DoorObstacles = 20;
    public const int DoorFrames = 21;
    public const int Carpets = 22;
    public const int Cracks = 23;
    public const int FilledCracks = 24;
    public const int Windows = 25;
    public const int PlasterBuckets = 26;

    public const int DefaultMask = 1 << Default;
    public const int TransparentFXMask = 1 << TransparentFX;
    public const int IgnoreRaycastMask = 1 << IgnoreRaycast;
    public const int WaterMask = 1 << Water;
    public const int UIMask = 1 << UI;
    public const int UIFrontMask = 1 << UIFront;
    public const int UIModelsMask = 1 << UIModels;
    public const int ToolsMask = 1 << Tools;
    public const int RoomBoundingsMask = 1 << RoomBoundings;
    public const int DoorBoundingsMask = 1 << DoorBoundings;
    public const int PlayerMask = 1 << Player;
    public const int BuildingBlocksMask = 1 << BuildingBlocks;
    public const int SnappedObjectsMask = 1 << SnappedObjects;
    public const int FurnitureMask = 1 << Furniture;
    public const int DoorsMask = 1 << Doors;
    public const int GarbageMask = 1 << Garbage;
    public const int DirtMask = 1 << Dirt;
    public const int RadiatorsMask = 1 << Radiators;
    public const int RadiatorPlacementsMask = 1 << RadiatorPlacements;
    public const int PaintBucketsMask = 1 << PaintBuckets;
    public const int DoorObstaclesMask = 1 << DoorObstacles;
    public const int DoorFramesMask = 1 << DoorFrames;
    public const int CarpetsMask = 1 << Carpets;
    public const int CracksMask = 1 << Cracks;
    public const int FilledCracksMask = 1 << FilledCracks;
    public const int WindowsMask = 1 << Windows;
    public const int PlasterBucketsMask = 1 << PlasterBuckets;

    /// <summary>What the tools show an action hint for.</summary>
    public const int InteractableObjectsMask =
        DefaultMask | BuildingBlocksMask | FurnitureMask | DoorsMask | GarbageMask | DirtMask | RadiatorsMask
        | RadiatorPlacementsMask | PaintBucketsMask | DoorFramesMask | CarpetsMask | CracksMask | FilledCracksMask | WindowsMask
        | PlasterBucketsMask;

    /// <summary>What the player and the camera bump into.</summary>
    public const int LayersCollidingWithPlayer =
        BuildingBlocksMask | FurnitureMask | DoorsMask | RadiatorsMask | RadiatorPlacementsMask | WindowsMask;

    /// <summary>The surfaces that can be aimed at.</summary>
    public const int RaycastSensitiveLayersMask =
        DefaultMask | BuildingBlocksMask | FurnitureMask | DoorsMask | GarbageMask | RadiatorsMask | PaintBucketsMask
        | DoorFramesMask | WindowsMask | PlasterBucketsMask;

    /// <summary>What a footstep can sound on.</summary>
    public const int StepsSoundDetectionLayerMask =
        DefaultMask | BuildingBlocksMask | FurnitureMask | DoorsMask | RadiatorsMask | DoorFramesMask | CarpetsMask | WindowsMask;

    /// <summary>What the ray that names the room behind a door can hit.</summary>
    public const int RoomNameDisplayMask =
        DefaultMask | DoorBoundingsMask | BuildingBlocksMask | FurnitureMask | DoorsMask | GarbageMask | RadiatorsMask
        | PaintBucketsMask | DoorFramesMask | WindowsMask | PlasterBucketsMask;

    /// <summary>What a held object can be put against.</summary>
    public const int RaycastSnappingPosition = DefaultMask | BuildingBlocksMask | DoorsMask | WindowsMask;

    public const int RaycastSnappingPositionY = DefaultMask | BuildingBlocksMask;

    public const int ToolTileTrowelLayersMask = BuildingBlocksMask | DoorFramesMask | WindowsMask;

    public const int ToolRollerLayersMask = BuildingBlocksMask | PaintBucketsMask | DoorFramesMask | WindowsMask;

    /// <summary>What a placed object may not overlap.</summary>
    public const int LayersCollidingWithFurniture =
        DefaultMask | PlayerMask | BuildingBlocksMask | FurnitureMask | DoorsMask | GarbageMask | RadiatorsMask
        | RadiatorPlacementsMask | PaintBucketsMask | DoorObstaclesMask | DoorFramesMask | WindowsMask | PlasterBucketsMask;

    /// <summary>What is in the way of a new wall or door, or of closing curtains.</summary>
    public const int CannotBuildThereMask =
        DefaultMask | DoorBoundingsMask | PlayerMask | FurnitureMask | GarbageMask | RadiatorsMask | RadiatorPlacementsMask
        | PaintBucketsMask | CarpetsMask | WindowsMask | PlasterBucketsMask;

    public const int CannotBuildWallTopThereMask =
        DefaultMask | PlayerMask | FurnitureMask | GarbageMask | RadiatorsMask | RadiatorPlacementsMask | PaintBucketsMask
        | CarpetsMask | WindowsMask | PlasterBucketsMask;

    public const int RaycastToolHands =
        DefaultMask | DoorBoundingsMask | BuildingBlocksMask | FurnitureMask | DoorsMask | GarbageMask | RadiatorsMask
        | RadiatorPlacementsMask | PaintBucketsMask | DoorFramesMask | CarpetsMask | WindowsMask | PlasterBucketsMask;

    public const int RaycastToolMop =
        BuildingBlocksMask | FurnitureMask | DoorsMask | GarbageMask | DirtMask | PaintBucketsMask | DoorFramesMask
        | PlasterBucketsMask;

    public const int RaycastToolVacuumCleaner =
        BuildingBlocksMask | DoorsMask | GarbageMask | DirtMask | PaintBucketsMask | DoorFramesMask | PlasterBucketsMask;

    public const int RaycastToolScanner =
        BuildingBlocksMask | FurnitureMask | DoorsMask | GarbageMask | RadiatorsMask | RadiatorPlacementsMask | PaintBucketsMask
        | DoorFramesMask | CarpetsMask | WindowsMask | PlasterBucketsMask;

    public const int ToolPlasteringTrowelMasks =
        DefaultMask | BuildingBlocksMask | FurnitureMask | DoorsMask | GarbageMask | RadiatorsMask | RadiatorPlacementsMask
        | PaintBucketsMask | DoorFramesMask | CracksMask | PlasterBucketsMask;

    /// <summary>What fades out when it hides the thing that the camera is locked on.</summary>
    public const int FadeOffObjectsMask = FurnitureMask | GarbageMask | DirtMask | RadiatorsMask | RadiatorPlacementsMask;

    /// <summary>
    /// What the house's picture shows: all but the invisible door obstacles and the tools' layer, where the held tool and the
    /// highlights' flashes are drawn, which belong to the player's view and not to the house.
    /// </summary>
    public const int ScreenshotCameraMask = ~(DoorObstaclesMask | ToolsMask);

    public const int DecalsMask = DirtMask | CracksMask | FilledCracksMask;
}
