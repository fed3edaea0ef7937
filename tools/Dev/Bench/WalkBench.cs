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
        return FrameMeter.Measure(Legs * (WalkFrames + TurnFrames), frame =>
        {
            var walking = frame % (WalkFrames + TurnFrames) < WalkFrames;
            Input.Post(InputEvent.Press(walking ? Key.W : Key.Right));
            Input.Post(InputEvent.Release(walking ? Key.Right : Key.W));
        }).Select(figure => ("generated_" + figure.Name, figure.Value));
    }
}
