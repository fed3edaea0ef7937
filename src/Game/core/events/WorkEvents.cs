namespace FreshCoat.Game;

// What the player does in a house.

/// <summary>The player is in another room (none when outside), or the room was split, merged or renamed.</summary>
public sealed record ChangeRoomEvent(string roomName, float roomArea, RoomBounding? roomBounding) : GameEvent;

/// <summary>The task overlays on objects must be shown or hidden anew.</summary>
public sealed record UpdateObjectOverlaysEvent : GameEvent;

public sealed record SelectToolEvent(string toolId) : GameEvent;

/// <summary><c>change</c> is true when the held tool now wears the skin, and false for a choice merely shown in the skins window.</summary>
public sealed record SelectToolSkinEvent(int? toolSkinId, bool owned, bool change) : GameEvent;

public sealed record ToolLevelProgressEvent(string toolId) : GameEvent;

public sealed record ToolLevelUpEvent(string toolId) : GameEvent;

public sealed record SnappingStartEvent(Snapper snapper) : GameEvent;

public sealed record SnappingEndEvent : GameEvent;

public sealed record DoorSnappingStartEvent(DoorSnapper snapper) : GameEvent;

public sealed record DoorSnappingEndEvent : GameEvent;

public sealed record WindowSnappingStartEvent(WindowSnapper snapper) : GameEvent;

public sealed record WindowSnappingEndEvent : GameEvent;

public sealed record StartAssemblyEvent : GameEvent;

public sealed record WindowCleaningStartEvent : GameEvent;

public sealed record WindowCleaningPointerDownEvent : GameEvent;

/// <summary><c>finished</c> is true when every window being cleaned is clean.</summary>
public sealed record WindowCleaningPointerUpEvent(bool finished) : GameEvent;

public sealed record WindowCleaningEndEvent : GameEvent;
