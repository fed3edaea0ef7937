namespace FreshCoat.Game;

// Requests to the screens and panels, and news from them.

public sealed record OpenInGameMenuEvent : GameEvent;

public sealed record ToggleInGameMenuEvent : GameEvent;

public sealed record ToggleSettingsPanelEvent : GameEvent;

public sealed record CloseSettingsPanelEvent : GameEvent;

public sealed record TogglePlayerScreenEvent(int tabIndex) : GameEvent;

public sealed record ChangePlayerScreenTabEvent(int tabIndex) : GameEvent;

public sealed record OpenToolsScreenEvent(int? toolIndex = null) : GameEvent;

public sealed record ToggleTabletScreenEvent : GameEvent;

public sealed record OpenMonthlyEventWindowEvent : GameEvent;

public sealed record SelectShopCategoryEvent(FurnitureCategoryData? categoryData) : GameEvent;

/// <summary>The player chose a product to buy; <c>prefabPath</c> names the template of the chosen variant.</summary>
public sealed record SelectShopProductEvent(string prefabPath) : GameEvent;

/// <summary>Task progress may have changed.</summary>
public sealed record UpdateTasksPanelEvent : GameEvent;

public sealed record CurrentOrderTaskChangedEvent : GameEvent;

public sealed record CancelOperationButtonEvent : GameEvent;

public sealed record MainCameraRenderingStatusChangedEvent(bool isRendering) : GameEvent;

public sealed record LookpadPointerDownEvent(PointerEvent pointerEventData) : GameEvent;

public sealed record MovepadPointerDownEvent(PointerEvent pointerEventData) : GameEvent;

public sealed record LookpadPointerUpEvent(PointerEvent pointerEventData) : GameEvent;

public sealed record MovepadPointerUpEvent(PointerEvent pointerEventData) : GameEvent;

/// <summary>A touch on the full-screen catcher that activities switch on.</summary>
public sealed record TouchPadEvent(PointerEvent pointerEventData, TouchPad.EventType type) : GameEvent;
