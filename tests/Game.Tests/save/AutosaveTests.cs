/*
 * Checks when changes lead to a save, and what becomes of the change counters while a save runs,
 * fails or is skipped. The tests run inside Fresh.Run, call Begin first and raise counters on the
 * shared PlayerActions by hand. Live then lets time pass while calling its Update, and the number
 * of files in the Backup folder shows how many saves were made.
 */
using static FreshCoat.Game.Tests.Saves;

namespace FreshCoat.Game.Tests;

public class AutosaveTests
{
    static PlayerActions actions => Data.actions;

    [Fact]
    public void An_autosave_comes_with_the_eleventh_change_or_45_seconds_after_the_first() => Fresh.Run(() =>
    {
        Begin();
        for (var i = 0; i < 10; i++)
        {
            // Ten rounds of two increments must leave 10 and not 20, so two changes made with no
            // frame between them count as one.
            actions.houseCounter++;
            actions.houseCounter++;
            Live(0.1f);
        }

        Assert.Equal((10, 0), (actions.houseCounter, FilesIn("Backup").Length));
        actions.houseCounter++;
        // 100 seconds cover two more 45-second periods, yet one backup is expected: once the
        // counter is back at 0, nothing more is written.
        Live(100);
        Assert.Equal((0, 1), (actions.houseCounter, FilesIn("Backup").Length));

        actions.profileCounter++;
        Live(30);
        actions.profileCounter++;
        // 30 + 14.9 = 44.9 seconds since the first change, still short of 45. The second change at
        // 30 seconds must not restart the period, so another 0.5 is enough.
        Live(14.9f);
        Assert.Single(FilesIn("Backup"));
        Live(0.5f);
        Assert.Equal(2, FilesIn("Backup").Length);
    });

    [Fact]
    public void An_unforced_save_writes_only_for_changes_up_to_its_run_or_for_a_running_time_limit() => Fresh.Run(() =>
    {
        var timed = new OrderData { fileName = "o900", timeLimit = 600 };
        Begin(new OrdersStorage { orders = [timed] });
        var (starts, ends) = (Heard<SaveGameStartEvent>(), Heard<SaveGameEndEvent>());
        Assert.True(Finish(new SaveGameOperation(forceSave: false)));
        Assert.Empty(FilesIn("Backup"));

        // Created before the change but run after it, so this operation has to look at the
        // counters when it runs.
        var waiting = new SaveGameOperation(forceSave: false);
        actions.houseCounter++;
        Finish(waiting);
        EnterOrder(new Site(new Rect(0, 0, 1, 1)).House, timed);
        Finish(new SaveGameOperation(forceSave: false));

        Play.Frames();
        Assert.Equal((2, 2, 2), (FilesIn("Backup").Length, starts.Count, ends.Count));
    });

    [Fact]
    public void A_change_made_during_a_save_stays_counted_even_across_a_house_load() => Fresh.Run(() =>
    {
        Begin();
        foreach (var loadsHouse in (bool[])[false, true])
        {
            actions.houseCounter++;
            var save = new SaveGameOperation(forceSave: true).Run();
            // Lets the save get under way, so that the next change falls inside it. That change
            // must survive the save's end, with or without the Reset between them.
            Play.Frames();
            if (loadsHouse)
                actions.Reset();
            actions.houseCounter++;
            Play.Until(() => save.IsDone);
            Assert.Equal(1, actions.houseCounter);
        }
    });

    [Fact]
    public void A_failed_autosave_keeps_its_changes_and_is_tried_again_after_a_period() => Fresh.Run(() =>
    {
        Begin();
        // A folder at the save file's path makes the write fail until it is deleted.
        var obstacle = Directory.CreateDirectory(SavePaths.saveFile);
        actions.houseCounter = 11;
        // Eleven changes trigger a save at once. A single logged error after 44 seconds shows that
        // the failure is not retried on every Update; two more seconds complete the period.
        Live(44);
        Assert.Equal(["Failed to serialize and compress player data file"], LoggedErrors.Take());
        Assert.Equal((11, 0), (actions.houseCounter, FilesIn("Backup").Length));

        obstacle.Delete();
        Live(2);
        Assert.Equal((0, 1), (actions.houseCounter, FilesIn("Backup").Length));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_a_minimised_window_saves_even_when_the_queue_is_held_up(bool isHeldUp) => Fresh.Run(() =>
    {
        Begin();
        Application.LastWork = SaveGameOperation.SaveBeforeClosing;
        if (isHeldUp)
            GameManager.asynchronousOperationQueue.Add(new EndlessOperation());
        Profile.money = 7;
        Application.IsPaused = true;

        // No frame is played after the money changes, so the write has to come from Close itself.
        Host.Current.Close();
        Assert.Equal(7, Reload().profiles[0].money);
    });

    static void Live(float seconds)
    {
        for (var end = Time.Real + seconds; Time.Real < end; Play.Frames())
            actions.Update();
    }

    sealed class EndlessOperation : AsynchronousOperation
    {
        protected override IEnumerator<Wait> Coroutine()
        {
            yield break;
        }
    }
}
