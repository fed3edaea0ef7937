namespace FreshCoat.Game;

/// <summary>
/// Something that was found damaged at loading and replaced: a house of a profile, or with no house the save itself. Without a
/// time the house, or the save, went back to its starting state; with one, it came from the backup made then.
/// </summary>
public sealed record RecoveryNote(string? profileName, string? houseName, DateTime? copyMadeAt);
