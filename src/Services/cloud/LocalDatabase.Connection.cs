/*
 * Tells listeners whether the cloud is usable by checking cloud.isUsable every second while anyone
 * is watching. WatchConnection starts the timer and posts the present state to the newcomer, later
 * ticks report only changes, and UnwatchConnection stops the timer with the last watcher.
 */
namespace FreshCoat.Services;

sealed partial class LocalDatabase
{
    static readonly TimeSpan connectionPollInterval = TimeSpan.FromSeconds(1);

    readonly List<(IDatabaseReference reference, EventHandler<ValueChangedEventArgs> handler)> connectionWatchers = [];
    Timer? connectionPoll;
    /// <summary>
    /// Null until the first tick, which therefore reports whatever it finds, even if a new listener
    /// has just been told the same.
    /// </summary>
    bool? wasConnected;

    void WatchConnection(IDatabaseReference reference, EventHandler<ValueChangedEventArgs> handler)
    {
        lock (connectionWatchers)
        {
            connectionWatchers.Add((reference, handler));
            connectionPoll ??= new Timer(_ => ReportConnection(onlyChanges: true), null, connectionPollInterval, connectionPollInterval);
        }
        var connected = cloud.isUsable;
        MainThread.Post(() => handler(reference, Report(reference, connected)));
    }

    void UnwatchConnection(EventHandler<ValueChangedEventArgs> handler)
    {
        lock (connectionWatchers)
        {
            // Drops every entry with this handler, whichever reference it was added through.
            connectionWatchers.RemoveAll(watcher => watcher.handler == handler);
            if (connectionWatchers.Count == 0)
            {
                connectionPoll?.Dispose();
                connectionPoll = null;
            }
        }
    }

    void ReportConnection(bool onlyChanges)
    {
        var connected = cloud.isUsable;
        lock (connectionWatchers)
        {
            if (onlyChanges && connected == wasConnected)
                return;

            wasConnected = connected;
            // Posted, so that no handler runs while the lock is held.
            foreach (var (reference, handler) in connectionWatchers)
                MainThread.Post(() => handler(reference, Report(reference, connected)));
        }
    }

    static ValueChangedEventArgs Report(IDatabaseReference reference, bool connected) =>
        new(new DataSnapshot(reference.key, connected ? "true" : "false"));
}
