namespace FreshCoat.Game;

/// <summary>Writes the loaded house to its file in the selected profile's folder.</summary>
public sealed class SaveHouseOperation : AsynchronousOperation
{
    protected override IEnumerator<Wait> Coroutine()
    {
        // TODO: write the house file and its picture, and bring the profile's record of the house up to date.
        Finish(true);
        yield break;
    }
}
