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
            entry.startingOffset -= Time.Delta;
            if (entry.startingOffset < 0)
            {
                entry.startingOffset = entry.delay;
                entry.sfx.Play();
            }
        }
    }

    void OnRoomChanged(ChangeRoomEvent change) => Owner.Active = !change.roomBounding.Exists();

    [Copied]
    public sealed class Sfx
    {
        /// <summary>Seconds out of doors until the next play.</summary>
        public float startingOffset { get; set; }

        public float delay { get; init; }

        public required AudioSource sfx { get; init; }
    }
}
