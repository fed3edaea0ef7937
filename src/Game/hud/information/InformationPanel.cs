namespace FreshCoat.Game;

// TODO: the bar and its queues of messages.
public sealed class InformationPanel : Component
{
    public static InformationPanel? instance { get => field.IfExists(); private set; }

    // TODO: empty the panel's queue and the one kept for the next level.
    public static void ClearQueues() { }

    // TODO: take the message with this id away.
    public void RemoveInformation(string id) { }

    protected override void OnCreate() => instance ??= this;
}
