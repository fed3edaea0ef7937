using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// The props of a family house whose fuses have blown: a dark house where the switch, the radio and the television offer nothing,
/// and a fuse box put right part by part; then, with power, a television that shows its mark and then its programme, in Chinese too,
/// a candle, a stove, a tap and a lamp that follow their buttons, a radio that moves the music on, clocks on the local time, a
/// blackboard drawn on, rubbed out and wiped in every size and chalk, blank again after a reload, and a bed to lie on.
/// </summary>
public sealed class PropsJourney : Journey
{
    const string House = "o018";

    public override bool IsShowcase => true;

    public override Action[] Sittings => [ADarkHouse, SwitchThingsOn, DrawAndLieDown, ABlankBoardAfterAReload, TheShowHousesHearth];

    static CommonActionButton ActionButton => HouseScreen.instance!.commonActionButton!;

    static T Prop<T>() where T : Component => Stage.FindAll<T>().First();

    // Where the player stands to work on the fuse box.
    static readonly Vector3 BeforeTheBox = new(6.3f, 0, 2.4f);

    /// <summary>The client's house, with the order to put it right going on.</summary>
    static void Visit()
    {
        StartAndSettle();
        GameManager.playerData.profile.activeOrders.TryAdd(House, new());
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(House, stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && FreshCoat.Game.House.instance!.houseName == House && PlayerHead.instance?.GetTool<ToolHands>() is not null);
        PassTheWelcome();
        Linger(0.5f);
    }

    /// <summary>The house with its power back, put right through the box as a player does if a sitting before has not.</summary>
    static void VisitWithPower()
    {
        Visit();
        if (EnergyBox.IsBroken())
            RepairFuseBox(BeforeTheBox);
        WaitUntil(() => LightSwitcher.IsGlobalLightOn() && PlayerHead.instance!.controller.canControl, 3, "the power back");
    }

    // Where the player stands to use each prop, and the point of it that they look at.
    static void LookAt<T>(Vector3 feet, Vector3 offset) where T : Component
    {
        StandAndLookAt(feet, Prop<T>().Owner.Position + offset);
        Linger(0.3f);
    }

