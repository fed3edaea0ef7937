using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Dev;

/// <summary>The real game in the largest shipped house: the player walks from the start with the keys, turning at each end.</summary>
sealed class PlayBench : IBench
{
    const string HOUSE = "h101";
    const int WalkFrames = 120;
    const int TurnFrames = 60;
    const int Legs = 6;

    public string Name => "play";

    public IEnumerable<(string Name, double Value)> Measure()
    {
        StartAndSettle();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(HOUSE, stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && House.instance!.houseName == HOUSE && PlayerHead.instance is { room: not null });
        Linger(1);
        return FrameMeter.Measure(Legs * (WalkFrames + TurnFrames), frame =>
        {
            var walking = frame % (WalkFrames + TurnFrames) < WalkFrames;
            Input.Post(InputEvent.Press(walking ? Key.W : Key.Right));
            Input.Post(InputEvent.Release(walking ? Key.Right : Key.W));
        }).Select(figure => ("play_" + figure.Name, figure.Value));
    }
}
