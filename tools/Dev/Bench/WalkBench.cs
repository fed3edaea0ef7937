namespace FreshCoat.Dev;

/// <summary>
/// A walk through the middle of the generated house and back, with a turn on the spot at each end: a scene larger than any shipped
/// house, drawn without occlusion culling, whose figures are named apart from the budgeted ones of the real game.
/// </summary>
sealed class WalkBench : IBench
{
    const int WalkFrames = 400;
    const int TurnFrames = 90;
    const int Legs = 4;

    public string Name => "walk";

    public IEnumerable<(string Name, double Value)> Measure()
    {
        GeneratedHouse.Build();
        Visitor.Enter(Stage.ActiveScene, new(2, 0, 2 * GeneratedHouse.RoomSide + GeneratedHouse.AisleZ), yaw: 90);
        var walk = new KeyWalk(WalkFrames, TurnFrames);
        return FrameMeter.Measure(Legs * (WalkFrames + TurnFrames), _ => walk.Step()).Select(figure => ("generated_" + figure.Name, figure.Value));
    }
}
