namespace FreshCoat.Game;

// A tap on a fuse box opens its inside while it is broken, and swings its door once it is mended.
public sealed partial class ToolHands
{
    [NotCopied] public int energyBoxInteractionState;

    public void HandleEnergyBox(EnergyBox box)
    {
        if (box.boxState != 0 && !OrderAllows(OrderTaskData.Type.ReplaceFuses))
            return;

        handsPrimaryText = box.IsOpen() ? ActionIndicator.TEXT_CLOSE : ActionIndicator.TEXT_OPEN;
        switch (energyBoxInteractionState)
        {
            case 0:
                if (pointerDownStatus)
                    energyBoxInteractionState = 1;
                break;
            case 1:
                if (pointerUpStatus && IsPointerUpValid())
                    energyBoxInteractionState = 2;
                else if (!IsPointerUpValid())
                    energyBoxInteractionState = 0;
                break;
            case 2:
                energyBoxInteractionState = 0;
                box.OnTap();
                break;
        }
    }
}
