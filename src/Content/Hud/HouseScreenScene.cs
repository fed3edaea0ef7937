using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>
/// The display over a house: the pads and the crosshair with its hints in the middle, and four edges that slide away while an activity
/// has the screen: the money and level on top, the pause and the tools on the right, the tasks on the left, the shop at the bottom.
/// </summary>
sealed class HouseScreenScene : IContentSource
{
    public const int MainOrder = 10;
    const int FrontOrder = 20;
    const int ScreenshotOrder = 30;
    internal const float EdgeMargin = 16;
    internal const float SideButton = 48;
    internal const float ShopButton = 64;
    const float JoystickSide = 132;
    const float JoystickInset = 40;
    const float TimeLimitHeight = 36;

    public void Publish() => Stage.Define(SceneNames.HOUSE_SCREEN, scene =>
    {
        var front = ScreenCanvas("FrontCanvas", FrontOrder, RoomRenameDialog.Build(out var rename));
        var screenshot = ScreenCanvas("ScreenshotCanvas", ScreenshotOrder,
            Picture("Logo", "logo").Size(150, 60).At(Anchor.BottomRight, -EdgeMargin, EdgeMargin));
        scene.Add(front);
        scene.Add(screenshot);
        scene.Add(Build(front.Part, screenshot.Part, rename));
    });

