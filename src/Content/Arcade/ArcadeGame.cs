/*
 * Registers a factory for the arcade game's scene and builds that scene from the sprites of
 * ArcadeArt. Make lays out the camera, canvas, sky, strips, obstacle pools, hero and labels
 * through the small helpers below it, then hands them to a SuperZundoGame component, which is
 * added last because it needs references to them. Much of the tree starts switched off: the
 * camera, the hero's body, the obstacles, the logo and two of the labels. Positions are in canvas
 * units, measured from the anchor each piece is given.
 */
using SkiaSharp;
using static FreshCoat.Content.ArcadeArt;

namespace FreshCoat.Content;

/// <summary>
/// The runner game that televisions play: its own camera, a canvas of 640 by 360 units drawn in chunky pixels four units
/// across, the scrolling floor and ceiling, pools of obstacles and the hero.
/// </summary>
sealed class ArcadeGame : IContentSource
{
    /// <summary>
    /// At four units to the pixel this is 160 by 90, the size at which ArcadeArt paints the sky.
    /// </summary>
    static readonly Vector2 CanvasSize = new(640, 360);
    const float FloorTop = 64;
    const float CeilingHeight = 32;
    /// <summary>
    /// Nine tiles of 24 pixels make 9 * 24 * 4 = 864 units, 224 more than the canvas is wide, so a
    /// strip can slide left by two whole tiles (192) and still cover the right edge.
    /// </summary>
    const float StripTiles = 9;
    const float HeroX = 140;

    public void Publish() => Bundles.Templates.Add(Game.SuperZundoGame.TEMPLATE, Make);

    static SceneObject Make()
    {
        var root = new SceneObject(Game.SuperZundoGame.TEMPLATE) { Layer = PhysicsMasks.IgnoreRaycast };
        var camera = root.AddChild("GameCamera").Add(new Camera
        {
            Enabled = false,
            CullingMask = 0,
            Clear = CameraClear.Color,
            Background = Color.Black,
            DrawOrder = 50,
        });

        var canvasObject = root.AddChild("GameCanvas");
        var canvasRect = canvasObject.Add<UiRect>();
        var canvas = canvasObject.Add(new Canvas { Camera = camera });
        canvasObject.Add(new CanvasScaler { ReferenceSize = CanvasSize, Mode = ScreenMatch.Expand });

        // Anchors at opposite corners with no size of its own stretch the sky over the whole
        // canvas, also where Expand makes that larger than 640 by 360.
        Picture(canvasObject, "Sky", Sky, Anchor.BottomLeft, Anchor.TopRight, Anchor.Center, Vector2.Zero, Vector2.Zero);

        var ceiling = Strip(canvasObject, "CeilingContainer", CeilingTile, Anchor.TopLeft, CeilingHeight);
        var floor = Strip(canvasObject, "FloorContainer", FloorTile, Anchor.BottomLeft, FloorTop);
        // The ground is a child of the floor strip and as wide as it, so it moves along when the
        // strip scrolls. Its layer is the one that the hero's body is masked to.
        var ground = floor.Owner.AddChild("Ground");
        ground.Layer = PhysicsMasks.BuildingBlocks;
        var groundRect = ground.Add(new UiRect { AnchorMin = Anchor.BottomLeft, AnchorMax = Anchor.TopRight });
        ground.Add(new FlatCollider { Size = new(floor.SizeDelta.X, FloorTop), Center = new(0, 0) });
        _ = groundRect;

        // Each parent and its pool share a corner and an offset, so a prop moved from one to the
        // other keeps its place with the same local position. The heights are the underside of the
        // ceiling and the top of the floor.
        var ceilingProps = Holder(canvasObject, "CeilingPropsParent", Anchor.TopRight, -250, -CeilingHeight);
        var floorProps = Holder(canvasObject, "FloorPropsParent", Anchor.BottomRight, -250, FloorTop);
        var ceilingPool = Holder(canvasObject, "CeilingPropsPool", Anchor.TopRight, -250, -CeilingHeight);
        var floorPool = Holder(canvasObject, "FloorPropsPool", Anchor.BottomRight, -250, FloorTop);
        // One inactive obstacle for each picture: three that hang and four that stand.
        foreach (var prop in CeilingProps)
            Obstacle(ceilingPool, prop, Anchor.Top);
        foreach (var prop in FloorProps)
            Obstacle(floorPool, prop, Anchor.Bottom);

        var hero = MakeHero(canvasObject);

        var logo = Picture(canvasObject, "Logo", Logo, Anchor.Center, Anchor.Center, Anchor.Center, new(0, 50), Logo.Size * Pixel);
        var tapToPlay = Words(canvasObject, "TapToPlayText", "TAP TO PLAY", 28, Anchor.Center, new(0, -40), Amber);
        var avoid = Words(canvasObject, "AvoidTheObstaclesText", "AVOID THE OBSTACLES!", 24, Anchor.Center, new(0, 40), Amber);
        var score = Words(canvasObject, "ScoreText", "000", 28, Anchor.TopRight, new(-72, -60), Color.White);
        var time = Words(canvasObject, "TimeText", "00:00.000", 22, Anchor.TopLeft, new(96, -60), Color.White);
        // Only the score and the time are left showing. The objects themselves are switched off,
        // not just their images and texts.
        tapToPlay.Owner.Active = avoid.Owner.Active = logo.Owner.Active = false;

        root.Add(new Game.SuperZundoGame
        {
            vintageMaterial = new Material(Shader.Find("ArcadeVintage"), "arcade_vintage"),
            gameCamera = camera,
            gameCanvas = canvas,
            ceilingContainer = ceiling,
            floorContainer = floor,
            ceilingPropsParent = ceilingProps,
            floorPropsParent = floorProps,
            ceilingPropsPool = ceilingPool,
            floorPropsPool = floorPool,
            player = hero,
            logo = logo,
            tapToPlayText = tapToPlay,
            avoidTheObstaclesText = avoid,
            scoreText = score,
            timeText = time,
        });
        _ = canvasRect;
        return root;
    }

