/*
 * Loads the house h000, holds the forward key for 1.5 and writes the body's state to the console
 * before and after. The walk is judged by comparing the two printed positions and the two shots.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>Walking through the office with the keys and the mouse: the pace, the look's limits and what stops the body.</summary>
public sealed class WalkJourney : Journey
{
    public override bool IsShowcase => true;

    public override Action[] Sittings => [WalkTheOffice];

    static FP_Controller Body => PlayerHead.instance!.controller;

    static void WalkTheOffice()
    {
        StartAndSettle();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation("h000", stopMusic: true));
        // Waits for the name as well, so that a house loaded earlier cannot end the wait.
        WaitUntil(() => IsSettled() && IsInHouse && House.instance!.houseName == "h000" && PlayerHead.instance is not null);
        Linger(1);
        Shot("arrived");
        var start = Body.Owner.Position;
        Console.WriteLine($"start {start} room {PlayerHead.instance!.room?.roomName} tools {PlayerHead.instance.tools.Count} held {PlayerHead.instance.selectedTool}");
        Hold(Key.W, 1.5f);
        Console.WriteLine($"after {Body.Owner.Position} speed {Body.speed} grounded {Body.IsGrounded()}");
        Shot("walked");
    }
}
