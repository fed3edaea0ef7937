namespace FreshCoat.Game;

/// <summary>When an element of an assembly may be used, a station entered or the whole finished. Empty lists always hold.</summary>
public struct AssemblyConditions
{
    public List<SocketElement>? mustBeFree;
    public List<SocketElement>? mustBeFilled;
    public List<PlugElement>? mustBePlugged;
    public List<SwitchElement>? mustBeEnabled;
    public List<SwitchElement>? mustBeDisabled;

    /// <summary>The camera stations at which this holds; none listed holds at every one.</summary>
    public List<int>? cameraMustBeInPosition;

    public readonly bool AreMet(EquipmentAssembler equipmentAssembler)
    {
        if (cameraMustBeInPosition is { Count: > 0 } stations && !stations.Contains(equipmentAssembler.GetCurrentCameraPositionIndex()))
            return false;
        if (mustBePlugged?.Exists(plug => plug.pluggedTo is null) == true)
            return false;
        if (mustBeEnabled?.Exists(toggle => !toggle.onOff) == true)
            return false;
        if (mustBeDisabled?.Exists(toggle => toggle.onOff) == true)
            return false;
        if (mustBeFilled?.Exists(socket => !socket.isUsed) == true)
            return false;
        return mustBeFree?.Exists(socket => socket.isUsed) != true;
    }
}
