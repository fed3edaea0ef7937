/*
 * Exercises the log file, the pause and quit path, and the frame clock. The tests run inside
 * Fresh.Run and read engine-wide state such as Application, Host and Time. The nested Witness
 * component writes down the callbacks it receives, so their order can be compared as one list.
 */
namespace FreshCoat.Engine.Tests;

public class HostingTests
{
    [Fact]
    public void TheLogKeepsItsNewestLinesWithinTwoSmallFiles() => Fresh.Run(() =>
    {
        var path = Path.Combine(Application.DataFolder, "log.txt");
        using var log = new LogFile(path, limitBytes: 1000);
        // The 500 messages alone come to 3892 characters, more than two files of about 1000 bytes
        // can hold, so the oldest must go.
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
        // A second of play while paused must add no update to the list.
        Play.Seconds(1);
        Application.IsPaused = false;
        Host.Current.Run();

        Assert.Equal(["paused True", "paused False", "update", "quit", "destroyed"], witness.Seen);
    });

    [Fact]
    public void AFrameNeverLastsNoTimeAndAStallIsCutShortButRealTimeRunsOn() => Fresh.Run(() =>
    {
        var clock = (VirtualClock)Time.Clock;
        // The clock has not moved since the test began, yet the delta must come out above zero.
        Frame.Step();
        Assert.InRange(Time.UnscaledDelta, float.Epsilon, 0.001f);

        var (before, then) = (Time.UnscaledNow, Time.Real);
        clock.Advance(10);
        Assert.Equal(then + 10, Time.Real, 0.001f);
        Time.Scale = 0.5f;
        // Real time shows the whole 10 s jump, but this frame may take at most 0.5 s of it, and
        // the scale then halves Delta.
        Frame.Step();
        Assert.InRange(Time.UnscaledDelta, 0.1f, 0.5f);
        Assert.Equal(Time.UnscaledDelta / 2, Time.Delta);
        Assert.Equal(before + Time.UnscaledDelta, Time.UnscaledNow, 0.0001f);
    });

    sealed class Witness : Component
    {
        public List<string> Seen { get; } = [];

        protected internal override void OnPause(bool paused) => Seen.Add($"paused {paused}");

        protected internal override void OnUpdate()
        {
            // Quitting from the first update is what leaves a single "update" in the expected
            // list.
            Seen.Add("update");
            Application.Quit();
        }

        protected internal override void OnQuit() => Seen.Add("quit");

        protected override void OnDestroy() => Seen.Add("destroyed");
    }
}
