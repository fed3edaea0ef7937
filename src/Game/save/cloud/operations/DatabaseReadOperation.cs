namespace FreshCoat.Game;

/// <summary>Reads a place in the cloud database once.</summary>
public sealed class DatabaseReadOperation : AsynchronousOperation
{
    readonly IDatabaseReference? databaseReference;
    readonly IDatabaseQuery? databaseQuery;

    public DatabaseReadOperation(IDatabaseReference databaseReference)
    {
        this.databaseReference = databaseReference;
        requiresInternetConnection = true;
    }

    public DatabaseReadOperation(IDatabaseQuery databaseQuery)
    {
        this.databaseQuery = databaseQuery;
        requiresInternetConnection = true;
    }

    /// <summary>What was read; its JSON text is empty when nothing is stored there.</summary>
    public DataSnapshot? dataSnapshot { get; private set; }

    public DatabaseException? exception { get; private set; }

    protected override IEnumerator<Wait> Coroutine()
    {
        if (GameManager.cloud?.defaultDatabase is null || (databaseReference ?? databaseQuery) is not { } query)
        {
            Finish(false);
            yield break;
        }

        var reading = query.GetValue();
        yield return CloudCalls.Completion(reading);
        if (reading.IsCompletedSuccessfully)
            dataSnapshot = reading.Result;
        else
            exception = CloudCalls.Failure<DatabaseException>(reading);
        Finish(reading.IsCompletedSuccessfully);
    }
}
