namespace FreshCoat.Game;

/// <summary>Selects a profile and saves that choice.</summary>
public sealed class SetProfileOperation(int profileIndex) : AsynchronousOperation
{
    readonly PlayerData playerData = GameManager.playerData;

    protected override IEnumerator<Wait> Coroutine()
    {
        playerData.SetProfile(profileIndex);
        yield return Wait.For(playerData.SaveToFile(updateLastSaveTime: false));

        var directory = new Analytics.EventParameter(Analytics.ParameterProfileDirectory, playerData.profile.directory);
        Analytics.LogEvent(Analytics.EventChangeUserProfile, directory);

        // What was waiting to be shown was meant for the previous player.
        InformationPanel.ClearQueues();
        Finish(true);
    }
}
