using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;
using ContextAction = FreshCoat.Game.HouseScreen.ContextAction;
using ContextButton = FreshCoat.Game.HouseScreen.ContextButton;

namespace FreshCoat.Content;

/// <summary>
/// The buttons of carrying, on the right edge: undo, the two variants, turning left and right, buying several and the grid; and the
/// buttons that the hands offer for what they aim at: move it, with its picture, change its door, window, curtains or fittings, open
/// its blind, put a kit together, and the action of a prop.
/// </summary>
static class PlacementButtons
{
    const float Side = 52;
    const float Margin = 16;
    const float ColumnX = -40;
    const float TogglesX = -110;
    const float ContextSide = 64;
    const float PictureSide = 54;
    const float BesideX = ColumnX - ContextSide - Margin;

    /// <summary>A carrying button's icon is smaller than a plain one's, which leaves its corner to the key's badge.</summary>
    public const float KeyedIconShare = 0.45f;

    /// <summary>The row of the buttons that the aimed object offers.</summary>
    const float ContextY = -95;

    /// <summary>The arcade's button has a row of its own, clear of the others beside the column.</summary>
    const float ArcadeY = -170;

    /// <summary>The side of the round carrying buttons.</summary>
    public const float ButtonSide = Side;

    /// <summary>Where the carrying buttons sit against the right edge, for pictures of them laid over them.</summary>
    public static readonly Vector2 RevertAt = new(ColumnX, 110), LeftAt = new(ColumnX - Side - Margin, -30), RightAt = new(ColumnX, -30),
        MultipleAt = new(TogglesX, -100), GridAt = new(TogglesX, -170);

    /// <summary>Where the button that moves the aimed object sits; the sell button takes the same place.</summary>
    public static readonly Vector2 MoveAt = new(ColumnX, ContextY);

    /// <summary>Where the screen moves the move button and the toggles to as the shown buttons change.</summary>
    public static readonly HouseScreen.PlacementSpots Spots = new(MoveAt, ArcadeY, ColumnX, TogglesX);

    /// <summary>The words and icon of each action that props offer on the action button.</summary>
    static readonly (string Key, string Text, string Icon)[] Actions =
    [
        ("candle_on", "Light the candle", "flame"),
        ("candle_off", "Blow out the candle", "flame"),
        ("fireplace_on", "Light the fire", "flame"),
        ("fireplace_off", "Put out the fire", "flame"),
        ("led_on", "Turn the lamp on", "bulb"),
        ("led_off", "Turn the lamp off", "bulb"),
        ("light_turn_on", "Turn the lights on", "bulb"),
        ("light_turn_off", "Turn the lights off", "bulb"),
        ("radio_switch_track", "Next song", "music"),
        ("unscrew_tap", "Turn the tap on", "drop"),
        ("screw_tap", "Turn the tap off", "drop"),
        ("enable_screen", "Turn the TV on", "display"),
        ("disable_screen", "Turn the TV off", "display"),
        ("blackboard_draw", "Draw", "edit"),
        ("bed_lie_down", "Lie down", "bed"),
        ("Use", "Use", "tap"),
    ];

    public sealed record Parts(
        Element Element, MobileButton Revert, MobileButton RevertFromShop, MobileButton Previous, MobileButton Next, RotateObjectButton Left,
        RotateObjectButton Right, MobileButton Multiple, MobileButton Grid, HouseScreen.ContextButtonRow[] Context, CommonActionButton Action,
        MobileButton Arcade);

