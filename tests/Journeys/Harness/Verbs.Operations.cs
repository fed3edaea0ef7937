namespace FreshCoat.Journeys;

public static partial class Verbs
{
    /// <summary>Starts the game and lets the start's loads finish and its messages leave the bus, wherever it comes to rest.</summary>
    public static void StartAndLetLoad()
    {
        StartGame();
        WaitUntil(() => LoadingScreen.instance is not null && GameManager.asynchronousOperationQueue.isEmpty);
        Linger(1);
    }

    /// <summary>Queues an operation as the game's callers do and waits until it is done.</summary>
    public static T RunQueued<T>(T operation) where T : AsynchronousOperation
    {
        GameManager.asynchronousOperationQueue.Add(operation);
        WaitUntil(() => operation.isDone);
        return operation;
    }
}
