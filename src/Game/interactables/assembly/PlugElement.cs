namespace FreshCoat.Game;

/// <summary>A part of an assembly that is carried into a socket: a fuse, a pipe end, a cable's plug.</summary>
public sealed class PlugElement : Component
{
    /// <summary>The kinds of socket it fits, as bits: it fits one whose mask shares a bit.</summary>
    public int plugTypeID { get; init; }

    [field: NotCopied]
    public SocketElement? pluggedTo { get; set; }

    /// <summary>Where it goes back to when it is pulled out of a socket.</summary>
    [field: NotCopied]
    public SceneObject? prevParent { get; private set; }

    public float maxCamDistance { get; init; } = 2;

    public float minCamDistance { get; init; } = 0.4f;

    /// <summary>Kept between the dragged plug and whatever the pointer is over.</summary>
    public float hitOffset { get; init; } = 0.2f;

    public AssemblyConditions canBePlugged;

    public string sound { get; init; } = "asm_radiator_handler_screw_grab";

    public string? startPlugAnimSound { get; set; }

    public bool IsPlugged() => pluggedTo is not null;

    public bool Fits(SocketElement socket) => (plugTypeID & socket.socketPlugsMask) != 0;

    protected override void OnCreate() => prevParent = Owner.Parent;
}