    public static Parts Build()
    {
        // Each carrying button wears the key that does what it does, as the controls bind it.
        Element<MobileButton> Round(string icon, string name, float x, float y, Key key) =>
            IconButton(icon, Tone.Glass, Side, KeyedIconShare).Named(name).Holding(HouseScreenScene.KeyBadge(key)).At(Anchor.Right, x, y).FollowReading().Hidden();

        var revertKey = Controls.KeyOf(Controls.REVERT_SNAPPING);
        var (leftKey, rightKey) = Controls.KeysOf(Controls.SNAPPING_ROTATE);
        var revert = Round("undo", "RevertSnappedObjectButton", RevertAt.X, RevertAt.Y, revertKey).Out(out var revertButton);
        var revertFromShop = Round("close", "RevertSnappedObjectFromShopButton", RevertAt.X, RevertAt.Y, revertKey).Out(out var revertShop);
        var previous = Round("chevron_left", "PreviousVariantButton", ColumnX - Side - Margin, 40, Controls.KeyOf(Controls.PREV_VARIANT))
            .Out(out var previousButton);
        var next = Round("chevron_right", "NextVariantButton", ColumnX, 40, Controls.KeyOf(Controls.NEXT_VARIANT)).Out(out var nextButton);
        var left = Round("rotate_left", "RotateObjectLeftButton", LeftAt.X, LeftAt.Y, leftKey)
            .With(new RotateObjectButton { direction = -1 }, out var rotateLeft);
        var right = Round("rotate_right", "RotateObjectRightButton", RightAt.X, RightAt.Y, rightKey).With(new RotateObjectButton(), out var rotateRight);
        var multiple = Toggle("copies", "ToggleMultipleBuyingButton", MultipleAt.Y, Controls.KeyOf(Controls.BUY_MULTIPLE_TOGGLE))
            .Out(out var multipleButton);
        var grid = Toggle("grid", "ToggleGridAlignmentButton", GridAt.Y, Controls.KeyOf(Controls.GRID_TOGGLE)).Out(out var gridButton);
        var move = PictureButton("MoveObjectButton", "move", new FurnitureImageButton()).At(Anchor.Right, MoveAt.X, MoveAt.Y).FollowReading().Hidden()
            .Out(out var moveButton);
        var assembly = PictureButton("AssemblyItemButton", "toolbox", new FurnitureImageButton()).At(Anchor.Right, BesideX, ContextY).FollowReading().Hidden()
            .Out(out var assemblyButton);
        var action = ActionButton().At(Anchor.Right, BesideX, ContextY).FollowReading().Hidden().Out(out var actionButton);
        var arcade = IconButton("gamepad", Tone.Main, ContextSide).Named("JumpingGameActionButton").Holding(ActionKey()).At(Anchor.Right, BesideX, ArcadeY).FollowReading().Hidden()
            .Out(out var arcadeButton);
        Element<MobileButton> Change(string icon, string name) => IconButton(icon, Tone.Glass, ContextSide).Named(name).Holding(ActionKey()).At(Anchor.Right, ColumnX, ContextY).FollowReading().Hidden();
        var door = Change("door", "ChooseDoorButton").Out(out var doorButton);
        var window = Change("window", "ChooseWindowButton").Out(out var windowButton);
        var curtains = Change("curtains", "ChooseCurtainsButton").Out(out var curtainsButton);
        var fittings = Change("socket", "ChooseFittingsButton").Out(out var fittingsButton);
        Element[] ranges =
        [
            Change("flame", "ChooseFireplaceButton").Out(out var fireplaceButton),
            Change("bulb", "ChooseLightButton").Out(out var lightButton),
            Change("hanger", "ChooseHangingClothes").Out(out var hangerButton),
            IconButton("drop", Tone.Main, ContextSide).Named("WaterPlantButton").Holding(ActionKey()).At(Anchor.Right, ColumnX, ContextY).FollowReading().Hidden().Out(out var waterButton),
            Change("roof", "ChooseRoofButton").Out(out var roofButton),
            Change("gutter", "ChooseGutterButton").Out(out var gutterButton),
            Change("corner", "ChooseHouseCornerButton").Out(out var cornerButton),
            Change("stairs", "ChooseStairsButton").Out(out var stairsButton),
            Change("fence", "ChooseFenceButton").Out(out var fenceButton),
            Change("sidewalk", "ChooseSidewalkButton").Out(out var sidewalkButton),
            Change("terrace", "ChooseTerraceButton").Out(out var terraceButton),
        ];
        var blind = TextButton("Open", Tone.Glass, "blind").Named("OpenBlindButton").Holding(ActionKey()).At(Anchor.Right, BesideX, ContextY).FollowReading().Hidden()
            .Out(out var blindButton);
        var group = Group("PlacementButtons",
            [revert, revertFromShop, previous, next, left, right, multiple, grid, door, window, curtains, fittings, .. ranges, blind, assembly, action, arcade, move])
            .Fill();
        HouseScreen.ContextButtonRow[] context =
        [
            new(ContextButton.Move, moveButton, ContextAction.Move),
            new(ContextButton.Assembly, assemblyButton, ContextAction.Assemble),
            new(ContextButton.Blind, blindButton, ContextAction.ToggleBlind),
            new(ContextButton.WaterPlant, waterButton, ContextAction.WaterPlant),
            new(ContextButton.Door, doorButton, ContextAction.OpenShop),
            new(ContextButton.Window, windowButton, ContextAction.OpenShop),
            new(ContextButton.Curtains, curtainsButton, ContextAction.OpenShop),
            new(ContextButton.Fittings, fittingsButton, ContextAction.OpenShop),
            new(ContextButton.Fireplace, fireplaceButton, ContextAction.OpenShop),
            new(ContextButton.Light, lightButton, ContextAction.OpenShop),
            new(ContextButton.HangingClothes, hangerButton, ContextAction.OpenShop),
            new(ContextButton.Roof, roofButton, ContextAction.OpenShop),
            new(ContextButton.Gutters, gutterButton, ContextAction.OpenShop),
            new(ContextButton.Corners, cornerButton, ContextAction.OpenShop),
            new(ContextButton.Stairs, stairsButton, ContextAction.OpenShop),
            new(ContextButton.Fences, fenceButton, ContextAction.OpenShop),
            new(ContextButton.Sidewalks, sidewalkButton, ContextAction.OpenShop),
            new(ContextButton.Terraces, terraceButton, ContextAction.OpenShop),
        ];
        return new(group, revertButton, revertShop, previousButton, nextButton, rotateLeft, rotateRight, multipleButton, gridButton, context,
            actionButton, arcadeButton);
    }

