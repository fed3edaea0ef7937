/*
 * Checks the order in which StateManager calls the states on its stack. Recorder states write each
 * callback into the shared list, and the tests compare the whole list, so a missing, extra or
 * misplaced call fails.
 */
namespace FreshCoat.Game.Tests;

public class StateManagerTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the stack and the list start empty.
    /// </summary>
    readonly StateManager states = new();
    readonly List<string> calls = [];

    [Fact]
    public void States_are_suspended_swapped_and_resumed_in_order()
    {
        states.PushState(new Recorder("A", calls));
        states.PushState(new Recorder("B", calls));
        states.SwapState(new Recorder("C", calls));
        states.Update();
        states.PopState();

        Assert.Equal(["init A", "suspend A", "init B", "destroy B", "init C", "update C", "destroy C", "resume A after C"], calls);
    }

    [Fact]
    public void Clearing_unwinds_from_the_top_and_tells_states_that_their_owner_is_going()
    {
        // On an empty stack a swap acts as a first push.
        states.SwapState(new Recorder("A", calls));
        states.PushState(new Recorder("B", calls));
        calls.Clear();

        states.ClearStack(new Recorder("X", calls), onDestroy: true);

        // A is resumed with B's result before it is destroyed in its turn, and X starts last.
        Assert.Equal(["abandon B", "resume A after B", "abandon A", "init X"], calls);
        Assert.False(states.isInOnDestroy);
    }

    sealed class Recorder(string name, List<string> calls) : BaseState
    {
        public override void Init() => calls.Add($"init {name}");

        public override void Suspend() => calls.Add($"suspend {name}");

        public override void Resume(StateExitValue? results) => calls.Add($"resume {name} after {results?.data}");

        public override void Update() => calls.Add($"update {name}");

        public override StateExitValue Destroy()
        {
            // The flag is read during the call, so the log shows whether it was already set when
            // the state was destroyed.
            calls.Add(manager.isInOnDestroy ? $"abandon {name}" : $"destroy {name}");
            return new StateExitValue(GetType(), name);
        }
    }
}
