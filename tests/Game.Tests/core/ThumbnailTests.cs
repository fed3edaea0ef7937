/*
 * Covers how ThumbnailHandler supplies product pictures, with and without a window. Without a
 * DesktopHost a plain card is the final picture and callbacks run at once. With one, Order returns
 * a sprite that shows the card, and later frames fill it from the disk cache or from the camera
 * function passed in. Those tests drive the frames with Play.Frames, look into the cache folder
 * under Application.DataFolder, and are skipped where no X display is set.
 */
using FreshCoat.Engine.Desktop;
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class ThumbnailTests
{
    static readonly Color32 Red = new(255, 0, 0, 255);

    [Fact]
    public void Without_a_window_every_picture_is_the_card_at_once_and_a_name_without_one_has_none() => Fresh.Run(() =>
    {
        StartAndSettle();
        // A main product with variants is needed, because its first variant is asked for below and
        // must have no picture.
        var main = FurnitureDataStorage.instance.furniture.data.Values.First(product => product.prefabParent == "" && product.variants.Count > 0);
        var sprite = ThumbnailHandler.GetThumbnail(main.prefabName);

        Assert.NotNull(sprite);
        Assert.Equal(main.prefabName, sprite.Name);
        Assert.True(ThumbnailHandler.IsReady(sprite));
        Assert.All(sprite.Texture!.Pixels, pixel => Assert.Equal(ThumbnailHandler.PLACEHOLDER_COLOR, pixel));
        Sprite? called = null;
        ThumbnailHandler.GetThumbnail(main.prefabName, ready => called = ready);
        // The callback has already run when GetThumbnail returns, and a second request gives the
        // same sprite object, not a new one.
        Assert.Same(sprite, called);

        Assert.NotNull(ThumbnailHandler.GetThumbnail("tool_hands_01"));
        Assert.Null(ThumbnailHandler.GetThumbnail(main.variants[0]));
        Assert.Null(ThumbnailHandler.GetThumbnail(""));
        ThumbnailHandler.GetThumbnail("no such product", ready => called = ready);
        // The variable still held the sprite from the earlier call, so null here proves that the
        // callback ran and was given null.
        Assert.Null(called);
    });

    [Fact]
    public void Pictures_are_made_a_few_a_frame_after_they_are_asked_for_and_are_read_back_from_disk()
    {
        Assert.SkipUnless(Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }, "Needs an X display.");
        Fresh.Run(MakeAndKeepPictures);
    }

    static void MakeAndKeepPictures()
    {
        using var host = new DesktopHost(320, 180, scripted: true);
        var taken = new List<string>();
        // The name is noted when the camera function is called, not when the order is placed, so
        // the list counts real photographs.
        Func<Texture?> Camera(string name) => () =>
        {
            taken.Add(name);
            return new Texture(name, ThumbnailHandler.SIZE, ThumbnailHandler.SIZE, () => [.. Enumerable.Repeat(Red, ThumbnailHandler.SIZE * ThumbnailHandler.SIZE)]);
        };

        Sprite[] sprites = [.. new[] { "a", "b", "c" }.Select(name => ThumbnailHandler.Order(name, "one", Camera(name)))];
        var announced = new List<string>();
        foreach (var sprite in sprites)
            ThumbnailHandler.WhenReady(sprite, ready => announced.Add(ready!.Name));
        // Ordering only queues the work: until a frame has run, no camera is called and the
        // sprites are not ready.
        Assert.Empty(taken);
        Assert.All(sprites, sprite => Assert.False(ThumbnailHandler.IsReady(sprite)));

        // One picture is made per frame in the order asked: a after the first frame, while b still
        // shows the card, then b and c after two more.
        Play.Frames(1);
        Assert.Equal(["a"], taken);
        Assert.Equal(["a"], announced);
        Assert.Equal(Red, sprites[0].Texture![7, 9]);
        Assert.Equal(ThumbnailHandler.PLACEHOLDER_COLOR, sprites[1].Texture![7, 9]);
        Play.Frames(2);
        Assert.Equal(["a", "b", "c"], announced);
        var kept = Path.Combine(Application.DataFolder, "Cache", "Thumbnails", "one", "a.png");
        Assert.True(File.Exists(kept));

        // The same fingerprint reads what was kept; a new one photographs again and leaves the other's pictures to it.
        var again = ThumbnailHandler.Order("a", "one", Camera("a"));
        Play.Frames(1);
        // Still three photographs, so this red picture came from the file kept under "one".
        Assert.Equal(3, taken.Count);
        Assert.Equal(Red, again.Texture![100, 100]);
        ThumbnailHandler.Order("a", "two", Camera("a"));
        Play.Frames(1);
        // The fingerprint names the folder, so "two" finds nothing kept and the camera is called a
        // fourth time.
        Assert.Equal(4, taken.Count);
        Assert.True(File.Exists(kept));

        // A damaged file is photographed again, and a camera that fails leaves the card and says so.
        File.WriteAllText(Path.Combine(Application.DataFolder, "Cache", "Thumbnails", "two", "a.png"), "not a picture");
        ThumbnailHandler.Order("a", "two", Camera("a"));
        var broken = ThumbnailHandler.Order("d", "two", () => throw new InvalidDataException("no lens"));
        Play.Frames(2);
        // Only the damaged picture adds to the count, going from 4 to 5: the camera of d throws
        // before it notes anything.
        Assert.Equal(5, taken.Count);
        // A failed picture still counts as ready, with the card as its final look.
        Assert.True(ThumbnailHandler.IsReady(broken));
        Assert.Equal(ThumbnailHandler.PLACEHOLDER_COLOR, broken.Texture![0, 0]);
        LoggedErrors.Expect("The picture of d could not be made.");
    }

    // Other builds on the same data folder keep their pictures: a few old folders stay, and any used lately, however many.
    [Fact]
    public void A_new_version_lets_go_only_of_folders_beyond_the_few_kept_that_nobody_used_lately()
    {
        Assert.SkipUnless(Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }, "Needs an X display.");
        Fresh.Run(() =>
        {
            using var host = new DesktopHost(320, 180, scripted: true);
            var folder = Path.Combine(Application.DataFolder, "Cache", "Thumbnails");
            // Backdates the folder's write time, which stands for when a version was last used.
            void Make(string version, double daysAgo) => Directory.SetLastWriteTimeUtc(
                Directory.CreateDirectory(Path.Combine(folder, version)).FullName, TimeProvider.System.GetUtcNow().UtcDateTime.AddDays(-daysAgo));
            // Ordering a picture and running one frame makes the version's folder, and by then the
            // old folders have been cleared too.
            void Photograph(string version)
            {
                ThumbnailHandler.Order("a", version, () => new Texture("a", ThumbnailHandler.SIZE, ThumbnailHandler.SIZE,
                    () => [.. Enumerable.Repeat(Red, ThumbnailHandler.SIZE * ThumbnailHandler.SIZE)]));
                Play.Frames(1);
            }
            // Sorted by name, since the file system promises no order.
            string[] Versions() => [.. Directory.GetDirectories(folder).Select(Path.GetFileName).Order()!];

            (string Version, double DaysAgo)[] before = [("one", 0), ("two", 0), ("old1", 2), ("old2", 3), ("old3", 4)];
            Array.ForEach(before, version => Make(version.Version, version.DaysAgo));
            Photograph("three");
            // Of the five folders that were there, the four used latest stay beside the new one,
            // and old3, unused for four days, goes.
            Assert.Equal(["old1", "old2", "one", "three", "two"], Versions());

            Make("r1", 0);
            Make("r2", 0);
            Photograph("four");
            // Five other folders are now recent: one, two, three, r1 and r2. They exceed the four
            // on their own, so old1 and old2 go, yet none of the recent ones does.
            Assert.Equal(["four", "one", "r1", "r2", "three", "two"], Versions());
        });
    }
}
