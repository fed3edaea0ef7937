namespace FreshCoat.Game;

/// <summary>A stack of states that is never empty. Only the top one is updated.</summary>
public sealed class StateManager
{
    readonly Stack<BaseState> stateStack = new();

    public StateManager()
    {
        currentState = new BaseState { manager = this };
        stateStack.Push(currentState);
    }

    public BaseState currentState { get; private set; }

    /// <summary>True while the stack is cleared because its owner is going away: states must then leave the scene alone.</summary>
    public bool isInOnDestroy { get; private set; }

    public void PushState(BaseState newState)
    {
        newState.manager = this;
        currentState.Suspend();
        stateStack.Push(newState);
        newState.Init();
        currentState = stateStack.Peek();
    }

    /// <summary>Ends the current state, which must not be the bottom one.</summary>
    public void PopState()
    {
        var results = currentState.Destroy();
        stateStack.Pop();
        currentState = stateStack.Peek();
        currentState.Resume(results);
    }

    /// <summary>Replaces the current state; the one below hears nothing of it.</summary>
    public void SwapState(BaseState newState)
    {
        newState.manager = this;
        currentState.Destroy();
        stateStack.Pop();
        stateStack.Push(newState);
        currentState = newState;
        newState.Init();
    }

    /// <summary>Ends every state from the top down and leaves <paramref name="newState"/> as the only one.</summary>
    public void ClearStack(BaseState newState, bool onDestroy)
    {
        isInOnDestroy = onDestroy;
        while (stateStack.Count > 1)
            PopState();

        currentState = stateStack.Peek();
        SwapState(newState);
        isInOnDestroy = false;
    }

    public void Update() => currentState.Update();

    public void FixedUpdate() => currentState.FixedUpdate();
}