    // Each button that the action key may press carries its badge, which shows on the one that the key presses now.
    static Element ActionKey() => HouseScreenScene.KeyBadge(HudKeys.ACTION);

    // A round button with an icon, over which the picture of a product shows when there is one.
    static Element<FurnitureImageButton> PictureButton(string name, string icon, FurnitureImageButton kind)
    {
        var picture = Picture("Picture").Size(PictureSide).Corners(Theme.Round).Tint(Color.Clear).Floating().At(Anchor.Center).Out(out Image image);
        return Pressable(name, Tone.Main, kind, Icon(icon, MathF.Round(ContextSide * 0.55f)), picture, ActionKey()).Size(ContextSide).Corners(Theme.Round)
            .Set(button => button.buttonImage = image);
    }

    static Element<CommonActionButton> ActionButton()
    {
        var label = Label().Set(words => words.Font = Theme.Bold).OneLine().Align(Anchor.Center).Out(out TextLabel text);
        var icon = Icon("tap", 20).Out(out Image image);
        var dictionary = Actions.Select(action => new CommonActionButton.DataElement(action.Key, action.Text, Art.Get(action.Icon))).ToList();
        return Pressable("CommonActionButton", Tone.Main, new CommonActionButton { dictionary = dictionary }, icon, label, ActionKey())
            .Height(ContextSide).Corners(Theme.Round).Pad(2.5f * Gap, 0)
            .Set(button => (button.buttonText, button.buttonImage) = (text, image));
    }

    // A toggle that is on shows a teal dot beside its icon.
    static Element<MobileButton> Toggle(string icon, string name, float y, Key key)
    {
        var ring = Swatch("On", Teal).Size(10).Corners(Theme.Round).Outlined(Paper, 1.5f).Hidden().Out(out Image on);
        return IconButton(icon, Tone.Glass, Side, KeyedIconShare).Named(name).Holding(ring, HouseScreenScene.KeyBadge(key)).At(Anchor.Right, TogglesX, y)
            .FollowReading().Hidden()
            .Set(button => button.toggleImage = on);
    }
}
