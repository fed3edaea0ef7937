namespace FreshCoat.Game;

/// <summary>A tree of JSON records, addressed by paths of plain names.</summary>
public interface ICloudDatabase
{
    IDatabaseReference rootReference { get; }
}

public interface IDatabaseQuery
{
    /// <summary>Reads once.</summary>
    Task<DataSnapshot> GetValue();
}

/// <summary>A place in the tree, whether or not anything is stored there.</summary>
public interface IDatabaseReference : IDatabaseQuery
{
    /// <summary>The last name of the path; null at the root.</summary>
    string? key { get; }

    /// <summary>The names from the root, joined by "/".</summary>
    string path { get; }

    /// <exception cref="ArgumentException">A name is not a plain name.</exception>
    IDatabaseReference Child(string pathString);

    /// <summary>A child under a new unique key, made at once without asking the cloud.</summary>
    IDatabaseReference Push();

    /// <summary>Replaces everything under this place.</summary>
    Task SetRawJsonValue(string jsonValue);

    Task SetValue(object? value);

    Task RemoveValue();

    /// <summary>
    /// Replaces what is stored here by what the update makes of it, given as JSON text (empty when nothing is there). When
    /// another writer changes the place before the result is stored, the update runs again on the new value, so it must do
    /// nothing but compute. The task gives what was stored.
    /// </summary>
    Task<DataSnapshot> RunTransaction(Func<string, string> update);

    /// <summary>Raised with the value once a listener is added, and on each change the cloud reports.</summary>
    event EventHandler<ValueChangedEventArgs>? valueChanged;
}

/// <summary>The JSON text of a place, members in their stored order; empty when nothing is there.</summary>
public sealed record DataSnapshot(string? key, string rawJsonValue)
{
    public bool exists => rawJsonValue.Length > 0;
}

public sealed class ValueChangedEventArgs(DataSnapshot snapshot) : EventArgs
{
    public DataSnapshot snapshot { get; } = snapshot;
}

public enum DatabaseError
{
    Unreachable = 1,
    PermissionDenied,
    InvalidData,

    /// <summary>A transaction met another writer's change too often in a row.</summary>
    MaxRetries,
}

public sealed class DatabaseException(DatabaseError error, string message) : CloudException((int)error, message)
{
    public DatabaseError databaseError { get; } = error;
}
