using static FreshCoat.Content.Ui;
using static FreshCoat.Game.Event_MonthlyEvent;

namespace FreshCoat.Content;

/// <summary>The scene that rides along with a house while an event runs: the main character's speech bubble, for the event's greeting.</summary>
sealed class MonthlyEventScene : IContentSource
{
    public void Publish() => Stage.Define(SceneNames.MONTHLY_EVENT, scene =>
        scene.Add(ScreenCanvas("EventCanvas", MessageWindows.Order, MessageWindows.Bubble(out var window)))
            .Add(new EventController { messageWindow = window }));
}
