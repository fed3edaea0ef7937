/*
 * Plays assembly kits as a player would: a kit is set up in a small Site, Towards aims a ray at
 * one of its parts, and EquipmentAssembler.Click receives it. Time is played after a tap so that
 * the part can finish moving before the next one is tapped.
 */
namespace FreshCoat.Game.Tests;

/// <summary>The kits that products come in: each is whole in itself, and tapping its parts in order puts it together.</summary>
public class AssemblyKitTests
{
    [Theory]
    [InlineData("radiator_panel")]
    [InlineData("radiator_panel_graphite")]
    [InlineData("washbasin_wall_celadon")]
    [InlineData("shower_tray_square")]
    public void Tapping_every_plug_then_every_switch_finishes_a_kit_into_its_product(string product) => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 5, 5));
        var kit = Bundles.Templates.Load<SceneObject>(product + "_asm")!.Instantiate(new Vector3(2.5f, 0.9f, 1), Quaternion.Identity);
        var asm = kit.Require<EquipmentAssembler>();
        Assert.Equal(product, asm.targetObject!.Name);
        Assert.NotEmpty(asm.availableCameraPositions);
        // A condition that pointed at a plug outside this kit could not be met by tapping the
        // kit's own parts.
        Assert.All(asm.finishConditions.mustBePlugged!, plug => Assert.True(plug.Owner.IsWithin(kit)));
        Assert.NotEmpty(kit.GetAllInChildren<PlugElement>());
        Assert.NotEmpty(kit.GetAllInChildren<SwitchElement>());
        // Without this, a kit that counts as finished from the start could pass.
        Assert.False(asm.finishConditions.AreMet(asm));

        foreach (var plug in kit.GetAllInChildren<PlugElement>())
        {
            asm.Click(Towards(plug.Owner));
            Play.Seconds(1.5f);
            Assert.NotNull(plug.pluggedTo);
        }
        foreach (var toggle in kit.GetAllInChildren<SwitchElement>())
        {
            asm.Click(Towards(toggle.Owner));
            Play.Seconds(1);
        }
        // Once the last switch is done, the kit needs time to give way to the product, which must
        // stand exactly where the kit stood.
        Play.Seconds(2);

        Assert.False(kit.Exists());
        Assert.Contains(Stage.FindAll<Furniture>(), furniture => furniture.prefabName == product && furniture.Owner.Position == new Vector3(2.5f, 0.9f, 1));
    });

    // Whichever valve is tapped first, it goes to the pipe on its own side of the radiator.
    [Theory]
    [InlineData("ValveLeft")]
    [InlineData("ValveRight")]
    public void A_tapped_valve_goes_to_the_pipe_on_its_own_side(string valve) => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 5, 5));
        var kit = Bundles.Templates.Load<SceneObject>("radiator_panel_asm")!.Instantiate(new Vector3(2.5f, 0.9f, 1), Quaternion.Identity);
        var plug = kit.GetAllInChildren<PlugElement>().Single(plug => plug.Owner.Name == valve);
        // The side is read before the tap, since plugging in moves the valve.
        var side = MathF.Sign(plug.Owner.LocalPosition.X);

        kit.Require<EquipmentAssembler>().Click(Towards(plug.Owner));
        Play.Seconds(1.5f);
        Assert.Equal(side, MathF.Sign(plug.pluggedTo!.Owner.LocalPosition.X));
    });

    /// <summary>
    /// The ray starts 0.6 in front of the part and 0.05 above it, and runs back along (0, -0.05,
    /// -0.6).
    /// </summary>
    static Ray Towards(SceneObject part) => new(part.Position + new Vector3(0, 0.05f, 0.6f), part.Position - (part.Position + new Vector3(0, 0.05f, 0.6f)));
}
