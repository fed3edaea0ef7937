using System.Text.RegularExpressions;

namespace FreshCoat.Engine.Tests;

/// <summary>What a body leaves in the temporary folder goes with its process, however it ends, unless it failed.</summary>
public partial class BodyFolderTests
{
    public enum Ending { Passes, IsKilled }

    [Theory]
    [InlineData(Ending.Passes)]
    [InlineData(Ending.IsKilled)]
    public void ABodyThatPassesOrIsKilledLeavesNothingBehind(Ending ending)
    {
        using var body = Fresh.Start(() =>
        {
            // A folder that the body never takes away, and the data folder that a body is given unless it sets one, which only a
            // process that ends in order deletes.
            Console.WriteLine(Directory.CreateTempSubdirectory("left-").FullName);
            File.WriteAllText(Path.Combine(Application.DataFolder, "settings.json"), "{}");
            Console.WriteLine(Application.DataFolder);
            if (ending == Ending.IsKilled)
                Thread.Sleep(Timeout.Infinite);
        });
        string[] folders = [body.StandardOutput.ReadLine()!, body.StandardOutput.ReadLine()!];
        // A body that passes may already have ended and deleted its data folder; the folder it left stays until it is disposed.
        Assert.True(Directory.Exists(folders[0]));

        if (ending == Ending.IsKilled)
            body.Kill(entireProcessTree: true);
        body.WaitForExit();
        body.Dispose();

        Assert.All(folders, folder => Assert.False(Directory.Exists(folder)));
    }

    [Fact]
    public void ABodyThatFailsKeepsItsFilesAndItsFailureSaysWhere()
    {
        var failure = Assert.Throws<InvalidOperationException>(() => Fresh.Run(() =>
        {
            File.WriteAllText(Path.Combine(Path.GetTempPath(), "what-went-wrong.txt"), "");
            throw new InvalidOperationException("It failed.");
        }));

        var kept = Kept().Match(failure.Message).Groups[1].Value;
        Assert.True(File.Exists(Path.Combine(kept, "what-went-wrong.txt")));
        Directory.Delete(kept, recursive: true);
    }

    [GeneratedRegex("temporary files are kept in (.+)$", RegexOptions.Multiline)]
    private static partial Regex Kept();
}
