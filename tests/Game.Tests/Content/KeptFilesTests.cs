/*
 * Checks the store of kept files from both ends: the build step that digests the sources into a
 * key, and KeptFiles, which reads, makes, refreshes and drops files at run time. The key cases
 * write small checkouts with a probe project that imports the real targets file, then run dotnet
 * msbuild on them. The store cases call KeptFiles.Get on a temporary folder with a maker that
 * returns known text, or throws where nothing should be made. The last case looks at what a build
 * of the game has put beside it.
 */
using System.Diagnostics;
using Newtonsoft.Json.Linq;

namespace FreshCoat.Game.Tests;

/// <summary>
/// The test framework makes a new instance for each case and disposes of it afterwards, so the
/// scratch list belongs to one case and its folders go even when the case fails.
/// </summary>
public sealed class KeptFilesTests : IDisposable
{
    readonly List<string> scratch = [];

    public void Dispose() => scratch.ForEach(folder => Directory.Delete(folder, recursive: true));

    string Scratch(string prefix = "kept-")
    {
        var folder = Directory.CreateTempSubdirectory(prefix).FullName;
        scratch.Add(folder);
        return folder;
    }

    // A few sources in nested folders, as the checkout has them, and a file that only the plans' folder holds.
    static readonly (string Path, string Text)[] Sources =
    [
        ("src/Engine/Maths/Box.cs", "struct Box;"),
        ("src/Game/house/Wall.cs", "class Wall;"),
        ("src/Content/Houses/Maker.cs", "class Maker;"),
        ("content/houses/o000a.plan", "house o000a"),
    ];

    /// <summary>
    /// The second checkout lies in another folder and is written in reverse, so neither the path of
    /// the root nor the order of creation may enter the key.
    /// </summary>
    [Fact]
    public void TheKeyIsTheSameWhereverTheSourcesLieAndChangesWithAnyOfThem()
    {
        var first = Checkout(Sources);
        var second = Checkout([.. Sources.Reverse()]);
        var key = KeyOf(first);

        Assert.Matches("^[0-9a-f]{16}$", key);
        Assert.Equal(key, KeyOf(second));

        // A single added line break in a plan is enough to change the key.
        File.AppendAllText(Path.Combine(second, "content/houses/o000a.plan"), "\n");
        Assert.NotEqual(key, KeyOf(second));

        // The same text under another name is another source.
        var moved = Checkout([.. Sources.Select(source => source.Path == "src/Game/house/Wall.cs" ? ("src/Game/Wall.cs", source.Text) : source)]);
        Assert.NotEqual(key, KeyOf(moved));
    }

    // What a checkout may hold beside its sources that no build reads: an editor's backups and swap files, a scratch note.
    [Fact]
    public void FilesThatTheBuildDoesNotReadLeaveTheKeyAsItIs()
    {
        var clean = KeyOf(Checkout(Sources));
        var cluttered = Checkout([
            .. Sources,
            ("src/Game/house/Wall.cs~", "class Wal;"),
            ("src/Game/house/.Wall.cs.swp", "swap"),
            ("src/Engine/Maths/notes.txt", "try a quaternion"),
            ("content/houses/o000a.plan.orig", "house o000"),
        ]);

        Assert.Equal(clean, KeyOf(cluttered));
    }

