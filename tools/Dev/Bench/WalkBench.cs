namespace FreshCoat.Dev;

/// <summary>A walk through the middle of the generated house and back, with a turn on the spot at each end.</summary>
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
        });
    }
}
