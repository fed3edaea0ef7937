namespace FreshCoat.Game;

// A tap on a fuse box opens its inside while it is broken, and swings its door once it is mended.
public sealed partial class ToolHands
{
    ActionState energyBoxInteractionState;

    public void HandleEnergyBox(EnergyBox box)
    {
        if (!box.isRepaired && !OrderAllows(OrderTaskData.Type.ReplaceFuses))
            return;

        handsPrimaryText = box.IsOpen() ? ActionIndicator.TEXT_CLOSE : ActionIndicator.TEXT_OPEN;
        if (ActsOnTap(ref energyBoxInteractionState))
            box.OnTap();
    }
}