    /// <summary>
    /// The rectangle's pivot is at the bottom middle, so the hero's position is that of the feet: a
    /// y of 64 would stand on the floor.
    /// </summary>
    static Game.MiniGamePlayer MakeHero(SceneObject canvas)
    {
        var hero = canvas.AddChild("Player");
        var rect = hero.Add(new UiRect
        {
            AnchorMin = Anchor.BottomLeft,
            AnchorMax = Anchor.BottomLeft,
            Pivot = Anchor.Bottom,
            SizeDelta = HeroStand.Size * Pixel,
        });
        // A height of 600 is well above the 360 units of the canvas, so the hero begins out of
        // sight.
        rect.AnchoredPosition = new(HeroX, 600);
        var image = hero.Add(new Image { Sprite = HeroStand });
        // The standing picture gives 48 by 64 units. The collider below becomes 40 by 60 with its
        // middle 30 above the feet, so it spans 0 to 60: the soles still meet the ground, and only
        // the sides and the top are trimmed.
        var size = HeroStand.Size * Pixel;
        // A little narrower than the picture, so that a brush of a pixel is forgiven.
        var collider = hero.Add(new FlatCollider { Size = new(size.X - 2 * Pixel, size.Y - Pixel), Center = new(0, size.Y / 2 - Pixel / 2) });
        // Masked to the ground's layer and not to the one obstacles are on. It starts disabled,
        // while the hero waits above the canvas.
        var body = hero.Add(new FlatBody { Mask = PhysicsMasks.BuildingBlocksMask, Enabled = false });
        var run = hero.Add(new Game.SpriteAnimation { sprites = HeroRun, frameDelay = 0.1f, runOnStart = false });
        return hero.Add(new Game.MiniGamePlayer
        {
            rect = rect,
            rigidBody2D = body,
            boxCollider2D = collider,
            playerImage = image,
            runAnimation = run,
            jumpSprites = HeroJump,
            standSprite = HeroStand,
            deathSprite = HeroDeath,
        });
    }

