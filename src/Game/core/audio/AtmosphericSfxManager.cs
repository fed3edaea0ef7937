namespace FreshCoat.Game;

/// <summary>Repeats the sounds of the street and garden while the player is outside every room.</summary>
public sealed class AtmosphericSfxManager : Component
{
    public required Sfx[] sfx { get; init; }

    protected override void OnStart()
    {
        UntilDestroyed.OnEvent<ChangeRoomEvent>(OnRoomChanged);
        Owner.Active = false;
    }

    protected override void OnUpdate()
    {
        foreach (var entry in sfx)
        {
            entry.starting_offset -= Time.Delta;
            if (entry.starting_offset < 0)
            {
                entry.starting_offset = entry.delay;
                entry.sfx.Play();
            }
        }
    }

    void OnRoomChanged(ChangeRoomEvent change) => Owner.Active = !change.roomBounding.Exists();

    [Copied]
    public sealed class Sfx
    {
        /// <summary>Seconds out of doors until the next play.</summary>
        public float starting_offset { get; set; }

        public float delay { get; init; }

        public required AudioSource sfx { get; init; }
    }
}
