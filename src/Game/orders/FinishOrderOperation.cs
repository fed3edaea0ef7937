namespace FreshCoat.Game;

/// <summary>Completes an order, and then pays for it.</summary>
public sealed class FinishOrderOperation(OrderData orderData, bool firstRun) : AsynchronousOperation
{
    public OrderData orderData { get; } = orderData;

    /// <summary>The player has only just finished the order, in its house.</summary>
    public bool firstRun { get; } = firstRun;

    protected override IEnumerator<Wait> Coroutine()
    {
        // TODO: complete the order, let the player choose a reward, and pay it.
        Finish(false);
        yield break;
    }
}