    // The key names the folders and kinds of file it digests, so one that the key leaves out, such as the renderer's that draws the
    // pictures, would let a change to such a file keep the houses and pictures made before it.
    [Fact]
    public void EveryFileTheCheckoutKeepsAmongTheSourcesCountsTowardsTheKey()
    {
        // The targets file lies in src/Content/Houses, so three steps up from its folder lead to
        // the root.
        var root = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(Targets)!, "..", "..", ".."));
        // Path.Exists accepts a file as well as a folder, since .git is a plain file in a linked
        // worktree.
        Assert.SkipUnless(Path.Exists(Path.Combine(root, ".git")), "The sources are not a git checkout, which says what it keeps.");
        string[] folders = ["src/Engine", "src/Engine.Desktop", "src/Game", "src/Content", "content"];
        // With -z git parts the names by a null character and writes them as they are, without
        // quoting unusual ones.
        var kept = Output(root, "git", ["ls-files", "-z", "--", .. folders]).Split('\0', StringSplitOptions.RemoveEmptyEntries);

        var probe = Checkout([]);
        // Points the probe at the real sources instead of its own empty folder, so that msbuild
        // lists what the key would digest there.
        File.WriteAllText(Path.Combine(probe, "probe.proj"), File.ReadAllText(Path.Combine(probe, "probe.proj"))
            .Replace("$(MSBuildProjectDirectory)/", root.TrimEnd('/') + "/", StringComparison.Ordinal));
        var keyed = JObject.Parse(Output(probe, "dotnet", ["msbuild", "probe.proj", "-nologo", "-getItem:KeptFilesSource"]))
            .SelectTokens("Items.KeptFilesSource[*].FullPath").Select(path => Path.GetFullPath((string)path!)).ToHashSet();

        // An empty list from git would make the next check pass without testing anything.
        Assert.NotEmpty(kept);
        // Only one direction is checked: each file that git keeps must be keyed, while a new file
        // not yet added to git may be keyed as well.
        Assert.DoesNotContain(kept, file => !keyed.Contains(Path.GetFullPath(Path.Combine(root, file))));
    }

    static string Output(string folder, string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { WorkingDirectory = folder, RedirectStandardOutput = true, RedirectStandardError = true };
        using var run = Process.Start(start)!;
        // Errors are read in the background while the output is read here. Read one after the
        // other, a full error pipe would stall the program and this call with it.
        var error = run.StandardError.ReadToEndAsync();
        var output = run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        Assert.True(run.ExitCode == 0, $"{program} {string.Join(' ', arguments)}: {error.Result}");
        return output;
    }

    [Fact]
    public void TheBuiltGameCarriesItsKey() => Assert.Matches("^[0-9a-f]{16}$", KeptFiles.Key);

    // Last used hours or days ago: only what is both old and beyond the kept count goes.
    public static TheoryData<double[], int> Versions => new()
    {
        { [2, 3, 4, 5, 6, 7, 8, 9, 10, 11], KeptFiles.KeptVersions },
        { [0.1, 0.2, 0.3, 0.4, 0.5, 0.6, 0.7, 0.8, 0.9, 0.95], 10 },
        { [40, 50], 2 },
    };

    /// <summary>
    /// The ages run from the latest used to the longest unused, so the survivors are the first ones
    /// in the list. The cases cover old versions beyond the limit, many versions all used within a
    /// day, and old ones too few to drop.
    /// </summary>
    [Theory]
    [MemberData(nameof(Versions))]
    public void MakingAFileLetsGoOnlyOfVersionsNoBuildHasUsedForLong(double[] daysSinceUse, int kept)
    {
        var folder = Scratch();
        var now = DateTime.UtcNow;
        // The index, padded to sixteen hexadecimal digits, serves as the fingerprint: version 10
        // becomes 000000000000000a.
        string[] versions = [.. daysSinceUse.Select((days, i) => Version(folder, "o101", $"{i:x16}", now - TimeSpan.FromDays(days)))];
        // Its name begins with o101 too and it is older than the rest, so it would be the first to
        // go if versions were matched by prefix alone.
        var neighbour = Version(folder, "o101b", "0000000000000000", now - TimeSpan.FromDays(100));

        Assert.Equal("made", KeptFiles.Get(folder, "o101", "plan", text => text, () => "made"));

        Assert.Equal(versions[..kept], versions.Where(File.Exists));
        Assert.True(File.Exists(neighbour));
        // The two extra files are the neighbour and the one just made, which is not counted among
        // the kept versions.
        Assert.Equal(kept + 2, Directory.GetFiles(folder).Length);
    }

    [Fact]
    public void ReadingAKeptFileCountsAsUsingIt()
    {
        var folder = Scratch();
        Assert.Equal("made", KeptFiles.Get(folder, "o101", "plan", text => text, () => "made"));
        var path = Assert.Single(Directory.GetFiles(folder));
        // Set back a month, so that the fresh time found afterwards can only come from the read.
        File.SetLastWriteTimeUtc(path, DateTime.UtcNow - TimeSpan.FromDays(30));

        Assert.Equal("made", KeptFiles.Get(folder, "o101", "plan", text => text, () => throw new InvalidOperationException("made again")));
        Assert.True(DateTime.UtcNow - File.GetLastWriteTimeUtc(path) < TimeSpan.FromHours(1));
    }

    [Fact]
    public void WritersOfOneFileAtOnceLeaveItWholeAndNothingBeside()
    {
        const int WRITERS = 8;
        var folder = Scratch();
        // About a million characters, so that writing takes long enough for the writers to
        // overlap.
        var text = new string('k', 1 << 20);
        // Serves as the check that Get applies to a kept file, so a reader that meets a partly
        // written one throws.
        string Whole(string kept) => kept == text ? kept : throw new InvalidDataException("A kept file was cut short.");

        for (var round = 0; round < 20; round++)
        {
            using var start = new Barrier(WRITERS);
            // The barrier opens only once all eight have arrived, so the loop must be allowed to
            // run that many at once.
            Parallel.For(0, WRITERS, new ParallelOptions { MaxDegreeOfParallelism = WRITERS }, _ =>
            {
                start.SignalAndWait();
                KeptFiles.Get(folder, "o101", "plan", Whole, () => text);
            });

            // A single file means that no writer left its draft behind.
            var path = Assert.Single(Directory.GetFiles(folder));
            Assert.Equal(text, Whole(File.ReadAllText(path)));
            // Each round has to start with nothing kept, or the writers would merely read.
            File.Delete(path);
        }
    }

    // Something in the way of the file, here a folder of its name, leaves the game with what it made and the cache without a draft.
    [Fact]
    public void AFileThatCannotBeKeptIsStillMadeAndLeavesNoDraft()
    {
        // The first Get is only there to learn the file's path, which includes a fingerprint. A
        // folder of that name then takes its place.
        var folder = Scratch();
        Assert.Equal("made", KeptFiles.Get(folder, "o101", "plan", text => text, () => "made"));
        var path = Assert.Single(Directory.GetFiles(folder));
        File.Delete(path);
        Directory.CreateDirectory(path);

        Assert.Equal("made", KeptFiles.Get(folder, "o101", "plan", text => text, () => "made"));
        // GetFiles does not list the folder in the way, so anything found here would be a leftover
        // draft.
        Assert.Empty(Directory.GetFiles(folder));
    }

    // What the build made is read first and never written; where it is damaged, the cache holds the file made anew.
    [Fact]
    public void TheBuildsFilesAreReadBeforeTheCacheAndADamagedOneIsMadeThere() => Fresh.Run(() =>
    {
        var (built, cache) = (Directory.CreateTempSubdirectory().FullName, Directory.CreateTempSubdirectory().FullName);
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", cache);
        KeptFiles.BuiltFolder = built;
        static string Sound(string text) => text != "damaged" ? text : throw new InvalidDataException();
        string[] Cached() => Directory.Exists(Path.Combine(cache, "FreshCoat")) ? Directory.GetFiles(cache, "*", SearchOption.AllDirectories) : [];

        // Between these two calls new files go into the build's folder instead of the cache, as
        // they do while the game is being built.
        KeptFiles.MakeInto(built);
        Assert.Equal("by the build", KeptFiles.Get("o101", "plan", Sound, () => "by the build"));
        KeptFiles.MakeInto(null);
        var path = Assert.Single(Directory.GetFiles(built));
        Assert.Empty(Cached());

        Assert.True(KeptFiles.Has("o101", "plan"));
        // The inputs count as well as the name, so a changed plan does not find the old file.
        Assert.False(KeptFiles.Has("o101", "another plan"));
        Assert.Equal("by the build", KeptFiles.Get("o101", "plan", Sound, () => throw new InvalidOperationException("made again")));
        Assert.Empty(Cached());

        Assert.True(KeptFiles.HasSound("o101", "plan", Sound));
        File.WriteAllText(path, "damaged");
        // Has looks only for the file's presence, while HasSound also puts its text through the
        // check, so they disagree about a damaged one.
        Assert.True(KeptFiles.Has("o101", "plan"));
        Assert.False(KeptFiles.HasSound("o101", "plan", Sound));
        Assert.Equal("by the game", KeptFiles.Get("o101", "plan", Sound, () => "by the game"));
        // The build's copy is still damaged, so the sound one found here is the cache's.
        Assert.True(KeptFiles.HasSound("o101", "plan", Sound));
        Assert.Equal("damaged", File.ReadAllText(path));
        Assert.Equal("by the game", File.ReadAllText(Assert.Single(Cached())));
        Directory.Delete(built, recursive: true);
        Directory.Delete(cache, recursive: true);
    });

    // A failure to make them is only a warning of the build, so this is where it shows: a first start would build them all.
    [Fact]
    public void AReleaseBuildOfTheGameShipsEveryHouseAndTheOrders()
    {
        // The output folder's name tells the configuration, and the game's own output lies under
        // the same name beside the tests'.
        var pivot = new DirectoryInfo(AppContext.BaseDirectory).Name;
        Assert.SkipWhen(pivot == "debug", "A Debug build makes no kept files.");
        var built = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "FreshCoat", pivot, KeptFiles.BuiltFolderName));
        Fresh.Run(() =>
        {
            var cache = Directory.CreateTempSubdirectory().FullName;
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", cache);
            KeptFiles.BuiltFolder = built;
            Bundles.PublishAll();

            Assert.All(HouseFiles.Names, name => Assert.Equal(name, HouseJson.Read(HouseFiles.Get(name)).houseName));
            Assert.NotEmpty(OrderCatalogue.Read().orders);
            // Anything not found sound in the build's folder would have been made into this cache,
            // so its emptiness shows that all were shipped.
            Assert.Empty(Directory.GetFileSystemEntries(cache));
            Directory.Delete(cache);
        });
    }

    /// <summary>
    /// Writes a version under the name pattern of kept files. The time is set after the text,
    /// because writing sets it to now.
    /// </summary>
    static string Version(string folder, string name, string fingerprint, DateTime used)
    {
        var path = Path.Combine(folder, $"{name}-{fingerprint}.json");
        File.WriteAllText(path, "kept");
        File.SetLastWriteTimeUtc(path, used);
        return path;
    }

    /// <summary>
    /// Writes the files below a new root and adds the probe project, which sets KeptFilesRoot to
    /// its own folder so that the imported step digests these files and not the real ones.
    /// </summary>
    string Checkout((string Path, string Text)[] files)
    {
        var root = Scratch("checkout-");
        foreach (var (path, text) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(root, path))!);
            File.WriteAllText(Path.Combine(root, path), text);
        }
        File.WriteAllText(Path.Combine(root, "probe.proj"), $"""
            <Project>
              <PropertyGroup>
                <KeptFilesRoot>$(MSBuildProjectDirectory)/</KeptFilesRoot>
              </PropertyGroup>
              <Import Project="{Targets}" />
            </Project>
            """);
        return root;
    }

    /// <summary>The key that a build of the checkout would write into the game, worked out by the build's own step.</summary>
    static string KeyOf(string checkout)
    {
        // Runs only the digest target and asks for one property, so the standard output is the key
        // and a line break, which is trimmed.
        var start = new ProcessStartInfo("dotnet", ["msbuild", "probe.proj", "-nologo", "-t:DigestKeptFilesSources", "-getProperty:KeptFilesKey"])
        {
            WorkingDirectory = checkout,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var build = Process.Start(start)!;
        var output = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        Assert.True(build.ExitCode == 0, output + build.StandardError.ReadToEnd());
        return output.Trim();
    }

    /// <summary>
    /// Climbs from the tests' output folder until the targets file is found below, so it does not
    /// depend on how deep that output lies; at the top of the disk it gives up with an exception.
    /// </summary>
    static string Targets
    {
        get
        {
            const string TARGETS = "src/Content/Houses/KeptFiles.targets";
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, TARGETS)))
                    return Path.Combine(folder.FullName, TARGETS);
            }
            throw new FileNotFoundException("The build's step that keys the kept files is not above the tests.", TARGETS);
        }
    }
}
