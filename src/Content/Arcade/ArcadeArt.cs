/*
 * Turns the rows of letters into the sprites that ArcadeGame puts on its canvas. Art looks up each
 * letter in Palette and paints a square for it on a new texture, Frames calls Art once for each
 * pose of a movement, and Sky and Logo have painting code of their own. These paths all end in
 * Blocky, which sets point filtering. The static members initialise from top to bottom, so Palette
 * and the body parts have to stay above the sprites built from them; Logo waits until it is first
 * read, because its Letters come last.
 */
using SkiaSharp;

namespace FreshCoat.Content;

/// <summary>
/// The arcade game's pixel art, drawn here as rows of letters, one letter a pixel of the palette below and a dot for nothing.
/// Shown four canvas units to the pixel, without smoothing.
/// </summary>
static class ArcadeArt
{
    /// <summary>
    /// ArcadeGame multiplies sprite sizes by this. Its floor and ceiling heights are written out to
    /// match: 16 rows of floor make 64 units and 8 rows of ceiling make 32, so those constants have
    /// to change along with this one.
    /// </summary>
    public const float Pixel = 4;

    /// <summary>
    /// The palette's 'y' as fractions of one (0xF5 / 255 is about 0.96), so that the labels match
    /// the amber of the pictures.
    /// </summary>
    public static readonly Color Amber = new(0.96f, 0.65f, 0.14f, 1);

    /// <summary>
    /// Case matters: a capital is the darker shade of the same small letter. The dot has no entry,
    /// and that absence is what makes Art leave a pixel clear.
    /// </summary>
    static readonly Dictionary<char, SKColor> Palette = new()
    {
        ['k'] = new(0x1A, 0x16, 0x2A), // outline
        ['s'] = new(0xF2, 0xC1, 0x9B), // skin
        ['h'] = new(0x6B, 0x3E, 0x26), // hair
        ['c'] = new(0x1F, 0xA6, 0x9A), // cap
        ['C'] = new(0x14, 0x72, 0x6A), // cap shade
        ['w'] = new(0xFA, 0xF7, 0xF2), // shirt
        ['o'] = new(0x3B, 0x6E, 0xC9), // overalls
        ['O'] = new(0x28, 0x4C, 0x8F), // overalls shade
        ['b'] = new(0x5A, 0x3A, 0x22), // boots
        ['y'] = new(0xF5, 0xA6, 0x23), // amber
        ['Y'] = new(0xC2, 0x7A, 0x10), // amber shade
        ['r'] = new(0xD9, 0x53, 0x4F), // red
        ['R'] = new(0x9E, 0x33, 0x33), // red shade
        ['g'] = new(0x8A, 0x93, 0xA6), // grey
        ['G'] = new(0x55, 0x5D, 0x70), // grey shade
        ['d'] = new(0x2E, 0x34, 0x48), // dark
        ['t'] = new(0xA8, 0x6B, 0x3C), // wood
        ['T'] = new(0x7A, 0x4A, 0x28), // wood shade
        ['l'] = new(0xFF, 0xF1, 0xB8), // light
        ['e'] = new(0x3F, 0xA4, 0x5B), // green
        ['E'] = new(0x2A, 0x74, 0x3E), // green shade
    };

    /// <summary>
    /// Eight rows, followed in each pose that uses them by four of arms and four of legs, which
    /// makes the hero 12 letters wide and 16 high.
    /// </summary>
    static readonly string[] Head =
    [
        "...kkkkk....",
        "..kccccck...",
        ".kcccccCCk..",
        ".kkkkkkkkkk.",
        ".khhsssks.k.",
        ".khssssssk..",
        "..kssssssk..",
        "...kkkkkk...",
    ];

    static readonly string[] Body =
    [
        "..kwwoowwk..",
        ".kswoooowsk.",
        ".ks.kooOk.sk",
        "....koooOk..",
    ];

    /// <summary>
    /// Takes the place of Body, so it needs the same four rows; one more or fewer would change the
    /// height of the jump and death pictures.
    /// </summary>
    static readonly string[] ArmsUp =
    [
        "ks.kwoowk.sk",
        ".kswoooowsk.",
        "...kooooOk..",
        "....koooOk..",
    ];

    static readonly string[] StandingLegs =
    [
        "....koOkOk..",
        "....ko.kOk..",
        "...kbbk.kbbk",
        "...kkk..kkk.",
    ];

    /// <summary>
    /// The empty last row fills the legs up to four rows, which lifts the boots one pixel above
    /// where the standing pose has them.
    /// </summary>
    static readonly string[] SpreadLegs =
    [
        "...kooOkOOk.",
        "..kbbk.kbbk.",
        "..kkk..kkk..",
        "............",
    ];

