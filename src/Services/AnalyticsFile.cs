using System.Text.Json.Nodes;
using static FreshCoat.Game.Analytics;

namespace FreshCoat.Services;

/// <summary>
/// Keeps analytics events in the data folder, a line of JSON each, and sends them nowhere. A full file is moved aside over the
/// one before, so there are never more than two.
/// </summary>
public sealed class AnalyticsFile(long limitBytes = 256 * 1024) : IAnalyticsService
{
    bool isEnabled;
    string? userId;

    public static string filePath => Path.Combine(Application.DataFolder, "analytics.jsonl");

    public void SetUserId(string? userId) => this.userId = userId;

    public void SetCollectionEnabled(bool enabled) => isEnabled = enabled;

    public void LogEvent(string eventName, ReadOnlySpan<EventParameter> parameters)
    {
        if (!isEnabled)
            return;

        var values = new JsonObject();
        foreach (var parameter in parameters)
            values[parameter.name] = ValueOf(parameter);

        var line = new JsonObject { ["time"] = UnixTime.now, ["user"] = userId, ["event"] = eventName, ["parameters"] = values };
        FileUtils.Attempt(() => Append(line.ToJsonString()), failureMessage: null);
    }

    static JsonNode? ValueOf(EventParameter parameter) => parameter.valueType switch
    {
        EventParameter.ValueType.Long => parameter.longValue,
        EventParameter.ValueType.Double => parameter.doubleValue,
        _ => parameter.stringValue,
    };

    void Append(string line)
    {
        if (new FileInfo(filePath) is { Exists: true } file && file.Length >= limitBytes)
            file.MoveTo(Path.ChangeExtension(filePath, "old" + file.Extension), overwrite: true);
        File.AppendAllLines(filePath, [line]);
    }
}
