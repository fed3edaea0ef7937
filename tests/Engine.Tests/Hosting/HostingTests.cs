namespace FreshCoat.Engine.Tests;

public class HostingTests
{
    [Fact]
    public void TheLogKeepsItsNewestLinesWithinTwoSmallFiles() => Fresh.Run(() =>
    {
        var path = Path.Combine(Application.DataFolder, "log.txt");
        using var log = new LogFile(path, limitBytes: 1000);
        for (var line = 1; line <= 500; line++)
            Log.Information($"line {line}");

        var files = new DirectoryInfo(Application.DataFolder).GetFiles();
        Assert.Equal(2, files.Length);
        Assert.All(files, file => Assert.InRange(file.Length, 1, 1100));
        Assert.EndsWith("line 500", File.ReadLines(path).Last());
    });

    [Fact]
    public void NoFramesRunWhileMinimisedAndQuittingEndsTheRun() => Fresh.Run(() =>
    {
        var witness = SceneObject.Create("witness").Add<Witness>();

        Application.IsPaused = true;
        Play.Seconds(1);
        Application.IsPaused = false;
        Host.Current.Run();

        Assert.Equal(["paused True", "paused False", "update", "quit", "destroyed"], witness.Seen);
    });

    sealed class Witness : Component
    {
        public List<string> Seen { get; } = [];

        protected internal override void OnPause(bool paused) => Seen.Add($"paused {paused}");

        protected internal override void OnUpdate()
        {
            Seen.Add("update");
            Application.Quit();
        }

        protected internal override void OnQuit() => Seen.Add("quit");

        protected override void OnDestroy() => Seen.Add("destroyed");
    }
}