    static Element Build(Canvas front, Canvas screenshot, ChangeRoomNameWindow rename)
    {
        var look = Catcher("LookPad").With(new LookPad(), out var lookPad);
        // The stick fades its pictures between nothing and full, so their own translucency is drawn into them.
        var knob = Picture("Knob", "joystick_knob").Size(56).At(Anchor.Center);
        var joystick = Picture("Joystick", "joystick_base").Holding(knob)
            .Size(JoystickSide).At(Anchor.BottomLeft, JoystickInset, JoystickInset).With(new MobileJoystick { stick = knob.Rect }, out var stick);
        var move = Catcher("MovePad").Holding(joystick).With(new MovePad { joystick = stick }, out var movePad);

        var top = TopBar.Build(out var topPanel, out var badge, out var avatar, out var toast);
        PlacementButtons.Parts placement;
        MaterialButtons.Parts materials;
        var right = Group("Right",
            IconButton("pause", Tone.Glass, SideButton).Named("InGameMenuButton").At(Anchor.TopRight, -EdgeMargin, -EdgeMargin).FollowReading()
                .Out(out var pause),
            IconButton("edit", Tone.Glass, SideButton).Named("Rename the room").At(Anchor.TopRight, -EdgeMargin, -EdgeMargin - SideButton - Gap)
                .FollowReading().Out(out var renameButton),
            TimeLimit(out var timeLimit).At(Anchor.TopRight, -2 * EdgeMargin - SideButton, -EdgeMargin - (SideButton - TimeLimitHeight) / 2).FollowReading(),
            ToolFan.Build(out var tools),
            (materials = MaterialButtons.Build()).Element,
            Group("UnderTheFan", (placement = PlacementButtons.Build()).Element,
                IconButton("tag", Tone.Money, ShopButton).Named("SellObjectButton").Holding(KeyBadge(HudKeys.ACTION))
                    .At(Anchor.Right, PlacementButtons.MoveAt.X, PlacementButtons.MoveAt.Y).FollowReading().Hidden().Out(out var sell))
                .OutRect(out var underTheFan));
        var bottom = Group("Bottom",
            Pressable("ShopButton", Tone.Main, Icon("cart", 30), KeyBadge(HudKeys.SHOP)).Size(ShopButton).Corners(Round)
                .At(Anchor.BottomRight, -EdgeMargin, EdgeMargin).Out(out var shop),
            IconButton("tablet", Tone.Glass, SideButton).Named("TabletButton").Holding(KeyBadge(HudKeys.TABLET))
                .At(Anchor.BottomRight, -2 * EdgeMargin - ShopButton, EdgeMargin + (ShopButton - SideButton) / 2).Out(out var tablet),
            IconButton("calendar", Tone.Glass, SideButton).Named("EventButton")
                .At(Anchor.BottomRight, -3 * EdgeMargin - ShopButton - SideButton, EdgeMargin + (ShopButton - SideButton) / 2).Hidden()
                .Out(out var monthlyEvent),
            RewardButton(out var rewardButton)
                .At(Anchor.BottomRight, -4 * EdgeMargin - ShopButton - 2 * SideButton, EdgeMargin + (ShopButton - SideButton) / 2),
            Shortcuts(out var toolKeys).At(Anchor.BottomLeft, EdgeMargin, EdgeMargin).OutRect(out var shortcuts));
        var left = Group("Left", TasksBar.Build(out var tasks));

        // Not on an edge: it is what stays while an activity has slid the edges away.
        var cancelButton = IconButton("close", Tone.Glass, SideButton).Named("CancelOperationButton").At(Anchor.TopRight, -EdgeMargin, -EdgeMargin)
            .FollowReading().Hidden().Out(out var cancel);
        var middle = Indicators.Build();
        // A door's room label gives way to what opens over the middle of the screen for a while, and to the task panel, whose list
        // unfolds over the house.
        middle.RoomName.givesWayTo =
        [
            .. middle.RoomName.givesWayTo, .. tools.toolButtons.Values, tools.nameTag!, toast.Rect,
            tasks.tasksPanelRect, tasks.taskListRect, tasks.productFromCurrentTaskContainerRect, tasks.finishOrderButton.Rect, tasks.resetOrderButton.Rect,
        ];
        // Over the pads and under the edges, so that an activity that takes every touch still leaves its cancel button.
        var touch = Catcher("TouchPad").With(new TouchPad());
        var dark = Swatch("DarkScreen", Color.Black).Fill().Solid().Hidden().Out(out var darkScreen);
        var uiLock = Catcher("uiLock").Hidden().OutRect(out var uiLockRect);
        var blackboard = BlackboardPanel.Build();
        var nap = TextButton("Take a nap", icon: "clock").Named("TakeNapButton").At(Anchor.Bottom, 0, 96).Hidden().Out(out var napButton);
        var saving = Chip("SavingGameText", Icon("save", 18), Label("Saving...").OneLine().Out(out var savingLabel))
            .At(Anchor.BottomRight, -EdgeMargin, ShopButton + 2 * EdgeMargin + Gap).Hidden();

        var vignette = Picture("Vignette", "vignette").Set(image => image.KeepsAspect = false).Fill();
        var darkVignette = Picture("DarkVignette", "vignette_dark").Set(image => image.KeepsAspect = false).Fill().Hidden();
        // The side edges change places where the language reads from the right, and so slide out the other way. The bottom edge's
        // buttons stay beside the held tool, and the key bar clear of it.
        var edges = new[] { Edge("LeftHUD", left).FollowReading(), Edge("RightHUD", right).FollowReading(), Edge("TopHUD", top), Edge("BottomHUD", bottom) };
        var canvas = ScreenCanvas("HouseScreen", MainOrder,
            [vignette, darkVignette, look, move, middle.Element, touch, .. edges, cancelButton, toast, saving, blackboard.Element, nap, dark, uiLock]);

        return canvas.With(new HouseScreen
        {
            screenshotCanvas = screenshot,
            mainCanvas = canvas.Part,
            frontCanvas = front,
            lookPad = lookPad,
            movePad = movePad,
            crosshair = middle.Crosshair,
            cleanWindowIndicator = middle.CleanWindow.Object,
            cleanWindowIndicatorRT = middle.CleanWindow.Rect,
            cleanWindowIndicatorText = middle.CleanWindowText,
            savingGameText = saving.Object,
            savingGameLabel = savingLabel,
            inGameMenuButton = pause,
            cancelOperationButton = cancel,
            shopButton = shop,
            tabletButton = tablet,
            eventButton = monthlyEvent,
            renameRoomButton = renameButton,
            shortcutsPanel = shortcuts.Owner,
            toolsKeyHint = toolKeys,
            takeNapButton = napButton,
            darkScreen = darkScreen,
            vignette = vignette,
            darkVignette = darkVignette,
            leftHUD = new(edges[0].Part, -Vector2.UnitX),
            rightHUD = new(edges[1].Part, Vector2.UnitX),
            topHUD = new(edges[2].Part, Vector2.UnitY),
            bottomHUD = new(edges[3].Part, -Vector2.UnitY),
            uiLock = uiLockRect,
            topPanel = topPanel,
            tasksPanel = tasks,
            finishOrderButton = rewardButton,
            timeLimitIndicator = timeLimit,
            toolsPanel = tools,
            underTheFan = underTheFan.Owner,
            roomNameBehindDoorDisplay = middle.RoomName,
            playerToolLevelNotificationCircle = badge,
            changeRoomNameWindow = rename,
            avatarImage = avatar,
            revertSnappedObjectButton = placement.Revert,
            revertSnappedObjectFromShopButton = placement.RevertFromShop,
            previousVariantButton = placement.Previous,
            nextVariantButton = placement.Next,
            rotateObjectLeftButton = placement.Left,
            rotateObjectRightButton = placement.Right,
            toggleMultipleBuyingButton = placement.Multiple,
            toggleGridAlignmentButton = placement.Grid,
            contextButtons = placement.Context,
            placementSpots = PlacementButtons.Spots,
            jumpingGameActionButton = placement.Arcade,
            commonActionButton = placement.Action,
            choosePaintButton = materials.Paint,
            chooseTilesButton = materials.Tiles,
            getPlasterButton = materials.Plaster,
            sellObjectButton = sell,
            blackboardPanel = blackboard.Element,
            blackboardToolButton = blackboard.Tool,
            blackboardToolSizeButton = blackboard.Size,
            blackboardToolSizeIcon = blackboard.SizeIcon,
            blackboardToolColorButton = blackboard.Color,
            blackboardToolColorIcon = blackboard.ColorIcon,
            clearBlackboardButton = blackboard.Clear,
        });
    }

