namespace FreshCoat.Game;

/// <summary>A part that turns between two poses when tapped: a switch, a screw, an old fuse that comes out.</summary>
public sealed class SwitchElement : Component
{
    const float SWITCH_SECONDS = 0.75f;

    public TransformState off { get; init; }

    public TransformState on { get; init; }

    /// <summary>Glows while usable and switches once; without it, it flips on every tap.</summary>
    public bool highlight { get; init; } = true;

    public bool onOff { get; set; }

    public AssemblyConditions canBeSwitched;

    public string switchSound { get; init; } = "asm_screw_plastic";

    public bool IsEnabled() => onOff;

    public bool Switch(EquipmentAssembler asm)
    {
        if (!canBeSwitched.AreMet(asm))
            return false;

        var (from, to) = onOff ? (on, off) : (off, on);
        GameManager.instance?.sfxPlayer.Play(switchSound, Owner.Position);
        Tween.MoveLocal(Owner, to.position, SWITCH_SECONDS).SetEaseOutSine().from = from.position;
        Tween.RotateLocal(Owner, to.eulerAngles, SWITCH_SECONDS).SetEaseOutSine().from = from.eulerAngles;
        var scale = Tween.Scale(Owner, to.scale, SWITCH_SECONDS).SetEaseOutSine().SetOnComplete(asm.UpdateAnimations);
        scale.from = from.scale;
        onOff = !onOff;
        return true;
    }
}