    /// <summary>
    /// ArcadeGame sizes the hero's rectangle and collider from this sprite alone, so the running,
    /// jumping and death pictures keep to the same 12 by 16; another size would be stretched or
    /// squashed into that rectangle.
    /// </summary>
    public static Sprite HeroStand { get; } = Art("arcade_hero_stand", [.. Head, .. Body, .. StandingLegs]);

    /// <summary>
    /// Four frames, named arcade_hero_run_1 to arcade_hero_run_4, that differ only in their last
    /// four rows.
    /// </summary>
    public static IReadOnlyList<Sprite> HeroRun { get; } = Frames("arcade_hero_run", [.. Head, .. Body],
        [
            "...kooOkOOk.",
            "..koo...kbbk",
            ".kbbk...kkk.",
            ".kkk........",
        ],
        [
            "....koOkOk..",
            "....kokOk...",
            "....kbbbk...",
            "....kkkk....",
        ],
        [
            "...kOOkooOk.",
            "..kbbk..kok.",
            "..kkk...kbbk",
            "........kkk.",
        ],
        [
            "....kOkoOk..",
            "....kOkok...",
            "....kbbbk...",
            "....kkkk....",
        ]);

    /// <summary>
    /// Two frames over the same raised arms: legs spread, then drawn together. Both end in an empty
    /// row, as SpreadLegs does.
    /// </summary>
    public static IReadOnlyList<Sprite> HeroJump { get; } = Frames("arcade_hero_jump", [.. Head, .. ArmsUp],
        SpreadLegs,
        [
            "....koOOk...",
            "...kbbkbbk..",
            "...kkk.kkk..",
            "............",
        ]);

    // Eyes crossed out and a mouth open, arms and legs flung wide.
    public static Sprite HeroDeath { get; } = Art("arcade_hero_death",
    [
        "...kkkkk....",
        "..kccccck...",
        ".kcccccCCk..",
        ".kkkkkkkkkk.",
        ".khkskskk.k.",
        ".khsksksk...",
        "..kssssssk..",
        "...kkrrkk...",
        .. ArmsUp,
        .. SpreadLegs,
    ]);

    // A tiled floor: a pale top edge, then two courses of brick that meet the next tile without a seam.
    public static Sprite FloorTile { get; } = Art("arcade_floor",
    [
        "eeeeeeeeeeeeeeeeeeeeeeee",
        "EeEEeEEEeEEEEeEEeEEEeEEE",
        "kkkkkkkkkkkkkkkkkkkkkkkk",
        "tttttttttttkttttttttttkt",
        "tTtttttttttkttTtttttttkt",
        "tttttTttttTkttttttTtttkT",
        "TTTTTTTTTTTkTTTTTTTTTTkT",
        "kkkkkkkkkkkkkkkkkkkkkkkk",
        "ttttktttttttttttkttttttt",
        "tttTkttttttttTttktttTttt",
        "ttttkTttttttttttkttttttT",
        "TTTTkTTTTTTTTTTTkTTTTTTT",
        "kkkkkkkkkkkkkkkkkkkkkkkk",
        "dddddddddddddddddddddddd",
        "ddGddddddddddddGdddddddd",
        "dddddddddddddddddddddddd",
    ]);

    // Riveted girders.
    public static Sprite CeilingTile { get; } = Art("arcade_ceiling",
    [
        "dddddddddddddddddddddddd",
        "GGGGGGGGGGGGGGGGGGGGGGGG",
        "gggggggggggggggggggggggg",
        "gGgggggggggggGgggggggggg",
        "gggggggggggggggggggggggg",
        "GGGGGGGGGGGGGGGGGGGGGGGG",
        "kkkkkkkkkkkkkkkkkkkkkkkk",
        "..k....k....k....k....k.",
    ]);

    /// <summary>
    /// These stand on their last row, so a blank row at the bottom would leave a prop floating
    /// above the floor. Sizes may differ, since ArcadeGame.Obstacle measures each picture: the can
    /// is 11 rows or 44 units high, the toolbox 8 rows or 32.
    /// </summary>
    public static IReadOnlyList<Sprite> FloorProps { get; } =
    [
        Art("arcade_paint_can",
        [
            ".kkkkkkk.",
            "kggggggGk",
            "kkkkkkkkk",
            "kyyyyyyYk",
            "kyllyyyYk",
            "kyyyyyyYk",
            "krrrrrrRk",
            "krrrrrrRk",
            "kyyyyyyYk",
            "kyyyyyyYk",
            ".kkkkkkk.",
        ]),
        Art("arcade_crate",
        [
            "kkkkkkkkkk",
            "kttttttTTk",
            "kTkttttkTk",
            "ktTktTkTtk",
            "kttTkkTttk",
            "kttTkkTttk",
            "ktTkttkTtk",
            "kTkttttkTk",
            "kTTTTTTTTk",
            "kkkkkkkkkk",
        ]),
        Art("arcade_cone",
        [
            "....kk....",
            "...kyyk...",
            "...kyYk...",
            "..kwwwwk..",
            "..kyyyYk..",
            ".kyyyyyYk.",
            ".kwwwwwwk.",
            "kyyyyyyyYk",
            "kkkkkkkkkk",
        ]),
        Art("arcade_toolbox",
        [
            "...kkkk...",
            "...k..k...",
            "kkkkkkkkkk",
            "krrrrrrrRk",
            "kkkkyykkkk",
            "krrrrrrrRk",
            "kRRRRRRRRk",
            "kkkkkkkkkk",
        ]),
    ];

