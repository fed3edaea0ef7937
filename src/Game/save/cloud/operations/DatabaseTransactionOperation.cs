namespace FreshCoat.Game;

/// <summary>
/// Changes a place in the cloud database by what an update makes of the value there, so that a writer in between is never
/// overwritten unseen: the database runs the update again on the newer value.
/// </summary>
public sealed class DatabaseTransactionOperation : AsynchronousOperation
{
    readonly IDatabaseReference databaseReference;
    readonly Func<string, string> update;

    /// <param name="update">Given the JSON text stored (empty when none), gives the text to store. It may run more than once, and off the game's thread.</param>
    public DatabaseTransactionOperation(IDatabaseReference databaseReference, Func<string, string> update)
    {
        this.databaseReference = databaseReference;
        this.update = update;
        requiresInternetConnection = true;
    }

    /// <summary>What was stored in the end.</summary>
    public DataSnapshot? dataSnapshot { get; private set; }

    public DatabaseException? exception { get; private set; }

    protected override IEnumerator<Wait> Coroutine()
    {
        if (GameManager.cloud?.defaultDatabase is null)
        {
            Finish(false);
            yield break;
        }

        var writing = databaseReference.RunTransaction(update);
        yield return CloudCalls.Completion(writing);
        if (writing.IsCompletedSuccessfully)
            dataSnapshot = writing.Result;
        else
            exception = CloudCalls.Failure<DatabaseException>(writing);
        Finish(writing.IsCompletedSuccessfully);
    }
}
