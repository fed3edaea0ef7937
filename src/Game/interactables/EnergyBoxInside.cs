namespace FreshCoat.Game;

/// <summary>
/// The inside of a fuse box, on its assembly template: what the box's mask says is done is shown done when it opens, and what the
/// player did is read back into a mask when it closes. Bits 0 to 5 are the old fuses still in, 6 to 11 the sockets still empty,
/// 12 to 16 the switches still off.
/// </summary>
public sealed class EnergyBoxInside : Component
{
    const int FUSES = 6;
    const int SWITCHES = 5;
    const int FUSES_MASK = (1 << FUSES) - 1;

    /// <summary>The state that the inside shows for a stored one: every old fuse still in has an empty socket to go to.</summary>
    public static int Normalise(int seed)
    {
        var state = seed % EnergyBox.STATE_LIMIT;
        var fuses = state & FUSES_MASK;
        var sockets = (state >> FUSES) & FUSES_MASK;
        if (int.PopCount(fuses) > int.PopCount(sockets))
            state = (state & ~(FUSES_MASK << FUSES)) | (fuses << FUSES);
        return state;
    }

    public static bool IsOldFuseIn(int state, int fuse) => (state & (1 << fuse)) != 0;

    public static bool IsSocketEmpty(int state, int socket) => (state & (1 << (FUSES + socket))) != 0;

    public static bool IsSwitchOff(int state, int index) => (state & (1 << (2 * FUSES + index))) != 0;

    /// <summary>Packs the parts that are still to do into a mask, switches highest, old fuse 0 in bit 0.</summary>
    public static int Pack(IReadOnlyList<bool> oldFusesIn, IReadOnlyList<bool> socketsEmpty, IReadOnlyList<bool> switchesOff)
    {
        var state = 0;
        for (var i = SWITCHES - 1; i >= 0; i--)
            state = (state << 1) + (i < switchesOff.Count && switchesOff[i] ? 1 : 0);
        for (var i = FUSES - 1; i >= 0; i--)
            state = (state << 1) + (i < socketsEmpty.Count && socketsEmpty[i] ? 1 : 0);
        for (var i = FUSES - 1; i >= 0; i--)
            state = (state << 1) + (i < oldFusesIn.Count && oldFusesIn[i] ? 1 : 0);
        return state;
    }

    /// <summary>The new fuses; fuse i belongs in socket i.</summary>
    public PlugElement[] fuses { get; set; } = [];

    public SocketElement[] fuseSockets { get; set; } = [];

    /// <summary>The old fuses; switched is taken out.</summary>
    public SwitchElement[] oldFuseElements { get; set; } = [];

    public SwitchElement?[] switchElements { get; set; } = [];

    /// <summary>The screw of socket i.</summary>
    public SwitchElement[] fuseScrews { get; set; } = [];

    /// <summary>Shows the work that the mask says is done.</summary>
    public void SetSeed(int seed)
    {
        var state = Normalise(seed);
        for (var i = 0; i < FUSES && i < oldFuseElements.Length; i++)
        {
            if (IsOldFuseIn(state, i))
                continue;

            var old = oldFuseElements[i];
            old.Owner.LocalScale = Vector3.Zero;
            old.onOff = true;
            old.Owner.Get<AssemblyAnimation>()?.MarkPlayed();
        }
        for (var i = 0; i < FUSES && i < fuseSockets.Length && i < fuses.Length; i++)
        {
            if (IsSocketEmpty(state, i))
                continue;

            var (socket, fuse) = (fuseSockets[i], fuses[i]);
            socket.isUsed = true;
            fuse.Owner.SetParent(socket.Owner);
            (fuse.Owner.LocalPosition, fuse.Owner.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
            fuse.pluggedTo = socket;
            if (i < fuseScrews.Length)
                TurnOn(fuseScrews[i]);
        }
        for (var i = 0; i < SWITCHES && i < switchElements.Length; i++)
        {
            if (!IsSwitchOff(state, i) && switchElements[i] is { } lever)
                TurnOn(lever);
        }
    }

    /// <summary>The mask of what is still to do, read from the parts.</summary>
    public int GetSeed() => Pack(
        [.. oldFuseElements.Select(old => !old.onOff)],
        [.. fuseSockets.Select(socket => !socket.isUsed)],
        // A switch that the template lacks has nothing left to do.
        [.. switchElements.Select(lever => lever is { onOff: false })]);

    static void TurnOn(SwitchElement element)
    {
        var on = element.on;
        (element.Owner.LocalPosition, element.Owner.LocalAngles, element.Owner.LocalScale) = (on.position, on.eulerAngles, on.scale);
        element.onOff = true;
    }
}