    /// <summary>
    /// These hang from their first row. The lamp is the longest, with 26 rows of cord and 7 of
    /// shade: 33 rows or 132 units. Between a ceiling of 32 and a floor of 64 on a canvas 360 high
    /// there are 264 units, so 132 stay open beneath it for a hero 64 units tall.
    /// </summary>
    public static IReadOnlyList<Sprite> CeilingProps { get; } =
    [
        Art("arcade_lamp", [.. Cord(26),
            "...kkk...",
            "..kgggk..",
            ".kggggGk.",
            "kggggggGk",
            "kkkkkkkkk",
            "..klllk..",
            "...kkk...",
        ]),
        Art("arcade_bucket", [.. Cord(24),
            ".kkkkkkk.",
            "k.......k",
            "kkkkkkkkk",
            "kgggggGGk",
            "kgggggGGk",
            ".kgggGGk.",
            ".kgggGGk.",
            "..kkkkk..",
        ]),
        Art("arcade_pipe",
        [
            "..kgGk...",
            "..kgGk...",
            "..kgGk...",
            "..kgGk...",
            "..kgGk...",
            "..kgGk...",
            "..kgGk...",
            "..kgGk...",
            "..kgGk...",
            "..kgGk...",
            "..kgGk...",
            "..kgGk...",
            "..kgGk...",
            "..kgGk...",
            "..kgGk...",
            "..kgGk...",
            "..kgGk...",
            "..kgGk...",
            "..kgGk...",
            "..kgGk...",
            "..kgGk...",
            "..kgGk...",
            "..kgGk...",
            "..kgGk...",
            "..kgGkkk.",
            "..kggggGk",
            "..kgGGGGk",
            "..kgGkkk.",
            "..kgGk...",
            "..kkkk...",
            "...kbk...",
        ]),
    ];

    /// <summary>
    /// The cord sits in the fifth of nine columns, so what hangs below it has to be nine letters
    /// wide to be centred on it.
    /// </summary>
    static IEnumerable<string> Cord(int length) => Enumerable.Repeat("....k....", length);

    /// <summary>
    /// Painted on first read and then kept. An ordinary initialiser here would run before the one
    /// for Letters below, and PaintLogo would find null.
    /// </summary>
    public static Sprite Logo => field ??= PaintLogo();

    /// <summary>The night behind the game: a gradient with a few stars and the roofs of a town.</summary>
    public static Sprite Sky { get; } = Blocky(Texture.Painted("arcade_sky", 160, 90, canvas =>
    {
        using var paint = new SKPaint();
        for (var y = 0; y < 90; y++)
        {
            // Dividing by 89, not 90, brings t to exactly 1 on the last row, so the gradient runs
            // from (0x14, 0x16, 0x2E) at the top to (0x34, 0x2C, 0x50) at the bottom.
            var t = y / 89f;
            paint.Color = new SKColor((byte)(0x14 + 0x20 * t), (byte)(0x16 + 0x16 * t), (byte)(0x2E + 0x22 * t));
            canvas.DrawRect(0, y, 160, 1, paint);
        }
        // The fixed seed gives the same town at each painting. Stars, roofs and windows draw from
        // this one sequence in turn, so an extra call to Next, or another number of stars, changes
        // everything after it.
        var stars = new Random(7);
        paint.Color = new SKColor(0xFF, 0xF1, 0xB8);
        // Stars fall on rows 10 to 54. They come before the roofs, so that a tall roof, which can
        // reach up to row 51, covers the ones behind it.
        for (var i = 0; i < 28; i++)
            canvas.DrawRect(stars.Next(160), 10 + stars.Next(45), 1, 1, paint);
        paint.Color = new SKColor(0x23, 0x2A, 0x44);
        var x = 0;
        while (x < 160)
        {
            // Roofs are 8 to 21 pixels wide with gaps of 0 to 2. The last may run past column 160,
            // where the edge of the picture cuts it off.
            var width = 8 + stars.Next(14);
            var height = 8 + stars.Next(16);
            // The lowest 16 rows match the 64 units of floor that cover them on the canvas, so
            // height, 8 to 23, is what shows above the floor. A height of 10 starts at row 64 and
            // reaches down to row 90.
            canvas.DrawRect(x, 90 - 16 - height, width, height + 16, paint);
            x += width + stars.Next(3);
        }
        paint.Color = new SKColor(0xF5, 0xC8, 0x5A);
        // Lit windows keep to rows 60 to 71, above row 74 where the floor begins.
        for (var i = 0; i < 22; i++)
            canvas.DrawRect(stars.Next(160), 60 + stars.Next(12), 1, 1, paint);
    }));

