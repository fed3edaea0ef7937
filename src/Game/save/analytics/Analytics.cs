namespace FreshCoat.Game;

/// <summary>The game's one door to the analytics service. It also remembers which screen the player is looking at.</summary>
public static partial class Analytics
{
    /// <summary>Handed in by the program.</summary>
    public static IAnalyticsService? service { get; set; }

    /// <summary>Kept even while events are dropped: the in-game menu depends on it.</summary>
    public static string currentScreenName { get; private set; } = "";

    public static string previousScreenName { get; private set; } = "";

    /// <summary>Adds the current screen's name. Until the cloud is initialised, events are dropped.</summary>
    public static void LogEvent(string eventName, params ReadOnlySpan<EventParameter> parameters)
    {
        if (GameManager.cloudHandler is { initializationSuccessful: true })
            service?.LogEvent(eventName, [.. parameters, new(ParameterScreenName, currentScreenName)]);
    }

    public static void SetCurrentScreen(string screenName)
    {
        if (screenName != currentScreenName)
            (previousScreenName, currentScreenName) = (currentScreenName, screenName);
    }

    public static void SetUserId(string? userId) => service?.SetUserId(userId);

    public static void SetAnalyticsCollectionEnabled(bool enabled) => service?.SetCollectionEnabled(enabled);

    public readonly record struct EventParameter
    {
        public EventParameter(string name, string? value) => (this.name, valueType, stringValue) = (name, ValueType.String, value);

        public EventParameter(string name, long value) => (this.name, valueType, longValue) = (name, ValueType.Long, value);

        public EventParameter(string name, double value) => (this.name, valueType, doubleValue) = (name, ValueType.Double, value);

        public enum ValueType { String, Long, Double }

        public string name { get; }

        /// <summary>Which of the three values counts.</summary>
        public ValueType valueType { get; }

        public string? stringValue { get; }

        public long longValue { get; }

        public double doubleValue { get; }
    }
}

/// <summary>Where analytics events end up. It records nothing until collection is switched on.</summary>
public interface IAnalyticsService
{
    void LogEvent(string eventName, ReadOnlySpan<Analytics.EventParameter> parameters);

    void SetUserId(string? userId);

    void SetCollectionEnabled(bool enabled);
}
