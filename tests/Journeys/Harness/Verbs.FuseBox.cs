namespace FreshCoat.Journeys;

public static partial class Verbs
{
    /// <summary>Stands before the house's fuse box, taps it open and waits for the view to settle on its inside.</summary>
    public static EnergyBoxInside OpenFuseBox(Vector3 feet)
    {
        var box = EnergyBox.instance ?? throw new InvalidOperationException("The house has no fuse box.");
        StandAndLookAt(feet, box.Owner.Position);
        Press(Key.Space);
        WaitUntil(() => box.Owner.GetInChildren<EnergyBoxInside>() is not null, 2, "the inside of the box");
        var inside = box.Owner.GetInChildren<EnergyBoxInside>()!;
        WaitUntil(() => PlayerHead.instance!.cameraLook.cameraLockInterpolationFactor >= 1, 4, "the view on the inside");
        return inside;
    }

    /// <summary>Taps a part of an open fuse box where it shows on the screen, as a finger would.</summary>
    public static void TapPart(Component part) =>
        ClickAt(MainCamera.instance!.mainCamera.WorldToScreen(part.Owner.Require<Collider>().Bounds.Center).AsVector2());

    /// <summary>
    /// Does what is left inside an open fuse box in the order that it lets a player: old fuses out, new fuses in, their screws turned,
    /// the switches up. Each time the next part that glows is tapped, once the view and the parts are still. Returns when every part
    /// is done, while the box still finishes.
    /// </summary>
    public static void RepairFuses(EnergyBoxInside inside)
    {
        var assembler = inside.Owner.Require<EquipmentAssembler>();
        Component[] parts = [.. inside.oldFuseElements, .. inside.fuses, .. inside.fuseScrews, .. inside.switchElements.OfType<SwitchElement>()];
        static bool IsDone(Component part) => part is SwitchElement { onOff: true } or PlugElement { pluggedTo: not null };
        bool IsStill() => PlayerHead.instance!.cameraLook.cameraLockInterpolationFactor >= 1 && !EquipmentAssembler.AreAnyTweenInChildren(inside.Owner);
        bool CanBeDone(Component part) => part switch
        {
            SwitchElement toggle => toggle.canBeSwitched.AreMet(assembler),
            PlugElement plug => plug.canBePlugged.AreMet(assembler),
            _ => false,
        };
        Component? NextPart() => parts.FirstOrDefault(part => !IsDone(part) && CanBeDone(part));

        while (!parts.All(IsDone))
        {
            WaitUntil(() => IsStill() && NextPart() is not null, 4, "the next part to tap");
            var part = NextPart()!;
            TapPart(part);
            WaitUntil(() => IsDone(part), 2, $"{part.Owner.Name} done");
        }
    }

    /// <summary>
    /// Puts a broken fuse box right from start to end, as <see cref="RepairFuses"/> does, waits for its inside to go and says OK to
    /// any reward that follows.
    /// </summary>
    public static void RepairFuseBox(Vector3 feet)
    {
        var inside = OpenFuseBox(feet);
        RepairFuses(inside);
        WaitUntil(() => !inside.Owner.Exists() && PlayerHead.instance!.controller.canControl, 6, "the box shut");
        DismissRewards();
    }

    /// <summary>Says OK to the windows that a finished step of an achievement brings, one after another.</summary>
    public static void DismissRewards()
    {
        Linger(0.5f);
        while (IsShowing("Achievement unlocked") || IsShowing("You have earned Brickcoins"))
        {
            Click("OK");
            Linger(0.5f);
        }
    }
}
