/*
 * Checks the timed start of a television: logo, picture, the arcade offer and the return to off.
 * SwitchedOnSet builds a set with bare quads for screen and logo and presses its button; the tests
 * then move its clock with UpdateScreen or let real frames pass. Switched-on sets are kept in a
 * static list, which a set must leave when it is switched off.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class TelevisionTests
{
    /// <summary>
    /// May be called twice in one test, as the house is entered only when the player is not yet in
    /// one. An arcadeFov of 181 makes the set decline the arcade, while the default of -1 leaves it
    /// on offer.
    /// </summary>
    static ScreenSwitch SwitchedOnSet(bool vintage, float arcadeFov = -1)
    {
        if (!IsInHouse)
            EnterHouse();
        var set = Stage.ActiveScene.Add(new SceneObject(vintage ? "tv_vintage" : "tv"));
        MeshRenderer Surface(string name) =>
            set.AddChild(name).Add(new MeshRenderer { Mesh = Mesh.Quad, SharedMaterial = new Material(Shader.Find("Tessaravon-Unlit"), name) });
        var (screen, logo) = (Surface("screen").Owner, Surface("logo").Owner);
        (screen.Active, logo.Active) = (false, false);
        var tv = set.Add(new ScreenSwitch
        {
            screen = screen,
            logo = logo,
            isVintageScreen = vintage,
            superZundoGameLockCameraFov = arcadeFov,
        });
        Play.Frames();
        tv.OnButtonPressed();
        Assert.True(tv.isOn);
        Assert.Equal("disable_screen", tv.buttonKey);
        return tv;
    }

    // Each limit is met by a frame that ends on it exactly.
    [Theory]
    [InlineData(false, 4.5f, 0.5f)]
    [InlineData(false, 4.875f, 0.125f)]
    [InlineData(true, 0.25f, 0.25f)]
    public void The_picture_shows_in_the_frame_that_reaches_its_time(bool vintage, float before, float frame) => Fresh.Run(() =>
    {
        // The steps add up to the limit exactly: 4.5 + 0.5 and 4.875 + 0.125 give 5 seconds for a
        // regular set, 0.25 + 0.25 gives half a second for a vintage one. These fractions are
        // exact in binary, so no rounding blurs the edge.
        var tv = SwitchedOnSet(vintage);
        tv.UpdateScreen(before);
        tv.UpdateScreen(frame);
        Assert.Equal(Vector3.One, tv.screen!.LocalScale);
        if (vintage)
            Assert.Equal(Vector3.One, tv.logo!.LocalScale);
    });

    [Fact]
    public void A_regular_logo_vanishes_in_the_frame_that_reaches_three_and_a_half_seconds() => Fresh.Run(() =>
    {
        var tv = SwitchedOnSet(vintage: false);
        tv.UpdateScreen(3);
        tv.UpdateScreen(0.5f);
        Assert.Equal(Vector3.Zero, tv.logo!.LocalScale);
        Assert.Equal(Vector3.Zero, tv.screen!.LocalScale);
    });

    [Fact]
    public void A_language_change_leaves_a_running_vintage_logo_shown_and_a_regular_one_comes_back_with_its_pulse() => Fresh.Run(() =>
    {
        var vintage = SwitchedOnSet(vintage: true);
        Linger(0.7f);
        Assert.Equal(Vector3.One, vintage.logo!.LocalScale);
        ScreenSwitch.UpdateLanguage();
        Linger(0.1f);
        Assert.Equal(Vector3.One, vintage.logo.LocalScale);

        var regular = SwitchedOnSet(vintage: false);
        // Six seconds is past the logo's end at 3.5, so its scale is zero until the frames after
        // the language change bring it back, pulsing within 5 percent of full size.
        regular.UpdateScreen(6);
        ScreenSwitch.UpdateLanguage();
        Assert.Equal(Vector3.Zero, regular.logo!.LocalScale);
        Play.Frames();
        Assert.InRange(regular.logo.LocalScale.X, 0.95f, 1.05f);
    });

    [Fact]
    public void The_arcade_is_offered_after_five_seconds_hidden_on_switching_off_and_never_on_a_set_that_declines_it() => Fresh.Run(() =>
    {
        var tv = SwitchedOnSet(vintage: false);
        var arcade = HouseScreen.instance!.jumpingGameActionButton!;
        tv.ShowButton();
        Assert.False(arcade.Owner.Active);
        tv.UpdateScreen(5.5f);
        tv.ShowButton();
        Assert.True(arcade.Owner.Active);
        tv.OnButtonPressed();
        // Switching off hides the arcade button by itself, without another ShowButton.
        Assert.False(arcade.Owner.Active);

        var declining = SwitchedOnSet(vintage: true, arcadeFov: 181);
        // Six seconds is long enough for the offer, so time is not what keeps it hidden.
        declining.UpdateScreen(6);
        declining.ShowButton();
        Assert.False(arcade.Owner.Active);
    });

    [Fact]
    public void Switching_off_takes_the_set_out_of_the_list_of_logos_and_back_to_the_start() => Fresh.Run(() =>
    {
        var tv = SwitchedOnSet(vintage: false);
        Assert.Contains(tv, ScreenSwitch.switchedOn);
        Linger(1);
        tv.OnButtonPressed();
        // With enabling back at 0, the next start runs from the beginning.
        Assert.Equal((false, false, 0f, "enable_screen"), (tv.isOn, tv.logo!.Active, tv.enabling, tv.buttonKey));
        Assert.DoesNotContain(tv, ScreenSwitch.switchedOn);
    });
}