    static Sprite Blocky(Texture texture)
    {
        // Each pixel is enlarged about four times, and smoothing would blur the hard edges of the
        // squares.
        texture.Filter = TextureFilter.Point;
        return new Sprite(texture);
    }

    // The frames of one movement share their top rows; each is named with its number, from 1.
    static IReadOnlyList<Sprite> Frames(string name, string[] top, params string[][] bottoms) =>
        [.. bottoms.Select((bottom, i) => Art($"{name}_{i + 1}", [.. top, .. bottom]))];

    /// <summary>
    /// The texture takes its size from the rows, one pixel a letter. An empty list makes Max throw.
    /// </summary>
    static Sprite Art(string name, IReadOnlyList<string> rows)
    {
        // The widest row decides. A shorter one is not centred; it stays clear at its right end.
        var width = rows.Max(row => row.Length);
        var texture = Texture.Painted(name, width, rows.Count, canvas =>
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint();
            for (var y = 0; y < rows.Count; y++)
            {
                for (var x = 0; x < rows[y].Length; x++)
                {
                    // Skips the dot, and likewise any other letter without a palette entry, so a
                    // mistyped letter shows as a hole and raises no error.
                    if (!Palette.TryGetValue(rows[y][x], out var color))
                        continue;
                    paint.Color = color;
                    canvas.DrawRect(x, y, 1, 1, paint);
                }
            }
        });
        return Blocky(texture);
    }

    // Letters five pixels high, with a drop shadow of dark and an amber face.
    static readonly Dictionary<char, string[]> Letters = new()
    {
        ['S'] = ["xxxx", "x...", "xxxx", "...x", "xxxx"],
        ['U'] = ["x..x", "x..x", "x..x", "x..x", "xxxx"],
        ['P'] = ["xxxx", "x..x", "xxxx", "x...", "x..."],
        ['E'] = ["xxxx", "x...", "xxx.", "x...", "xxxx"],
        ['R'] = ["xxx.", "x..x", "xxx.", "x.x.", "x..x"],
        ['Z'] = ["xxxx", "...x", "..x.", ".x..", "xxxx"],
        ['N'] = ["x..x", "xx.x", "x.xx", "x..x", "x..x"],
        ['D'] = ["xxx.", "x..x", "x..x", "x..x", "xxx."],
        ['O'] = ["xxxx", "x..x", "x..x", "x..x", "xxxx"],
        [' '] = ["..", "..", "..", "..", ".."],
    };

    /// <summary>
    /// Paints the title twice, shadow first and face over it. A letter of Title that is missing
    /// from Letters throws, so new wording may need new glyphs.
    /// </summary>
    static Sprite PaintLogo()
    {
        const string Title = "SUPER ZUNDO";
        const int Scale = 2;
        // Each glyph takes its own width and one empty column: ten letters of 4 + 1 and a space of
        // 2 + 1 make 53, doubled to 106. The last 2 are room for the shadow, which is shifted by
        // one Scale, for a total of 108.
        var width = Title.Sum(letter => Letters[letter][0].Length + 1) * Scale + 2;
        var height = 5 * Scale + 2;
        var texture = Texture.Painted("arcade_logo", width, height, canvas =>
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint();
            // The order matters: the dark pass, shifted by one step right and down, has to lie
            // under the amber one.
            foreach (var (dx, dy, color) in new[] { (1, 1, Palette['k']), (0, 0, Palette['y']) })
            {
                var x = 0;
                foreach (var letter in Title)
                {
                    var glyph = Letters[letter];
                    for (var row = 0; row < glyph.Length; row++)
                    {
                        for (var column = 0; column < glyph[row].Length; column++)
                        {
                            if (glyph[row][column] != 'x')
                                continue;
                            // Rows 3 and 4 of the face take the darker amber, which shades the
                            // foot of the letters. The shadow has dy 1 and keeps its dark colour
                            // throughout.
                            paint.Color = dy == 0 && row >= 3 ? Palette['Y'] : color;
                            canvas.DrawRect((x + column) * Scale + dx * Scale, row * Scale + dy * Scale, Scale, Scale, paint);
                        }
                    }
                    // Advances by the width of the glyph's first row, so the rows of a glyph have
                    // to be equally long or the next letter would overlap it.
                    x += glyph[0].Length + 1;
                }
            }
        });
        return Blocky(texture);
    }
}
