/*
 * Checks that a handler listed in Subscriptions is attached to its source once and let go at the
 * right moment: on disabling through WhileEnabled, on destruction through UntilDestroyed, or on
 * Clear. A Bell serves as the source, and the tests count its handlers or ring it. The two
 * component types share the static bell and the counts are absolute, so a handler left over from
 * another test would upset them.
 */
namespace FreshCoat.Engine.Tests;

public class SubscriptionsTests
{
    static readonly Bell bell = new();

    [Fact]
    public void AHandlerListedWhileEnabledIsAttachedOnceAndLeavesWithEachDisable() => Fresh.Run(() =>
    {
        // Adding the component has already run OnEnable, with no frame played, and its two calls
        // to Listen count as one.
        var listener = SceneObject.Create("listener").Add<ListensWhileEnabled>();
        Assert.Equal(1, bell.Listeners);

        listener.Enabled = false;
        Assert.Equal(0, bell.Listeners);
        listener.Enabled = true;
        Assert.Equal(1, bell.Listeners);
        listener.Owner.Active = false;
        Assert.Equal(0, bell.Listeners);
        listener.Owner.Active = true;
        // The bell first rings after the third enabling, so Heard is 1 only if exactly one handler
        // is attached by then.
        bell.Ring();
        Assert.Equal(1, listener.Heard);

        listener.Owner.Destroy();
        Play.Frames();
        Assert.Equal(0, bell.Listeners);
    });

    [Fact]
    public void AHandlerListedUntilDestroyedOutlivesDisablingButNotDestruction() => Fresh.Run(() =>
    {
        var listener = SceneObject.Create("listener").Add<ListensUntilDestroyed>();
        // OnStart does the listing, so frames must play before the owner is made inactive.
        Play.Frames();
        listener.Owner.Active = false;
        bell.Ring();
        Assert.Equal(1, listener.Heard);

        // Destroyed while inactive, so that no disabling comes first.
        listener.Owner.Destroy();
        Play.Frames();
        Assert.Equal(0, bell.Listeners);
    });

    [Fact]
    public void ClearingDetachesEverySourceAndEventOnceTheLastFirst() => Fresh.Run(() =>
    {
        var (first, second) = (new Bell(), new Bell());
        List<string> detached = [];
        Action handler = () => { };
        var subscriptions = new Subscriptions();
        // The third entry repeats source, event name and handler, so it is not attached again. The
        // next call differs from the first in the event name alone and does attach: first has 2
        // handlers, second has 1, and 3 are kept.
        foreach (var (source, name) in new[] { (first, "first"), (second, "second"), (first, "first") })
            subscriptions.Add(source, nameof(Bell.Rang), handler, static (b, h) => b.Rang += h, (b, h) => { b.Rang -= h; detached.Add(name); });
        subscriptions.Add(first, "another event", handler, static (b, h) => b.Rang += h, (b, h) => { b.Rang -= h; detached.Add("other"); });
        Assert.Equal((2, 1), (first.Listeners, second.Listeners));
        Assert.Equal(3, subscriptions.Count);

        subscriptions.Clear();
        // A second Clear must find nothing, or the list of detached names would grow beyond three.
        subscriptions.Clear();
        Assert.Equal(["other", "second", "first"], detached);
        Assert.Equal((0, 0), (first.Listeners, second.Listeners));
    });

    [Fact]
    public void ALanguageListenerHearsEachChangeUntilCleared() => Fresh.Run(() =>
    {
        var heard = 0;
        var subscriptions = new Subscriptions();
        subscriptions.OnLanguageChanged(Count);
        // Both delegates made from Count are equal, so one change of language adds 1 and not 2.
        subscriptions.OnLanguageChanged(Count);
        Translations.Current = new TextLanguage { Code = "xx", Name = "Test" };
        subscriptions.Clear();
        Translations.Current = new TextLanguage { Code = "yy", Name = "Another" };
        Assert.Equal(1, heard);

        void Count() => heard++;
    });

    sealed class Bell
    {
        public event Action? Rang;

        /// <summary>
        /// The invocation list has an entry for each attachment, repeats included, and the event is
        /// null while nobody listens.
        /// </summary>
        public int Listeners => Rang?.GetInvocationList().Length ?? 0;

        public void Ring() => Rang?.Invoke();
    }

    // Each lists its handler twice, as a component that is enabled again or started late might.
    sealed class ListensWhileEnabled : Component
    {
        public int Heard { get; private set; }

        protected override void OnEnable()
        {
            Listen();
            Listen();
        }

        void Listen() => WhileEnabled.Add(bell, nameof(Bell.Rang), OnRang, static (b, h) => b.Rang += h, static (b, h) => b.Rang -= h);

        void OnRang() => Heard++;
    }

    sealed class ListensUntilDestroyed : Component
    {
        public int Heard { get; private set; }

        protected internal override void OnStart()
        {
            UntilDestroyed.Add(bell, nameof(Bell.Rang), OnRang, static (b, h) => b.Rang += h, static (b, h) => b.Rang -= h);
            UntilDestroyed.Add(bell, nameof(Bell.Rang), OnRang, static (b, h) => b.Rang += h, static (b, h) => b.Rang -= h);
        }

        void OnRang() => Heard++;
    }
}