    static void ADarkHouse()
    {
        Visit();
        Expect(EnergyBox.IsBroken());
        Expect(!LightSwitcher.IsGlobalLightOn(), "the house is dark");
        Expect(HouseScreen.instance!.darkVignetteToggle);

        LookAt<ScreenSwitch>(new(2.6f, 0, 3.6f), new(0, 0.4f, 0));
        Expect(!ActionButton.Owner.Active, "the television offers nothing");
        Shot("dark-living-room");
        LookAt<RadioSwitcher>(new(9.4f, 0, 2.9f), new(0, 0.08f, 0));
        Expect(!ActionButton.Owner.Active, "the radio offers nothing");
        var hallSwitch = Stage.FindAll<LightSwitcher>().MinBy(light => Vector3.Distance(light.Owner.Position, new(6.9f, 1.15f, 0.6f)))!;
        StandAndLookAt(new(5.8f, 0, 0.7f), hallSwitch.Owner.Position);
        Expect(PlayerHead.instance!.GetTool<ToolHands>()!.raycastTarget == hallSwitch.Owner && !ActionButton.Owner.Active, "the light switch offers nothing");
        Shot("dark-switch");

        var box = Prop<EnergyBox>();
        StandAndLookAt(BeforeTheBox, box.Owner.Position);
        ExpectText("Click to open");
        Expect(ActionButton.Owner.Active && ActionButton.buttonText!.Text == "Move", "the box can still be moved");
        Shot("fuse-box");

        // Two old fuses come out, the rest waits for another time: a skip keeps them out.
        var inside = OpenFuseBox(BeforeTheBox);
        foreach (var fuse in inside.oldFuseElements.Take(2))
        {
            TapPart(fuse);
            WaitUntil(() => fuse.onOff, 1);
            Linger(1);
        }
        Linger(1);
        Shot("fuse-box-inside");
        Click("CancelOperationButton");
        WaitUntil(() => !inside.Owner.Exists() && PlayerHead.instance!.controller.canControl, 3);
        Expect(EnergyBox.IsBroken() && box.boxState == EnergyBoxInside.Normalise(63) - 3, "the two are kept out");

        inside = OpenFuseBox(BeforeTheBox);
        Expect(inside.oldFuseElements[0].Owner.LocalScale == Vector3.Zero && inside.oldFuseElements[1].Owner.LocalScale == Vector3.Zero, "gone");
        Expect(inside.oldFuseElements[2].Owner.LocalScale != Vector3.Zero);

        // The rest, to the end: the power comes on with its sound and a white light, then the door shuts and the task is done.
        var sounds = GameManager.instance!.sfxPlayer;
        RepairFuses(inside);
        WaitUntil(() => sounds.IsPlaying("fuse_box_energy_switching_on"), 2, "the power sound");
        Expect(LightSwitcher.IsGlobalLightOn() && !HouseScreen.instance!.darkVignetteToggle, "white light");
        Shot("fuse-box-powered");
        WaitUntil(() => !inside.Owner.Exists(), 4, "the inside put away");
        Expect(box.IsOpen() && sounds.IsPlaying("fuse_box_close"), "the door shutting with its sound");
        Expect(!EnergyBox.IsBroken() && box.boxState == 0);
        WaitUntil(() => !box.IsOpen() && PlayerHead.instance!.controller.canControl, 2, "the door shut");
        Linger(0.5f);
        Shot("fuse-box-mended");
        ExpectText("Replace fuses: 1/1");
        Expect(TasksPanel.instance!.currentOrderData!.tasks.Single(task => task.type == OrderTaskData.Type.ReplaceFuses).isFinished, "\"Replace fuses\" done");
        DismissRewards();
    }

    static void SwitchThingsOn()
    {
        VisitWithPower();
        Expect(LightSwitcher.IsGlobalLightOn());

        LookAt<ScreenSwitch>(new(2.6f, 0, 3.6f), new(0, 0.4f, 0));
        ExpectText("Turn the TV on");
        Click("Turn the TV on");
        Linger(1.5f);
        Shot("tv-logo");
        var tv = Prop<ScreenSwitch>();
        Expect(tv.logo!.Active && tv.screen!.LocalScale == Vector3.Zero, "the mark shows before the picture");
        WaitUntil(() => tv.screen!.LocalScale == Vector3.One, 5);
        Expect(tv.enabling >= ScreenSwitch.ARCADE_AFTER - 0.05f);
        ExpectText("Turn the TV off");
        WaitUntil(() => HouseScreen.instance!.jumpingGameActionButton!.Owner.Active, 1);
        Shot("tv-picture");

        // In Chinese the set shows the Chinese mark, and back in English the English one again.
        PickLanguage(GameSettings.Language.Chinese);
        Expect(LogoPicture(tv).EndsWith("zh", StringComparison.Ordinal), "the Chinese mark");
        Linger(0.5f);
        Shot("tv-chinese");
        PickLanguage(GameSettings.Language.English);
        Expect(!LogoPicture(tv).EndsWith("zh", StringComparison.Ordinal), "the English mark again");
        ExpectText("Turn the TV off");

        LookAt<Fireplace>(new(1.6f, 0, 2.6f), new(0, 0.3f, 0));
        Click("Light the fire");
        Click("Put out the fire");
        Expect(Prop<Fireplace>().fireToggle, "a second click within half a second does nothing");
        ExpectText("Put out the fire");
        Linger(1);
        Shot("stove-burning");

        LookAt<Candle>(new(2.5f, 0, 0.4f), new(0, 0.1f, 0));
        Click("Light the candle");
        ExpectText("Blow out the candle");
        Shot("candle-lit");

        LookAt<TapSwitch>(new(7.8f, 0, 1.1f), new(0, 0.85f, 0.1f));
        Click("Turn the tap on");
        ExpectText("Turn the tap off");
        Linger(0.5f);
        Shot("tap-running");
        Click("Turn the tap off");
        ExpectText("Turn the tap on");

        LookAt<LedLamp>(new(9.6f, 0, 4.6f), new(0, 0.08f, 0));
        Click("Turn the lamp off");
        ExpectText("Turn the lamp on");

        var music = GameManager.instance!.musicPlayer;
        LookAt<RadioSwitcher>(new(9.4f, 0, 2.9f), new(0, 0.08f, 0));
        var before = music.audioSource.Clip;
        Click("Next song");
        WaitUntil(() => music.audioSource.Clip != before && music.audioSource.Volume >= 1, 3);
        Shot("radio");

        // The clocks keep the local time: the digital one lights the segments of its hours and minutes.
        var cube = Prop<SegmentClock>();
        StandAndLookAt(new(1.15f, 0, 8.05f), cube.Owner.Position);
        Linger(1.1f);
        var now = Time.Clock.GetLocalNow();
        int Lit(DateTimeOffset at) => SegmentClock.LitSegments(at.Hour, at.Minute, at.Second).Sum(segment => cube.segments[segment].Positions.Length);
        var shown = cube.Owner.Require<MeshRenderer>().Mesh!.Positions.Length;
        Expect(shown == Lit(now) || shown == Lit(now.AddSeconds(-1)), "the digital clock on the local time");
        Shot("clock-digital");
        StandAndLookAt(new(4.3f, 0, 2f), Prop<ClockAnimator>().Owner.Position - new Vector3(0, 0.15f, 0));
        Shot("clock-wall");
    }

