/*
 * Visits one house in three sittings, all starting with Visit, which starts the game, loads the
 * house and waits until the player has hands to use. From there most steps run alike: LookAt or
 * StandAndLookAt aims the player at a prop, the test clicks the label on offer, and the label that
 * follows shows what the prop has become. The first sitting keeps the fuses broken and takes two
 * out by hand. The other two call OnFusesRepaired to get power, and the last one counts on the
 * second having done so before it.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// The props of a family house whose fuses have blown: a dark house where the switch, the radio and the television offer nothing;
/// then, with power, a television that shows its mark and then its programme, a candle, a stove, a tap and a lamp that follow their
/// buttons, a radio that moves the music on, a blackboard drawn on and wiped, and a bed to lie on.
/// </summary>
public sealed class PropsJourney : Journey
{
    const string House = "o018";

    public override bool IsShowcase => true;

    public override Action[] Sittings => [ADarkHouse, SwitchThingsOn, DrawAndLieDown];

    static CommonActionButton ActionButton => HouseScreen.instance!.commonActionButton!;

    /// <summary>
    /// Takes whichever prop of the type the stage lists first, and throws when there is none, so it
    /// suits types of which the house has one or where any will do.
    /// </summary>
    static T Prop<T>() where T : Component => Stage.FindAll<T>().First();

    static void Visit()
    {
        StartAndSettle();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(House, stopMusic: true));
        // Being settled in a house is not enough, as it could be another one, so the name is
        // compared too. The class is written out in full because the constant House hides it here.
        WaitUntil(() => IsSettled() && IsInHouse && FreshCoat.Game.House.instance!.houseName == House && PlayerHead.instance?.toolHands is not null);
        PassTheWelcome();
        Linger(0.5f);
    }

    // Where the player stands to use each prop, and the point of it that they look at.
    static void LookAt<T>(Vector3 feet, Vector3 offset) where T : Component
    {
        // The offset is added along the world's axes, not the prop's own: the tap's (0, 0.85, 0.1)
        // aims 0.85 above its position however it is turned. The feet are fixed points of this
        // house's layout.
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
        // A button that is missing proves something only after the pause in LookAt, which gives it
        // time to appear.
        Expect(!ActionButton.Owner.Active, "the television offers nothing");
        Shot("dark-living-room");
        LookAt<RadioSwitcher>(new(9.4f, 0, 2.9f), new(0, 0.08f, 0));
        Expect(!ActionButton.Owner.Active, "the radio offers nothing");

        var box = Prop<EnergyBox>();
        StandAndLookAt(new(6.3f, 0, 2.4f), box.Owner.Position);
        ExpectText("Tap to open");
        Expect(ActionButton.Owner.Active && ActionButton.buttonText!.Text == "Move", "the box can still be moved");
        Shot("fuse-box");

        // Two old fuses come out, the rest waits for another time: a skip keeps them out.
        var inside = OpenInside();
        var camera = MainCamera.instance!.mainCamera;
        foreach (var fuse in inside.OldFuseElements.Take(2))
        {
            // The click goes to the middle of the fuse's collider as projected on the screen,
            // which is right only while the camera stands still; OpenInside has waited for that.
            var at = camera.WorldToScreen(fuse.Owner.Require<Collider>().Bounds.Center).AsVector2();
            ClickAt(at);
            WaitUntil(() => fuse.onOff, 1);
            Linger(1);
        }
        Linger(1);
        Shot("fuse-box-inside");
        Click("CancelOperationButton");
        // The old inside must be gone before the box is opened again, since OpenInside returns the
        // first one it finds under the box and could otherwise hand back this one.
        WaitUntil(() => !inside.Owner.Exists() && PlayerHead.instance!.controller.canControl, 3);
        // The state is read from the box itself, after its inside has gone, so it shows that
        // skipping kept the two removals.
        Expect(EnergyBox.IsBroken() && box.boxState == EnergyBoxInside.Normalise(63) - 3, "the two are kept out");

        StandAndLookAt(new(6.3f, 0, 2.4f), box.Owner.Position);
        inside = OpenInside();
        // A fuse taken out is still in the list but shrunk to nothing; the third, never clicked,
        // must keep its size.
        Expect(inside.OldFuseElements[0].Owner.LocalScale == Vector3.Zero && inside.OldFuseElements[1].Owner.LocalScale == Vector3.Zero, "gone");
        Expect(inside.OldFuseElements[2].Owner.LocalScale != Vector3.Zero);
        Click("CancelOperationButton");
        WaitUntil(() => !inside.Owner.Exists() && PlayerHead.instance!.controller.canControl, 3);
    }

    /// <summary>
    /// Needs the player to be aiming at the box already, since it only presses the action key. It
    /// returns once the camera has fully arrived, so that callers can turn places in the box into
    /// screen points.
    /// </summary>
    static EnergyBoxInside OpenInside()
    {
        Press(Key.Space);
        WaitUntil(() => Prop<EnergyBox>().Owner.GetInChildren<EnergyBoxInside>() is not null, 2);
        var inside = Prop<EnergyBox>().Owner.GetInChildren<EnergyBoxInside>()!;
        WaitUntil(() => PlayerHead.instance!.cameraLook.cameraLockInterpolationFactor >= 1, 4);
        return inside;
    }

    static void SwitchThingsOn()
    {
        Visit();
        // The inside is put together by the assembly; here the box is mended as a finished assembly reports it.
        EnergyBox.instance!.OnFusesRepaired(finished: true, skipped: false, inside: null);
        Expect(LightSwitcher.IsGlobalLightOn());

        LookAt<ScreenSwitch>(new(2.6f, 0, 3.6f), new(0, 0.4f, 0));
        ExpectText("Turn the TV on");
        Click("Turn the TV on");
        // This pause has to end while the mark is still up: a longer one could run into the
        // picture and fail the check on the screen's zero scale.
        Linger(1.5f);
        Shot("tv-logo");
        var tv = Prop<ScreenSwitch>();
        Expect(tv.logo!.Active && tv.screen!.LocalScale == Vector3.Zero, "the mark shows before the picture");
        WaitUntil(() => tv.screen!.LocalScale == Vector3.One, 5);
        // The 0.05 allows for the counter being read a little short of the threshold as the
        // picture reaches full size.
        Expect(tv.enabling >= ScreenSwitch.ARCADE_AFTER - 0.05f);
        ExpectText("Turn the TV off");
        WaitUntil(() => HouseScreen.instance!.jumpingGameActionButton!.Owner.Active, 1);
        Shot("tv-picture");

        LookAt<Fireplace>(new(1.6f, 0, 2.6f), new(0, 0.3f, 0));
        Click("Light the fire");
        // No pause may come between these two clicks, as the second has to fall inside the half
        // second in which the stove ignores it. The fire then stays lit and the label still offers
        // to put it out.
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

        // Unlike the other props, the lamp is already on when power returns, so it is switched off
        // first.
        LookAt<LedLamp>(new(9.6f, 0, 4.6f), new(0, 0.08f, 0));
        Click("Turn the lamp off");
        ExpectText("Turn the lamp on");

        var music = GameManager.instance!.musicPlayer;
        LookAt<RadioSwitcher>(new(9.4f, 0, 2.9f), new(0, 0.08f, 0));
        var before = music.audioSource.Clip;
        Click("Next song");
        // The clip is compared with the one noted before the click, and full volume is awaited as
        // well, so the picture is not taken while the new song is still coming in.
        WaitUntil(() => music.audioSource.Clip != before && music.audioSource.Volume >= 1, 3);
        Shot("radio");
    }

    static void DrawAndLieDown()
    {
        Visit();
        // Relies on SwitchThingsOn having mended the box once already; as a first mending this
        // would not bring the achievement window awaited next.
        EnergyBox.instance!.OnFusesRepaired(finished: true, skipped: false, inside: null);
        var head = PlayerHead.instance!;
        // A second mended box is the first step of its achievement.
        ExpectText("Achievement unlocked");
        Click("OK");
        ExpectText("You have earned Brickcoins");
        Click("OK");

        LookAt<Blackboard>(new(8f, 0, 7.6f), new(0, -0.35f, 0));
        Click("Draw");
        WaitUntil(() => head.cameraLook.cameraLockInterpolationFactor >= 1, 4);
        var screen = new Vector2(Screen.Width, Screen.Height);
        // The points are fractions of the screen, multiplied axis by axis: at 1280 by 720 this
        // stroke runs from (384, 288) to (896, 432). The later one runs from (384, 432) to (896,
        // 288) and crosses it, so one picture shows both colours and sizes.
        Drag(screen * new Vector2(0.3f, 0.4f), screen * new Vector2(0.7f, 0.6f));
        Click("BlackboardToolColorButton");
        Click("BlackboardToolSizeButton");
        Drag(screen * new Vector2(0.3f, 0.6f), screen * new Vector2(0.7f, 0.4f));
        Linger(0.3f);
        Shot("blackboard-drawing");
        Click("CancelOperationButton");
        WaitUntil(() => head.controller.canControl && head.blackboardPainter is null, 3);

        // Picks the camera locker nearest to the bed's known place, as Prop would take the first
        // one listed, whichever that is.
        StandAndLookAt(new(9.2f, 0, 7.2f), Stage.FindAll<CameraLocker>().MinBy(bed => Vector3.Distance(bed.Owner.Position, new(10.4f, 0, 7.9f)))!.Owner.Position);
        Linger(0.3f);
        Click("Lie down");
        WaitUntil(() => HouseScreen.instance!.takeNapButton.Owner.Active && head.cameraLook.cameraLockInterpolationFactor >= 1, 4);
        Shot("lying-down");
        Click("CancelOperationButton");
        // Short on purpose: control must still be withheld a tenth of a second after cancelling,
        // yet be back within the second allowed below.
        Linger(0.1f);
        Expect(!head.controller.canControl, "the player is still getting up");
        WaitUntil(() => head.controller.canControl, 1);
    }
}