    // The wait for the first reward still to come, with the number of them on its badge.
    static Element RewardButton(out FinishOrderButton component)
    {
        var button = TextButton(tone: Tone.Coins, icon: "clock").Named("FinishOrderButton").Height(SideButton).Corners(Round)
            .Holding(Badge().Out(out var badge)).At(Anchor.Right).Hidden().Out(out var part);

        // The holder stays active, so that it hears of rewards while its button is away.
        return Group("FinishOrder", button).Size(160, SideButton).With(new FinishOrderButton { button = part, notificationCircle = badge }, out component);
    }

    static Element TimeLimit(out TimeLimitIndicator component)
    {
        var text = Figure().Named("TimeLimitText").FontSize(18).Tint(Color.White).OneLine();
        return Chip("TimeLimitIndicator", Icon("clock", 18), text.Out(out var label)).Height(TimeLimitHeight).Corners(Round)
            .With(new TimeLimitIndicator { timeLimitText = label }, out component).Hidden();
    }

    static Element<Canvas> Edge(string name, Element content) => InnerCanvas(name, content);

    // The keys of a desktop, named where a player looks for them, clear of the held tool in the lower right.
    // The tools' key goes with the tools, which a lesson may shut.
    static Element Shortcuts(out SceneObject toolKeys)
    {
        var tools = Row("ToolsKey", KeyCap("Tab"), Caption("Tools")).Gap(Gap);
        toolKeys = tools;
        return Chip("Shortcuts", KeyCap("WASD"), Caption("Walk"), tools, KeyCap("Alt"), Caption("Cursor"), KeyCap("Esc"), Caption("Menu"))
            .Gap(Gap).Pad(1.5f * Gap, 6);
    }

    static Element KeyCap(string key) => Row("Key", Caption().Showing(key).OneLine()).Pad(6, 1).On(Tone.Paper, 4);

    /// <summary>The key that presses a button while the mouse looks, on the button's corner.</summary>
    internal static Element KeyBadge(Key key) => KeyBadgeInRow(key).At(Anchor.BottomLeft, -4, -4).Floating();

    /// <summary>The same key, laid out in its button's row among the rest.</summary>
    internal static Element KeyBadgeInRow(Key key) => Row(HudKeys.BADGE, Caption().Showing(KeyLabel(key)).FontSize(12).OneLine())
        .Pad(4, 0).Height(18).On(Tone.Paper, 4);

    // Letters name themselves; a mark's key shows the mark that it types.
    static string KeyLabel(Key key) => key switch
    {
        Key.Period => ".",
        Key.Comma => ",",
        _ => key.ToString(),
    };
}
