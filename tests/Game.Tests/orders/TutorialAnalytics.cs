using System.Text.Json.Nodes;

namespace FreshCoat.Game.Tests;

/// <summary>What the tutorials log, kept in the analytics file of the game under test.</summary>
static class TutorialAnalytics
{
    public static void Record()
    {
        Analytics.service = new AnalyticsFile();
        Analytics.SetAnalyticsCollectionEnabled(true);
        GameManager.cloudHandler = new CloudHandler { initializationSuccessful = true };
    }

    public static string[] Events() => [.. Lines().Select(line => (string)line["event"]!)];

    // The steps that a tutorial's progress events named, in the order logged.
    public static string[] ProgressSteps(string tutorial) =>
        [.. Lines().Where(line => (string)line["event"]! == Analytics.EventTutorialProgress && (string?)line["parameters"]?[Analytics.ParameterTutorialName] == tutorial)
            .Select(line => (string)line["parameters"]![Analytics.ParameterTutorialStep]!)];

    static IEnumerable<JsonNode> Lines() =>
        File.Exists(AnalyticsFile.filePath) ? File.ReadAllLines(AnalyticsFile.filePath).Select(line => JsonNode.Parse(line)!) : [];
}
