using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;
using SnapMode = FreshCoat.Game.Snapper.SnapMode;

namespace FreshCoat.Content;

/// <summary>
/// A radiator and the brackets on a wall that it is mounted on, and the other small fittings: a smoke alarm for a ceiling or a wall,
/// a spotlight for a wall or a ceiling and a cable duct that runs along the floor by a wall.
/// </summary>
sealed class Radiators : ProductRange
{
    public override void Publish()
    {
        Add("radiator_panel", 160, new ProductKind(SnapMode.SnapToSlot, Fitting).OnLayer(PhysicsMasks.Radiators).Tagged(ObjectTags.RADIATOR),
            Panel, Painted.White, Painted.Graphite);
        Add("radiator_brackets", 20, OnWall(Fitting).OnLayer(PhysicsMasks.RadiatorPlacements).Tagged(ObjectTags.RADIATOR_PLACEMENT)
            .With(brackets => brackets.Add(new RadiatorPlacement { compatibleRadiators = [.. PanelRadiators()] })), Brackets);
        Add("smoke_alarm_round", 30, new ProductKind(SnapMode.SnapToCeilingsAndWallsUpsideFront, Fitting), SmokeAlarm);
        Add("spotlight_track", 65, new ProductKind(SnapMode.SnapToWallsAndCeilings, LightWall), Spot, Painted.Graphite, Painted.White);
        Add("cable_duct", 15, new ProductKind(SnapMode.SnapToFloorWallCorner, Fitting), () => Group(
            Box(1, 0.05, 0.03, 0.008).At(0, 0, 0.015),
            Box(1, 0.004, 0.031, 0.001).At(0, 0.046, 0.0155).Toned(0.9)).In(Plastic.White));
    }

    // Columns of a panel radiator, its back at z = 0, standing on its brackets 0.12 m above the floor line of the wall.
    static Shape Panel(Finish paint) => Group(
        Many(12, i => Box(0.065, 0.55, 0.09, 0.02).At(-0.39 + i * 0.071, 0, 0.05)),
        Box(0.84, 0.03, 0.05, 0.01).Repeat(2, 0, 0.5, 0).At(0, 0.01, 0.05),
        Cylinder(0.012, 0.05).Roll(90).At(0.47, 0.04, 0.05).In(Metal.Chrome)).In(paint);

    // Every colour of the panel hangs on the same brackets.
    static IEnumerable<SceneObject> PanelRadiators() =>
        Variants["radiator_panel"].Prepend("radiator_panel").Select(name => Bundles.Templates.Load<SceneObject>(name)!);

    static Shape Brackets() => Group(
        Box(0.04, 0.08, 0.05, 0.004).At(-0.3, 0, 0.025).MirrorX(),
        Box(0.05, 0.02, 0.06, 0.003).At(-0.3, -0.04, 0.03).MirrorX()).In(Metal.Steel).Solid();

    // Modelled lying on its back, its face up: against a ceiling it hangs face down, against a wall it faces the room.
    static Shape SmokeAlarm() => Group(
        Lathe(Contour.Through([(0.06, 0), (0.06, 0.02), (0.05, 0.035), (0, 0.04)]), 32).In(Plastic.White),
        Cylinder(0.006, 0.003).Up(0.04).In(Plastic.Red)).Up(-0.02);

    /// <summary>The spot's can is seen close up, on a wall at eye height.</summary>
    const int SpotSides = 24;

    static Shape Spot(Finish body) => Group(
        Cylinder(0.04, 0.012).Tilt(90).At(0, 0, 0.006),
        Tube(0.008, (0, 0, 0.01), (0, 0, 0.08)),
        Ball(0.02).At(0, 0, 0.085),
        Group(
            Lathe(Contour.Through([(0, 0), (0.03, 0), (0.044, 0.1), (0.047, 0.1), (0.047, 0.112), (0.04, 0.112)]), SpotSides),
            Lathe(Contour.Through([(0.04, 0.108), (0, 0.111)]), SpotSides).In(Glow.Warm)).Tilt(70).At(0, -0.01, 0.09)).In(body);
}
