namespace FreshCoat.Game;

/// <summary>
/// The state of a tutorial whose lesson is over, or was skipped: the bubble put away and the screen as the rest of the visit needs it.
/// Nothing comes after it.
/// </summary>
public abstract class TutorialEndState<TController>(TController controller) : TutorialStateOf<TController>(controller)
    where TController : TutorialSceneController
{
    public override void Init()
    {
        base.Init();
        StandDown();
        GiveBack();
    }

    /// <summary>What else the tutorial changed on the screen, put back.</summary>
    protected virtual void GiveBack() { }

    public sealed override void SwapWithNextState() { }
}
