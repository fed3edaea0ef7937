namespace FreshCoat.Game;

/// <summary>Removes a profile with its folder and its cloud copy, selects another and saves.</summary>
public sealed class DeleteProfileOperation(int profileIndex) : AsynchronousOperation
{
    public int profileIndex { get; } = profileIndex;

    protected override IEnumerator<Wait> Coroutine()
    {
        // TODO: delete the profile, locally and in the cloud, and select another.
        Finish(false);
        yield break;
    }
}
