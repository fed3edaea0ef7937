namespace FreshCoat.Game;

/// <summary>A message on the bus. Its class says what happened, and its constructor takes the whole payload.</summary>
public abstract record GameEvent;

/// <summary>A scene set has finished loading and is active.</summary>
public sealed record LevelLoadedEvent : GameEvent;
