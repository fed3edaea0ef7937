namespace FreshCoat.Game;

/// <summary>Removes a place, with everything under it, from the cloud database.</summary>
public sealed class DatabaseRemoveOperation : AsynchronousOperation
{
    readonly IDatabaseReference databaseReference;

    public DatabaseRemoveOperation(IDatabaseReference databaseReference)
    {
        this.databaseReference = databaseReference;
        requiresInternetConnection = true;
    }

    public DatabaseException? exception { get; private set; }

    protected override IEnumerator<Wait> Coroutine()
    {
        if (GameManager.cloud?.defaultDatabase is null)
        {
            Finish(false);
            yield break;
        }

        var removal = databaseReference.RemoveValue();
        yield return CloudCalls.Completion(removal);
        if (!removal.IsCompletedSuccessfully)
            exception = CloudCalls.Failure<DatabaseException>(removal);
        Finish(removal.IsCompletedSuccessfully);
    }
}