    static string LogoPicture(ScreenSwitch tv) => tv.logo!.Require<Renderer>().SharedMaterial?.MainTexture?.Name ?? "";

    // Through the menu's settings, a step at a time, as a player picks a language.
    static void PickLanguage(GameSettings.Language language)
    {
        Click("InGameMenuButton");
        Click("SettingsButton");
        var panel = SettingsPanel.instance!;
        WaitUntil(() => panel.settingsWindow.isVisible, 2);
        while (GameManager.settings.language != language)
        {
            Click(panel.languageDropdown.previousButton.Owner);
            Linger(0.3f);
        }
        Click("close");

        // The settings close back to the menu they were opened from.
        var menu = Stage.Find<InGameMenu>()!.inGameMenuWindow;
        WaitUntil(() => !panel.settingsWindow.isVisible && menu.isVisible, 3);
        Click("Resume");
        WaitUntil(() => !menu.isVisible && PlayerHead.instance!.controller.canControl, 3);
        Linger(0.3f);
    }

    static void DrawAndLieDown()
    {
        VisitWithPower();
        var head = PlayerHead.instance!;
        var board = Prop<Blackboard>();
        StartDrawing();
        Expect(Chalked(board) == 0, "a clean board");

        var screen = new Vector2(Screen.Width, Screen.Height);
        var (from, to) = (screen * new Vector2(0.3f, 0.4f), screen * new Vector2(0.7f, 0.6f));
        Drag(from, to);
        ExpectChalked(board, chalked => chalked > 0, "the stroke painted");
        var firstStroke = Chalked(board);

        // Five sizes from the smallest, the largest last; seven chalks, black never one.
        var sizes = new List<float>();
        var chalks = new List<byte>();
        for (var step = 0; step < 5; step++)
        {
            Click("BlackboardToolSizeButton");
            sizes.Add(board.brushRadius);
        }
        for (var step = 0; step < 7; step++)
        {
            Click("BlackboardToolColorButton");
            chalks.Add(board.selectedColorMask);
        }
        Expect(sizes.Distinct().Count() == 5 && MathF.Abs(sizes[0] - board.brushMinRadius) < 1e-5f && MathF.Abs(sizes[^1] - board.brushMaxRadius) < 1e-5f, $"five sizes, not {string.Join(" ", sizes)}");
        ExpectEqual("2 3 4 5 6 7 1", string.Join(' ', chalks));
        Click("BlackboardToolColorButton");
        Drag(screen * new Vector2(0.3f, 0.6f), screen * new Vector2(0.7f, 0.4f));
        Linger(0.3f);
        Shot("blackboard-drawing");

        // The eraser over the first stroke takes most of it away.
        var beforeErasing = Chalked(board);
        Click("BlackboardToolButton");
        Expect(head.blackboardPainter!.isErasing, "the eraser on");
        Drag(from, to);
        ExpectChalked(board, chalked => chalked <= beforeErasing - firstStroke / 2, "the first stroke rubbed out");
        Shot("blackboard-erased");
        Click("BlackboardToolButton");
        Expect(!head.blackboardPainter.isErasing, "the chalk back");

        Click("ClearBlackboardButton");
        Expect(Chalked(board) == 0, "the board white again");
        Linger(0.3f);
        Shot("blackboard-cleared");
        Drag(from, to);
        Click("CancelOperationButton");
        WaitUntil(() => head.controller.canControl && head.blackboardPainter is null, 3);

        StandAndLookAt(new(9.2f, 0, 7.2f), Stage.FindAll<CameraLocker>().MinBy(bed => Vector3.Distance(bed.Owner.Position, new(10.4f, 0, 7.9f)))!.Owner.Position);
        Linger(0.3f);
        Click("Lie down");
        WaitUntil(() => HouseScreen.instance!.takeNapButton.Owner.Active && head.cameraLook.cameraLockInterpolationFactor >= 1, 4);
        Shot("lying-down");
        Click("CancelOperationButton");
        Linger(0.1f);
        Expect(!head.controller.canControl, "the player is still getting up");
        WaitUntil(() => head.controller.canControl, 1);
    }

