namespace FreshCoat.Game;

/// <summary>Writes a value, or JSON text that replaces everything under the place, into the cloud database.</summary>
public sealed class DatabaseWriteOperation : AsynchronousOperation
{
    readonly IDatabaseReference databaseReference;
    readonly object? value;
    readonly string? jsonValue;

    public DatabaseWriteOperation(IDatabaseReference databaseReference, object? value)
    {
        this.databaseReference = databaseReference;
        this.value = value;
        requiresInternetConnection = true;
    }

    public DatabaseWriteOperation(IDatabaseReference databaseReference, string jsonValue)
    {
        this.databaseReference = databaseReference;
        this.jsonValue = jsonValue;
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

        var writing = jsonValue is null ? databaseReference.SetValue(value) : databaseReference.SetRawJsonValue(jsonValue);
        yield return CloudCalls.Completion(writing);
        if (!writing.IsCompletedSuccessfully)
            exception = CloudCalls.Failure<DatabaseException>(writing);
        Finish(writing.IsCompletedSuccessfully);
    }
}
