using System.Diagnostics;
using FreshCoat.Dev;
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

/// <summary>A run of save kills leaves nothing in the temporary folder, however it ends.</summary>
public class SaveKillsTests
{
    // The game's cloud folder is made beside its data folder when it starts, and a game that is killed never takes it away.
    [Fact]
    public void A_run_that_fails_on_a_killed_game_leaves_neither_its_data_nor_its_cloud_behind() => Fresh.Run(() =>
    {
        var failure = Assert.Throws<InvalidOperationException>(() =>
            SaveKills.Run(kills: 1, seed: 1, (dataFolder, _) => Fresh.Start(() => StartAndDie(dataFolder))));

        Assert.Contains("without saying \"loaded\"", failure.Message, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetTempPath(), "soak-kills-*"));
    });

    static void StartAndDie(string dataFolder)
    {
        Application.DataFolder = dataFolder;
        Launcher.Identify();
        using var host = new HeadlessHost();
        StartGame();
        WaitUntil(() => Directory.Exists(dataFolder + "-cloud"));
        Process.GetCurrentProcess().Kill();
    }
}
