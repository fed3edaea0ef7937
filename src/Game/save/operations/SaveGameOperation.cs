namespace FreshCoat.Game;

/// <summary>The one way in which the game saves: the loaded house if it has changed, then the profiles.</summary>
public sealed class SaveGameOperation : AsynchronousOperation
{
    const float CLOSING_PATIENCE_SECONDS = 3;

    // A save that is run directly can meet one from the queue, and both would write the same house file.
    static bool isAnyWriting;

    readonly PlayerData playerData = GameManager.playerData;
    PlayerActions.Mark written;
    bool needSaving;
    bool needHouseSaving;

    public SaveGameOperation(bool forceSave)
    {
        needSaving = forceSave;
        NoteChanges();
    }

    /// <summary>Queues a forced save, unless a save is waiting or running.</summary>
    public static void QueueForced()
    {
        if (!GameManager.asynchronousOperationQueue.Contains<SaveGameOperation>())
            GameManager.asynchronousOperationQueue.Add(new SaveGameOperation(forceSave: true));
    }

    /// <summary>Saves as leaving a house does: through the queue, so that a house is never written while it is loading.</summary>
    public static IEnumerator<Wait> SaveBeforeClosing()
    {
        if (GameManager.playerData is not { profile: not null } playerData)
            yield break;

        var save = new SaveGameOperation(forceSave: true);
        GameManager.asynchronousOperationQueue.Add(save);
        var deadline = Time.Real + CLOSING_PATIENCE_SECONDS;
        yield return Wait.Until(() => save.isDone || (Time.Real > deadline && !isAnyWriting));

        // The queue is waiting for the player or for a connection. The profiles at least can be saved past it.
        if (!save.isDone)
            yield return Wait.For(playerData.SaveToFile(updateLastSaveTime: true));
    }

    protected override IEnumerator<Wait> Coroutine()
    {
        yield return Wait.Until(() => !isAnyWriting);

        // The player has gone on working while this waited.
        NoteChanges();
        if (needSaving)
            yield return Wait.For(Write());
        else
            Finish(true);
    }

    protected override void AfterRun()
    {
        if (needSaving && isSuccessful)
            playerData.actions.ConfirmSaved(written);
        else if (needSaving)
            playerData.actions.PostponeAfterFailure();

        base.AfterRun();
        if (needSaving)
        {
            SaveNotices.NoteSaveOutcome(isSuccessful);
            EventManager.Publish(new SaveGameEndEvent());
        }
    }

    void NoteChanges()
    {
        needHouseSaving |= playerData.actions.NeedHouseSaving();
        needSaving |= needHouseSaving || playerData.actions.NeedProfileSaving();
    }

    IEnumerator<Wait> Write()
    {
        isAnyWriting = true;
        try
        {
            EventManager.Publish(new SaveGameStartEvent());
            written = playerData.actions.MarkChanges();

            var houseSave = needHouseSaving && House.instance.Exists() ? new SaveHouseOperation() : null;
            if (houseSave is not null)
                yield return houseSave.RunAndWait();

            yield return Wait.For(playerData.SaveToFile(updateLastSaveTime: true));
            Finish(playerData.wasLastSaveWritten && houseSave is not { isSuccessful: false });
        }
        finally
        {
            isAnyWriting = false;
        }
    }
}
