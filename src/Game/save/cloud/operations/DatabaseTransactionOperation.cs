namespace FreshCoat.Game;

/// <summary>
/// Changes a place in the cloud database by what an update makes of the value there, so that a writer in between is never
/// overwritten unseen: the database runs the update again on the newer value.
/// </summary>
public sealed class DatabaseTransactionOperation : DatabaseOperation
{
    readonly IDatabaseReference databaseReference;
    readonly Func<string, string> update;
    Task<DataSnapshot>? writing;

    /// <param name="update">Given the JSON text stored (empty when none), gives the text to store. It may run more than once, and off the game's thread.</param>
    public DatabaseTransactionOperation(IDatabaseReference databaseReference, Func<string, string> update)
    {
        this.databaseReference = databaseReference;
        this.update = update;
    }

    /// <summary>What was stored in the end.</summary>
    public DataSnapshot? dataSnapshot { get; private set; }

    protected override Task StartCall() => writing = databaseReference.RunTransaction(update);

    protected override void TakeResult() => dataSnapshot = writing!.Result;
}
