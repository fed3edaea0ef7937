/*
 * Drives the cleaning tools through a real house load, one chore per sitting, and checks the
 * game's own state as well as the texts on screen. Each sitting starts with Arrive, then finds its
 * target on the stage, stands the player in front of it, makes sure of the tool, presses a key and
 * waits for the state that proves the result. Targets are looked up afresh after every arrival,
 * since a load builds the house again. The sittings depend on their order: the heap question is
 * answered in the first, and the second expects not to be asked again.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// Cleaning up the house on Orchard Close: the first heap asks whether insects or glass, glass takes its place and the settings put the
/// insects back; the mop wipes the stains off the garage walls, the vacuum cleaner takes the heap in a few cycles, the spray bottle
/// waters the dry plant by the front door after a first try given up by looking away; and the ladder is fetched, set down and climbed.
/// </summary>
public sealed class CleaningJourney : Journey
{
    public override bool IsShowcase => true;

    public override Action[] Sittings => [AnswerTheHeapQuestion, MopTheWalls, VacuumTheHeap, WaterThePlant, ClimbTheLadder];

    /// <summary>
    /// Inside this class the constant hides the game type of the same name, so Arrive has to reach
    /// that type by its full global name.
    /// </summary>
    const string House = "h101";
    const string Question = "Would you like to use vacuum to vacuum insects or glass pieces?";

    static PlayerHead Head => PlayerHead.instance!;

    static readonly Vector3 HeapPoint = new(1.6f, 0, 2.3f);

    /// <summary>
    /// Gives null when no heap is left. Doomed groups are skipped so that, while one kind replaces
    /// the other, the outgoing heap is not taken for the new one.
    /// </summary>
    static VacuumableObjectsGroup? Heap() => Stage.FindAll<VacuumableObjectsGroup>().FirstOrDefault(group => !group.Owner.IsDoomed);

    // The pieces are small, and the aim must be on one for the tap to start a cycle.
    static Vector3 APiece(VacuumableObjectsGroup heap) =>
        heap.Owner.Children.Select(piece => piece.Require<Collider>().Bounds.Center).MinBy(point => Vector3.DistanceSquared(point, HeapPoint));

    /// <summary>
    /// Null without a heap or a prefab lookup, so a wait that polls this during a swap goes on
    /// waiting instead of failing.
    /// </summary>
    static string? HeapKind() => Heap() is { } heap ? PrefabLookup.instance?.FindPrefabName(heap.Owner) : null;

    static void Arrive()
    {
        StartAndSettle();
        var profile = GameManager.playerData.profile;
        // The profile is prepared before the load is queued, so the house opens with the office
        // set and no orders active.
        profile.office = Office;
        profile.activeOrders.Clear();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(House, stopMusic: true));
        // The conditions run from left to right, so the house instance is read only once the
        // player is known to be in a house.
        WaitUntil(() => IsSettled() && IsInHouse && global::FreshCoat.Game.House.instance!.houseName == House && PlayerHead.instance?.GetTool<ToolMop>() is not null);
        Linger(0.5f);
        Shot("arrived");
    }

    // Walking into a room hands over the tool for its first chore; the one wanted may already be in hand.
    static void TakeUnlessHeld(string tool)
    {
        // Gives the automatic hand-over time to happen before the selected tool is read.
        Linger(0.5f);
        if (Head.selectedToolId != tool)
            TakeTool(tool);
    }

    static void AnswerTheHeapQuestion()
    {
        Arrive();
        ExpectText(Question);
        Shot("heap-question");
        // Noted before the click, because the answer replaces the heap with another object; the
        // new one must stand within a millimetre of this point.
        var at = Heap()!.Owner.Position;
        Click("Broken glass");
        WaitUntil(() => HeapKind() == "glass_spawner_01", 3);
        ExpectNear(0, Vector3.Distance(at, Heap()!.Owner.Position), 0.001f, "how far the glass heap moved");
        ExpectEqual(GameSettings.InsectsChoice.Glass, GameManager.settings.insectsToggle);
        StandAndLookAt(new(3.4f, 0, 0.9f), HeapPoint);
        Linger(0.5f);
        Shot("glass-heap");

        Click("InGameMenuButton");
        Click("Settings");
        var panel = SettingsPanel.instance!;
        ExpectText("Heaps to vacuum");
        // One step on from glass brings the choice round to insects, and the heap has to change
        // while the settings are still open.
        Click(panel.insectsToggleDropdown.nextButton.Owner);
        WaitUntil(() => HeapKind() == "bugs_spawner_01", 3);
        Click("close");
        WaitUntil(() => !panel.settingsWindow.isVisible);
        Linger(1);
        Shot("insects-back");
    }

    static void MopTheWalls()
    {
        Arrive();
        ExpectNoText(Question, 1);
        foreach (var (feet, spot, name) in new[]
        {
            (new Vector3(1.6f, 0, 4.4f), new Vector3(0, 1.15f, 4.4f), "dirt_wall_01"),
            (new Vector3(2.2f, 0, 1.3f), new Vector3(3.9f, 0.7f, 1.3f), "dirt_wall_02"),
        })
        {
            var stain = Stage.FindAll<MeshRenderer>().First(renderer => renderer.Owner.Name == name).Owner;
            StandAndLookAt(feet, spot);
            TakeUnlessHeld(Tool.MOP);
            ExpectText("Click to start cleaning");
            Shot($"{name}-dirty");
            Press(Key.Space);
            Linger(0.3f);
            Shot($"{name}-wiping");
            // The stain goes in two stages: first it moves to the default layer, then the object
            // itself disappears.
            WaitUntil(() => stain.Layer == PhysicsMasks.Default, 3);
            WaitUntil(() => !stain.Exists(), 2);
            Linger(0.3f);
            Shot($"{name}-clean");
        }
    }

    static void VacuumTheHeap()
    {
        Arrive();
        var heap = Heap()!;
        var before = heap.Owner.Children.Count;
        StandAndLookAt(new(3.4f, 0, 0.9f), APiece(heap));
        TakeUnlessHeld(Tool.VACUUM_CLEANER);
        ExpectText("Click to start vacuuming");
        Shot("heap");

        var cycles = 0;
        // The counter rises after the comparison, so the first pass sees 1 and a heap that never
        // empties stops the loop after six cycles.
        while (heap.Exists() && cycles++ < 6)
        {
            // Aimed again on each pass, since the piece aimed at before may have been taken.
            StandAndLookAt(new(3.4f, 0, 0.9f), APiece(heap));
            Press(Key.Space);
            WaitUntil(() => Head.GetTool<ToolVacuumCleaner>()!.vacuumingState == ToolBase.ActionState.Acting, 1);
            // Timed from the moment the tool starts acting, not from the key press, so any lead-in
            // is left out of the cycle's length.
            var started = Time.Now;
            Linger(0.8f);
            if (cycles == 1)
            {
                Shot("vacuuming");
                Expect(heap.Owner.Children.Count < before, "pieces taken in the first cycle");
            }
            WaitUntil(() => Head.GetTool<ToolVacuumCleaner>()!.vacuumingState == ToolBase.ActionState.Idle, 4);

            // A finished heap hands the player the tool for the next chore, which ends the cycle early.
            if (heap.Exists())
            {
                ExpectNear(ToolVacuumCleaner.CYCLE_SECONDS, Time.Now - started, 0.05f, "the cycle's length");
                // A heap that survives a cycle must hold more than LAST_PIECES; with that many or
                // fewer it should have been finished off.
                Expect(heap.Owner.Children.Count > ToolVacuumCleaner.LAST_PIECES, "more than five pieces while the heap lasts");
            }
        }
        Expect(!heap.Exists(), "the heap gone");
        Linger(0.5f);
        Shot("heap-gone");
    }

    static void WaterThePlant()
    {
        Arrive();
        var plant = Stage.FindAll<Plant>().First(candidate => candidate.ShouldBeWatered());
        var sign = plant.billboard!;
        Expect(sign.Active);
        var top = plant.Owner.Position + new Vector3(0, 0.6f, 0);
        // About 1.4 m from the plant, on its positive z side.
        var feet = plant.Owner.Position + new Vector3(-0.7f, 0, 1.2f);
        StandAndLookAt(feet with { Y = 0 }, top);
        TakeUnlessHeld(Tool.SPRAY_BOTTLE);
        ExpectText("Click to start watering");
        Shot("dry-plant");

        // Given up halfway by looking away, the watering is lost.
        Press(Key.Space);
        Linger(1.5f);
        Expect(plant.state > 0.2f, "water given in 1.5 s");
        // The player stands at z + 1.2 and now looks at z + 2, so the view swings to the far side
        // from the plant.
        StandAndLookAt(feet with { Y = 0 }, top + new Vector3(0, 0, 2));
        // Compared exactly: the progress drops straight to zero rather than draining away.
        ExpectEqual(0f, plant.state);

        StandAndLookAt(feet with { Y = 0 }, top);
        ExpectText("Click to start watering");
        Press(Key.Space);
        Linger(1);
        Shot("watering");
        WaitUntil(() => plant.state >= 1, 5);
        Linger(0.1f);
        Shot("sign-swelling");
        // The sign outlasts the watering by a moment, so its end is waited for separately.
        WaitUntil(() => !sign.Active, 2);
        ExpectNoText("Click to start watering", 1);
        Shot("watered");
    }

    static void ClimbTheLadder()
    {
        Arrive();
        StandAndLookAt(new(5.5f, 0, 3.5f), new(5.5f, 0, 5.5f));
        Press(Key.Tab);
        Linger(0.5f);
        Click($"Tool_{Tool.LADDER}");
        // Choosing the ladder ends with the hands selected and already carrying it, so the hands
        // are what is checked here and when it is set down.
        WaitUntil(() => Head.selectedToolId == Tool.HANDS && Head.GetTool<ToolHands>()!.IsSnapping(), 3);
        Linger(1);
        Expect(Ladder.instance is null, "no standing ladder while it is carried");
        Shot("ladder-carried");
        Press(Key.Space);
        WaitUntil(() => !Head.GetTool<ToolHands>()!.IsSnapping(), 5);
        Linger(1);
        var ladder = Ladder.instance!.Owner;
        // The climb starts 1.1 m out along the ladder's own forward direction, so it works
        // whichever way the ladder was set down.
        var start = ladder.Position + ladder.Forward * 1.1f;
        StandAndLookAt(start with { Y = 0 }, ladder.Position + new Vector3(0, 1.6f, 0));
        Shot("ladder-placed");
        var height = Head.Owner.Position.Y;
        Hold(Key.W, 2);
        Expect(Head.controller.ladderMode, "climbing");
        Expect(Head.Owner.Position.Y > height + 0.8f, "the head higher up the ladder");
        Shot("ladder-climbed");
    }
}
