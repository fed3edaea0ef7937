namespace FreshCoat.Game;

/// <summary>Reads a place in the cloud database once.</summary>
public sealed class DatabaseReadOperation : DatabaseOperation
{
    readonly IDatabaseQuery query;
    Task<DataSnapshot>? reading;

    public DatabaseReadOperation(IDatabaseReference databaseReference) => query = databaseReference;

    public DatabaseReadOperation(IDatabaseQuery databaseQuery) => query = databaseQuery;

    /// <summary>What was read; its JSON text is empty when nothing is stored there.</summary>
    public DataSnapshot? dataSnapshot { get; private set; }

    protected override Task StartCall() => reading = query.GetValue();

    protected override void TakeResult() => dataSnapshot = reading!.Result;
}
