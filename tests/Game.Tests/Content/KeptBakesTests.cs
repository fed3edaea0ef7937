/*
 * Checks that bakes kept on disk are as good as fresh ones, for model shade, for contact shadows
 * and for KeptBakes.Get itself. Each case points XDG_CACHE_HOME at an empty temporary folder
 * before the first bake, asks twice or more, and compares both the results and the files left
 * there. The folder is deleted as the last step of the case.
 */
using static FreshCoat.Content.Shapes;

namespace FreshCoat.Game.Tests;

public sealed class KeptBakesTests
{
    // A shelf over a slab: the slab is shaded by the shelf, so the bake splits edges and darkens vertices.
    static Shape Shelter(Color color)
    {
        // The shelf is half as wide as the slab, so its shadow ends inside the slab's top, where
        // there are no vertices until the bake splits the edges.
        Shape shelter = [Box(2, 0.1, 2), Box(1, 0.1, 1).Up(0.25)];
        return shelter.In(Painted.White with { Color = color });
    }

    /// <summary>
    /// Kept files are named by kind first, so the prefix tells shades, contact shadows and test
    /// bakes apart at any depth of the cache.
    /// </summary>
    static string[] Kept(string cache, string kind) =>
        Directory.Exists(cache) ? Directory.GetFiles(cache, $"{kind}-*", SearchOption.AllDirectories) : [];

    /// <summary>
    /// Compares exactly, without a tolerance. The surfaces are compared first because Zip stops at
    /// the shorter list and would hide a missing batch.
    /// </summary>
    static void AssertSame(List<Batch> expected, List<Batch> actual)
    {
        Assert.Equal(expected.Select(batch => batch.Surface), actual.Select(batch => batch.Surface));
        foreach (var (want, got) in expected.Zip(actual))
        {
            Assert.Equal(want.Geometry.Vertices, got.Geometry.Vertices);
            Assert.Equal(want.Geometry.Indices, got.Geometry.Indices);
            Assert.Equal(want.Colors, got.Colors);
        }
    }

    // A model's shade read back is the bake to the last bit, and a model that differs in anything the baker reads is baked anew.
    [Fact]
    public void AKeptShadeIsTheBakeItselfAndAnotherModelIsBakedAgain() => Fresh.Run(() =>
    {
        var cache = Directory.CreateTempSubdirectory().FullName;
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", cache);
        var (white, red) = (Shelter(Color.White), Shelter(new Color(0.8f, 0.2f, 0.2f)));

        var fresh = ShadeBaker.Bake(white, isStanding: true);
        // Shows that the bake really adds vertices; otherwise the comparisons below would prove
        // little.
        Assert.True(fresh.Sum(batch => batch.Colors.Count) > Batch.Of(white).Sum(batch => batch.Colors.Count));
        // The first call finds nothing kept, so it bakes and writes; the second, below, finds the
        // file and must neither alter the result nor add another.
        AssertSame(fresh, ShadeBaker.BakeOrRead(white, isStanding: true));
        var kept = Assert.Single(Kept(cache, "shade"));
        AssertSame(fresh, ShadeBaker.BakeOrRead(white, isStanding: true));
        Assert.Equal(kept, Assert.Single(Kept(cache, "shade")));

        AssertSame(ShadeBaker.Bake(red, isStanding: true), ShadeBaker.BakeOrRead(red, isStanding: true));
        AssertSame(ShadeBaker.Bake(white, isStanding: false), ShadeBaker.BakeOrRead(white, isStanding: false));
        // One file each for white standing, red standing and white not standing: colour and stance
        // both count towards the key.
        Assert.Equal(3, Kept(cache, "shade").Length);
        Directory.Delete(cache, recursive: true);
    });

    // Cut short, changed in one place, not a bake at all, or empty: each is baked again and kept whole.
    public static TheoryData<string> Damages => ["cut short", "one byte changed", "not a bake", "empty"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedBakeIsBakedAgainAndKeptWhole(string damage) => Fresh.Run(() =>
    {
        var cache = Directory.CreateTempSubdirectory().FullName;
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", cache);
        List<int> made = [.. Enumerable.Range(0, 1000)];
        var bakes = 0;
        // The only input is the number 7, so each call asks for the same file, and the counter
        // tells a bake from a read.
        List<int> Get() => KeptBakes.Get("test", inputs => inputs.Write(7), () =>
        {
            bakes++;
            return made;
        }, (output, numbers) => output.Write(numbers), input =>
        {
            var numbers = new List<int>();
            input.ReadInto(numbers);
            return numbers;
        });

        Assert.Equal(made, Get());
        var path = Assert.Single(Kept(cache, "test"));
        var text = File.ReadAllText(path);
        // Character 100 is swapped for a letter that it is not already, so the text surely changes
        // while its length stays the same.
        File.WriteAllText(path, damage switch
        {
            "cut short" => text[..(text.Length / 2)],
            "one byte changed" => text[..100] + (text[100] == 'A' ? 'B' : 'A') + text[101..],
            "not a bake" => "{ \"houseName\": \"h101\" }",
            _ => "",
        });

        Assert.Equal(made, Get());
        // One bake at the start and one for the damage. The count stays at 2 after the next call,
        // which shows that the rewritten file is read.
        Assert.Equal(2, bakes);
        Assert.Equal(text, File.ReadAllText(path));
        Assert.Equal(made, Get());
        Assert.Equal(2, bakes);
        Directory.Delete(cache, recursive: true);
    });

    [Fact]
    public void AKeptContactShadowIsThePictureItself() => Fresh.Run(() =>
    {
        var cache = Directory.CreateTempSubdirectory().FullName;
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", cache);
        var shelter = Shelter(Color.White);
        Color32[] Picture() => ContactShadows.Under(shelter).Material.MainTexture!.Pixels;

        var painted = Picture();
        var kept = Assert.Single(Kept(cache, "contact"));
        Assert.Equal(painted, Picture());
        Assert.Equal(kept, Assert.Single(Kept(cache, "contact")));
        // A wholly clear picture would also equal itself, so some pixel must show shadow.
        Assert.Contains(painted, pixel => pixel.A > 0);
        Directory.Delete(cache, recursive: true);
    });
}