    // Drawings are not kept: the board of a house loaded again is blank.
    static void ABlankBoardAfterAReload()
    {
        VisitWithPower();
        var board = Prop<Blackboard>();
        StartDrawing();
        Expect(Chalked(board) == 0, "a blank board");
        Shot("blackboard-after-reload");
        Click("CancelOperationButton");
        WaitUntil(() => PlayerHead.instance!.blackboardPainter is null, 3);
    }

    static void StartDrawing()
    {
        LookAt<Blackboard>(new(8f, 0, 7.6f), new(0, -0.35f, 0));
        Click("Draw");
        WaitUntil(() => PlayerHead.instance!.cameraLook.cameraLockInterpolationFactor >= 1, 4);
    }

    // Pixels with chalk on them: the drawing keeps how bare the board is in alpha. Without a window nothing is painted, and the
    // picture is its last clear colour.
    static int Chalked(Blackboard board) => board.buffer!.Pixels.Count(pixel => pixel.A < 235);

    static void ExpectChalked(Blackboard board, Func<int, bool> expected, string what)
    {
        if (Graphics.Device is null)
            return;

        var chalked = Chalked(board);
        Console.WriteLine($"{what}: {chalked} pixels chalked");
        Expect(expected(chalked), what);
    }

    // The show bungalow's brick hearth burns like the stove of the client's house.
    static void TheShowHousesHearth()
    {
        const string ShowHouse = "h105";
        StartAndSettle();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(ShowHouse, stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && FreshCoat.Game.House.instance!.houseName == ShowHouse && PlayerHead.instance?.GetTool<ToolHands>() is not null);
        var hearth = Prop<Fireplace>();
        StandAndLookAt(new(2f, 0, 1.5f), hearth.Owner.Position + new Vector3(0.3f, 0.35f, 0));
        Click("Light the fire");
        Expect(hearth.fire!.IsPlaying, "the flames");
        Linger(1);
        Expect(hearth.audioSource!.IsPlaying, "the crackle");
        Shot("hearth-burning");
    }
}
