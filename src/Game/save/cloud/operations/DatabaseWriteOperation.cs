namespace FreshCoat.Game;

/// <summary>Writes a value, or JSON text that replaces everything under the place, into the cloud database.</summary>
public sealed class DatabaseWriteOperation : DatabaseOperation
{
    readonly IDatabaseReference databaseReference;
    readonly object? value;
    readonly string? jsonValue;

    public DatabaseWriteOperation(IDatabaseReference databaseReference, object? value) =>
        (this.databaseReference, this.value) = (databaseReference, value);

    public DatabaseWriteOperation(IDatabaseReference databaseReference, string jsonValue) =>
        (this.databaseReference, this.jsonValue) = (databaseReference, jsonValue);

    protected override Task StartCall() => jsonValue is null ? databaseReference.SetValue(value) : databaseReference.SetRawJsonValue(jsonValue);
}
