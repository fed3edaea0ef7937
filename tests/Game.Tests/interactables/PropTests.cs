/*
 * Checks the household props that a player switches with the shared action button, and how they
 * depend on the fuse box. Visit loads a real house and mends its fuses; Prop then adds configured
 * components to the active scene, and the tests call ShowButton and OnButtonPressed and read
 * buttonKey, which names the next possible action. Power and the global light belong to the whole
 * house, so one switch or box affects the other props. The fireplace templates are tested apart,
 * on a bare site.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class PropTests
{
    /// <summary>A house without a garden, where the switches work, with its fuses already mended.</summary>
    const string IndoorHouse = "o018";

    /// <summary>
    /// The house arrives with broken fuses, under which switches offer no action, so they are
    /// repaired here before any prop is tested. The wait covers the house's name as well, since
    /// being in some house is not enough.
    /// </summary>
    static void Visit(string house)
    {
        StartAndSettle();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(house, stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && House.instance!.houseName == house && PlayerHead.instance is not null);
        PassTheWelcome();
        Assert.True(EnergyBox.IsBroken());
        EnergyBox.instance!.OnFusesRepaired(finished: true, skipped: false, inside: null);
        Assert.True(LightSwitcher.IsGlobalLightOn());
    }

    /// <summary>
    /// The component comes with its fields already set, so they are in place before it is attached
    /// and before the first frame runs.
    /// </summary>
    static T Prop<T>(T prop, string name = "prop") where T : Component
    {
        var thing = Stage.ActiveScene.Add(new SceneObject(name));
        thing.Add(prop);
        return prop;
    }

    static ParticleEmitter Emitter(string name) => Stage.ActiveScene.Add(new SceneObject(name)).Add(new ParticleEmitter());

    static MeshRenderer Surface(string name) =>
        Stage.ActiveScene.Add(new SceneObject(name)).Add(new MeshRenderer { Mesh = Mesh.Quad, SharedMaterial = new Material(Shader.Find("Tessaravon-Unlit"), name) });

    [Fact]
    public void Candles_taps_lamps_and_fires_toggle_with_their_button_following_and_a_fire_takes_one_press_in_half_a_second() => Fresh.Run(() =>
    {
        Visit(IndoorHouse);
        var flame = Stage.ActiveScene.Add(new SceneObject("flame"));
        flame.Active = false;
        var candle = Prop(new Candle { fire = flame, smoke = Emitter("smoke") });
        var tap = Prop(new TapSwitch { waterSource = Emitter("water") });
        var lamp = Prop(new LedLamp());
        var fire = Prop(new Fireplace { fire = Emitter("flames") });
        Play.Frames();

        // The prop bound last owns the one button's click, and the button's words follow the prop.
        var button = HouseScreen.instance!.commonActionButton!;
        candle.ShowButton();
        tap.ShowButton();
        button.onClick!();
        // The candle was shown first and then lost the button to the tap, so the click reaches the
        // tap alone.
        Assert.True(tap.isRunning && !candle.fireToggle);
        Assert.Equal("Turn the tap off", button.buttonText!.Text);
        button.onClick!();
        Assert.Equal("Turn the tap on", button.buttonText.Text);

        ActionButtonOwner[] props = [candle, tap, lamp, fire];
        foreach (var prop in props)
            prop.ShowButton();
        // Each key offers the opposite of the present state. The lamp starts lit and therefore
        // offers led_off, while the two clicks above brought the tap back to closed.
        Assert.Equal(["candle_on", "unscrew_tap", "led_off", "fireplace_on"], props.Select(prop => prop.buttonKey));
        // The candle's component is enabled only while it burns, and the presses below switch it
        // along with the flame.
        Assert.False(candle.Enabled);

        foreach (var prop in props)
            prop.OnButtonPressed();
        Assert.Equal(["candle_off", "screw_tap", "led_on", "fireplace_off"], props.Select(prop => prop.buttonKey));
        Assert.True(candle.Enabled && flame.Active && tap.isRunning && fire.fireToggle && !lamp.toggle);
        Play.Frames(2);
        Assert.True(tap.audioSource?.IsPlaying);

        // Only two frames have passed since the fire was lit, so this press is ignored. After 0.6
        // seconds, beyond the half-second limit, the next one is taken.
        fire.OnButtonPressed();
        Assert.True(fire.fireToggle);
        Linger(0.6f);
        fire.OnButtonPressed();
        Assert.False(fire.fireToggle);

        candle.OnButtonPressed();
        tap.OnButtonPressed();
        Assert.True(!candle.Enabled && !flame.Active && candle.smoke!.IsPlaying);
        Assert.False(tap.isRunning || tap.audioSource!.IsPlaying);
        Assert.Equal(["candle_on", "unscrew_tap"], new[] { candle.buttonKey, tap.buttonKey });
    });

    [Theory]
    [InlineData("stove_cast_iron")]
    [InlineData("fireplace_brick")]
    [InlineData("fireplace_stove")]
    public void Every_fireplace_lights_its_own_flames_and_crackle(string product) => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 5, 5));
        // The hearth comes from its template rather than from hand-set fields, so the wiring of
        // the product itself is tested. The IsWithin checks below make sure the copy refers to its
        // own flames and sound.
        var hearth = Bundles.Templates.Load<SceneObject>(product)!.Instantiate(new Vector3(2.5f, 0, 1), Quaternion.Identity);
        Assert.Equal(ObjectTags.FIREPLACE, hearth.Tag);
        var fire = hearth.Require<Fireplace>();
        Assert.True(fire.fire!.Owner.IsWithin(hearth) && fire.audioSource!.Owner.IsWithin(hearth));

        Play.Frames();
        fire.OnButtonPressed();
        Assert.True(fire.fire.IsPlaying);
        Linger(0.6f);
        Assert.True(fire.audioSource.IsPlaying);
    });

    [Fact]
    public void A_broken_fuse_box_darkens_the_house_and_silences_switches_lamps_radios_and_televisions() => Fresh.Run(() =>
    {
        Visit(IndoorHouse);
        // The two lever positions differ only in the X angle, -20 for off and 20 for on.
        TransformState up = new(Vector3.Zero, new(-20, 0, 0), Vector3.One), down = up with { eulerAngles = new(20, 0, 0) };
        var (lever, otherLever) = (Stage.ActiveScene.Add(new SceneObject("lever")), Stage.ActiveScene.Add(new SceneObject("lever")));
        var first = Prop(new LightSwitcher { switchGameObject = lever, offState = up, onState = down });
        var second = Prop(new LightSwitcher { switchGameObject = otherLever, offState = up, onState = down });
        Play.Frames();
        first.ShowButton();
        Assert.Equal("light_turn_off", first.buttonKey);
        first.OnButtonPressed();
        Assert.False(LightSwitcher.IsGlobalLightOn());
        Assert.Equal("light_turn_on", first.buttonKey);
        second.OnButtonPressed();
        Assert.True(LightSwitcher.IsGlobalLightOn());
        // The second switch turned the light on, yet both report being switched, because they
        // share the one global light.
        Assert.Equal(("light_turn_off", true, true), (second.buttonKey, first.isSwitched, second.isSwitched));
        // The lever turns over time and has reached its on angle of 20 after 0.3 seconds.
        Linger(0.3f);
        Assert.Equal(20, lever.LocalAngles.X, 0.01f);

        // A new box with the whole fuse mask set makes the house count as broken again, despite
        // the repair in Visit.
        var box = Prop(new EnergyBox { boxState = EnergyBox.FUSES_MASK }, ObjectTags.ENERGY_BOX);
        Play.Frames();
        Assert.True(EnergyBox.IsBroken());
        Assert.False(LightSwitcher.IsGlobalLightOn());
        Assert.True(HouseScreen.instance!.darkVignetteToggle);

        var picture = Surface("picture");
        var tv = Prop(new ScreenSwitch { screen = picture.Owner, logo = Surface("logo").Owner });
        ActionButtonOwner[] powered = [Prop(new LightSwitcher()), Prop(new LedLamp()), Prop(new RadioSwitcher()), tv];
        var candle = Prop(new Candle());
        Play.Frames();
        foreach (var prop in powered.Append(candle))
            prop.ShowButton();
        // A null key means that no action is offered. The candle needs no power and serves as the
        // counterexample.
        Assert.All(powered, prop => Assert.Null(prop.buttonKey));
        Assert.Equal("candle_on", candle.buttonKey);

        // Pressing is tried even though no action is offered; the picture's state is noted first
        // to show that the press changes nothing.
        var active = picture.Owner.Active;
        powered[0].OnButtonPressed();
        tv.OnButtonPressed();
        Assert.False(LightSwitcher.IsGlobalLightOn());
        Assert.Equal(active, picture.Owner.Active);
        Assert.Equal(EnergyBox.FUSES_MASK, box.boxState);
    });
}
