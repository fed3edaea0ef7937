namespace FreshCoat.Game;

/// <summary>
/// The pictures of products and tool skins, by template name. A picture is handed out at once and shows a plain card until it has
/// been made, a few a frame in the order asked for; the same sprite then shows the picture, so whatever shows it changes with it.
/// Made pictures are kept on disk, a folder for each version of the game and its content. Without a graphics device the card stays.
/// </summary>
public static class ThumbnailHandler
{
    public const int SIZE = 256;

    // A photograph takes about 12 ms with the software renderer, so one a frame keeps the frame in time; reading a kept one is cheap.
    const int PHOTOGRAPHS_PER_FRAME = 1;
    const int READS_PER_FRAME = 8;
    const string CACHE_FOLDER = "Cache/Thumbnails";
    const string EXTENSION = ".png";

    /// <summary>
    /// How many folders of other versions stay beside the one in use: other builds of the game may share the data folder and still
    /// read theirs.
    /// </summary>
    const int KEPT_VERSIONS = 4;

    // The folders whose use this run has noted, so that each is touched once.
    static readonly HashSet<string> noted = [];

    /// <summary>The card's colour, which is the photographs' background, so that a picture appears on it rather than replacing it.</summary>
    public static readonly Color32 PLACEHOLDER_COLOR = new(0xFA, 0xF7, 0xF2, 0xFF);

    static readonly Queue<Thumbnail> waiting = [];
    static Routine? developer;

    /// <summary>The picture of the template, or null when it has none. It may still be the card: see <see cref="IsReady"/>.</summary>
    public static Sprite? GetThumbnail(string? templateName) =>
        GameManager.assetBundleHandler?.LoadAsset<Sprite>(BundleNames.THUMBNAILS, templateName, usePersistentCache: true);

    /// <summary>Calls back once the template's picture has been made: at once when it is ready, and with null when it has none.</summary>
    public static void GetThumbnail(string? templateName, Action<Sprite?> ready) => WhenReady(GetThumbnail(templateName), ready);

    public static void WhenReady(Sprite? sprite, Action<Sprite?> ready)
    {
        if (sprite?.Texture is Thumbnail { isReady: false } thumbnail)
            thumbnail.ready += ready;
        else
            ready(sprite);
    }

    /// <summary>Whether the sprite shows what it will show: a made picture, or anything that is not one of these.</summary>
    public static bool IsReady(Sprite? sprite) => sprite?.Texture is not Thumbnail { isReady: false };

    /// <summary>
    /// For the content's recipes: a sprite of the template's name that shows the card now and the photograph soon. A picture on disk
    /// is used only when it was kept under the same <paramref name="fingerprint"/>, which names the code and content it shows.
    /// </summary>
    public static Sprite Order(string templateName, string fingerprint, Func<Texture?> photograph)
    {
        var thumbnail = new Thumbnail(templateName, fingerprint, photograph);
        if (Graphics.Device is null)
            thumbnail.Finish();
        else
            Queue(thumbnail);
        return thumbnail.sprite;
    }

    /// <summary>How many pictures wait to be made.</summary>
    public static int pendingCount => waiting.Count;

    static void Queue(Thumbnail thumbnail)
    {
        waiting.Enqueue(thumbnail);
        if (developer is null or { IsDone: true })
            developer = Routine.Start(Develop());
    }

    // The first picture waits for the next frame too, so that nobody who asks for one waits for it.
    static IEnumerator<Wait> Develop()
    {
        do
        {
            yield return Wait.Frame;
            for (int photographed = 0, read = 0; photographed < PHOTOGRAPHS_PER_FRAME && read < READS_PER_FRAME && waiting.TryDequeue(out var next);)
            {
                if (next.Read())
                    read++;
                else
                {
                    next.Photograph();
                    photographed++;
                }
                next.Finish();
            }
        }
        while (waiting.Count > 0);
    }

    /// <summary>Where pictures are kept, one folder for each fingerprint; folders that no build has used for long go.</summary>
    static string CacheFolder(string fingerprint) => Path.Combine([Application.DataFolder, .. CACHE_FOLDER.Split('/'), fingerprint]);

    /// <summary>The time of last use is what pruning goes by, so a folder that some build still reads is not taken for an old one.</summary>
    static void NoteUse(string folder)
    {
        if (noted.Add(folder))
            FileUtils.Attempt(() => Directory.SetLastWriteTimeUtc(folder, FileUtils.fileTimeNow), failureMessage: null);
    }

    /// <summary>Lets go of the folders of other versions beyond the few kept, when none was used lately.</summary>
    static void Prune(string folder) => FileUtils.PruneVersions(
        Directory.EnumerateDirectories(Path.GetDirectoryName(folder)!).Where(other => other != folder).Select(other => new DirectoryInfo(other)),
        KEPT_VERSIONS);

    sealed class Thumbnail(string name, string fingerprint, Func<Texture?> photograph) : Texture(name, SIZE, SIZE, Card)
    {
        /// <summary>The one sprite that shows the card and then the picture.</summary>
        public Sprite sprite => field ??= new Sprite(this);

        public bool isReady { get; private set; }

        /// <summary>Told once, as the picture is made.</summary>
        public event Action<Sprite?>? ready;

        string? keptAt => FileUtils.IsPlainName(Name) && FileUtils.IsPlainName(fingerprint)
            ? Path.Combine(CacheFolder(fingerprint), Name + EXTENSION)
            : null;

        static Color32[] Card() => [.. Enumerable.Repeat(PLACEHOLDER_COLOR, SIZE * SIZE)];

        /// <summary>Takes the picture kept on disk, when there is a sound one of the right size.</summary>
        public bool Read()
        {
            if (keptAt is not { } path || !File.Exists(path))
                return false;

            byte[] file = [];
            if (!FileUtils.Attempt(() => file = File.ReadAllBytes(path), failureMessage: null)
                || Decode(Name, file) is not { Width: SIZE, Height: SIZE } kept)
                return false;

            Paste(kept, 0, 0);
            NoteUse(Path.GetDirectoryName(path)!);
            return true;
        }

        public void Photograph()
        {
            Texture? picture;
            try
            {
                picture = photograph();
            }
            catch (Exception failure)
            {
                // One template that cannot be photographed keeps its card; the others still get theirs.
                Logger.Log(new InvalidOperationException($"The picture of {Name} could not be made.", failure));
                return;
            }

            if (picture is not { Width: SIZE, Height: SIZE })
                return;

            Paste(picture, 0, 0);
            if (keptAt is { } path)
                FileUtils.Attempt(() => Keep(path, picture.ToPng()), failureMessage: null);
        }

        public void Finish()
        {
            isReady = true;
            var waiters = ready;
            ready = null;
            waiters?.Invoke(sprite);
        }

        void Keep(string path, byte[] png)
        {
            var folder = Path.GetDirectoryName(path)!;
            if (!Directory.Exists(folder))
            {
                Directory.CreateDirectory(folder);
                Prune(folder);
            }
            FileUtils.ReplaceAtomically(path, png);
            NoteUse(folder);
        }
    }
}
