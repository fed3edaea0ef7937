namespace FreshCoat.Game;

// TODO: the screens, and showing the queue one entry at a time.
public sealed partial class CongratulationsWindow : MobileWindow
{
    internal Queue<CongratulationsData> congratulationsQueue { get; } = new();

    public void AddToQueue(CongratulationsData data) => congratulationsQueue.Enqueue(data);
}
