namespace FreshCoat.Game;

/// <summary>Removes a place, with everything under it, from the cloud database.</summary>
public sealed class DatabaseRemoveOperation(IDatabaseReference databaseReference) : DatabaseOperation
{
    protected override Task StartCall() => databaseReference.RemoveValue();
}
