namespace FreshCoat.Game;

/// <summary>Runs operations strictly one at a time, so that saves, loads and cloud calls never overlap.</summary>
public sealed class AsynchronousOperationQueue
{
    // The running operation stays at the head until it is done.
    readonly Queue<AsynchronousOperation> operationQueue = new();

    public bool isEmpty => operationQueue.Count == 0;

    /// <summary>A blocking operation locks the interface from now until it has left the queue.</summary>
    public void Add(AsynchronousOperation operation, bool skipIfAlreadyInQueue = false)
    {
        if (skipIfAlreadyInQueue && Contains(operation.GetType()))
            return;

        operationQueue.Enqueue(operation);
        if (operation.shouldBlockUI)
            UIUtils.SetInteractable(false);
    }

    /// <summary>Whether an operation of exactly this class is waiting or running.</summary>
    public bool Contains<T>() where T : AsynchronousOperation => Contains(typeof(T));

    /// <summary>The runner: started once, in the slow-update segment.</summary>
    public IEnumerator<Wait> Update()
    {
        while (true)
        {
            while (operationQueue.TryPeek(out var operation))
            {
                yield return Wait.For(RunToEnd(operation));
                operationQueue.Dequeue();
                if (operation.shouldBlockUI)
                    UIUtils.SetInteractable(true);
            }
            yield return Wait.Frame;
        }
    }

    static IEnumerator<Wait> RunToEnd(AsynchronousOperation operation)
    {
        var run = operation.Run();
        var lastInternetCheckTime = Time.Now;
        while (!run.IsDone)
        {
            var isCheckDue = Time.Now - lastInternetCheckTime >= AsynchronousOperation.NETWORK_OPERATION_TIMEOUT;
            if (isCheckDue && operation.requiresInternetConnection && !operation.WaitingForConnection())
            {
                yield return Wait.For(operation.CheckInternetConnection(cancelAfterFirstTimeout: false, showWaitingScreen: true));
                lastInternetCheckTime = Time.Now;
            }
            else
            {
                yield return Wait.Frame;
            }
        }
    }

    bool Contains(Type type)
    {
        foreach (var operation in operationQueue)
        {
            if (operation.GetType() == type)
                return true;
        }
        return false;
    }
}