    /// <summary>
    /// Using the same edge for anchors and pivot lets one method serve both strips: the ceiling
    /// hangs from the top left corner and the floor rests on the bottom left one. Tiles are placed
    /// from the strip's own corner at 0, 96, 192 and so on, so moving the strip moves them
    /// together.
    /// </summary>
    static UiRect Strip(SceneObject canvas, string name, Sprite tile, Vector2 edge, float height)
    {
        var strip = canvas.AddChild(name);
        var width = StripTiles * tile.Size.X * Pixel;
        var rect = strip.Add(new UiRect { AnchorMin = edge, AnchorMax = edge, Pivot = edge, SizeDelta = new(width, height) });
        for (var i = 0; i < StripTiles; i++)
        {
            var piece = strip.AddChild("Tile");
            piece.Add(new UiRect
            {
                AnchorMin = Anchor.BottomLeft,
                AnchorMax = Anchor.BottomLeft,
                Pivot = Anchor.BottomLeft,
                // A hair wider than the step, so that no seam shows where two tiles meet between pixels.
                SizeDelta = tile.Size * Pixel + new Vector2(0.5f, 0),
                AnchoredPosition = new(i * tile.Size.X * Pixel, 0),
            });
            piece.Add(new Image { Sprite = tile });
        }
        return rect;
    }

    /// <summary>
    /// With no size, the holder is a single point, so a child's anchors all fall on that point
    /// whatever they are set to.
    /// </summary>
    static UiRect Holder(SceneObject canvas, string name, Vector2 corner, float x, float y)
    {
        var holder = canvas.AddChild(name);
        var rect = holder.Add(new UiRect { AnchorMin = corner, AnchorMax = corner, Pivot = Anchor.Center, SizeDelta = Vector2.Zero });
        rect.AnchoredPosition = new(x, y);
        return rect;
    }

    /// <summary>
    /// The pivot is the edge that touches the floor or ceiling, so pictures of any height line up
    /// without an offset of their own.
    /// </summary>
    static void Obstacle(UiRect pool, Sprite art, Vector2 hangsFrom)
    {
        var prop = pool.Owner.AddChild(art.Name);
        prop.Active = false;
        prop.Layer = PhysicsMasks.Garbage;
        var size = art.Size * Pixel;
        prop.Add(new UiRect { Pivot = hangsFrom, SizeDelta = size });
        prop.Add(new Image { Sprite = art });
        // The sign leads from the pivot to the middle of the picture: -1 for one that hangs, 1 for
        // one that stands. The lamp, 36 by 132, gets its centre at -66 and a collider of 32 by
        // 128, two units inside the picture on each side.
        var down = hangsFrom.Y > 0.5f ? -1 : 1;
        prop.Add(new FlatCollider { Size = size - new Vector2(Pixel, Pixel), Center = new(0, down * size.Y / 2) });
    }

    /// <summary>
    /// Where min and max are the same point, size is the picture's full size; where they differ, it
    /// is added to the span between them, as for the sky.
    /// </summary>
    static Image Picture(SceneObject canvas, string name, Sprite sprite, Vector2 min, Vector2 max, Vector2 pivot, Vector2 at, Vector2 size)
    {
        var picture = canvas.AddChild(name);
        picture.Add(new UiRect { AnchorMin = min, AnchorMax = max, Pivot = pivot, SizeDelta = size, AnchoredPosition = at });
        return picture.Add(new Image { Sprite = sprite });
    }

    /// <summary>
    /// The box is 1.6 times as high as the letters, 44.8 units for a size of 28, which leaves room
    /// for the outline.
    /// </summary>
    static TextLabel Words(SceneObject canvas, string name, string words, float size, Vector2 anchor, Vector2 at, Color color)
    {
        var label = canvas.AddChild(name);
        label.Add(new UiRect { AnchorMin = anchor, AnchorMax = anchor, SizeDelta = new(400, size * 1.6f), AnchoredPosition = at });
        return label.Add(new TextLabel
        {
            Text = words,
            Font = Font.Bold,
            FontSize = size,
            Color = color,
            Alignment = Anchor.Center,
            Wraps = false,
            ReadsTags = false,
            OutlineColor = new Color(0.07f, 0.06f, 0.12f, 1),
            OutlineWidth = 2,
            CharacterSpacing = 2,
        });
    }
}
