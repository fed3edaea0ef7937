/*
 * Picks the sound for a piece of garbage by searching the object's name for known fragments, then
 * plays it at the object's place through the positioned player in the other part of the class.
 */
namespace FreshCoat.Game;

public sealed partial class SfxPlayer
{
    const string RUBBLE_SOUND = "wall_building";
    const float RUBBLE_SECONDS = 1;

    // The first row with a fragment of the object's name wins.
    static readonly (string effect, string[] fragments)[] GARBAGE_SOUNDS =
    [
        ("garbage_bag", ["trash_bag"]),
        ("garbage_papers", ["garbage_floor"]),
        ("garbage_debris", ["debris_pile"]),
        ("garbage_fur",
        [
            "old_tire_01", "old_tire_02_a", "old_tire_03_a", "old_tires_01_a", "old_tires_02_a", "old_tires_03_a", "cat_fur", "broken_balls",
        ]),
        ("garbage_pizza", ["pizza_box", .. Piles(2, 3, 4)]),
        ("garbage_box", ["drywall_01_a", "drywall_02_a", "cardboard", "chicken_box", "fries_box", .. Piles(1, 5, 7)]),
        ("garbage_boxes", ["wooden_pallet_01_a", "wooden_pallets_01_a", .. Piles(6, 8, 9, 10, 11)]),
        ("garbage_can", [.. Pieces(1, 2, 3, 7, 11, 13, 14, 15, 16, 17)]),
        ("garbage_bottle", [.. Pieces(4, 5, 6, 9, 10, 12)]),
        ("garbage_bottles", ["trash_piece", .. Piles(14, 15, 16, 17, 18)]),
        (RUBBLE_SOUND, ["pile_of_rubble_01_a", "pile_of_rubble_02_a"]),
    ];

    /// <summary>
    /// Row order matters: "trash_piece_04" stops at the single bottle, while "trash_piece_08",
    /// listed in no row, falls through to the bare "trash_piece" of the bottles. With no match the
    /// default row has a null effect, which plays nothing.
    /// </summary>
    public static string? GarbageSfxOf(string objectName) => Array.Find(GARBAGE_SOUNDS, row => row.fragments.Any(objectName.Contains)).effect;

    public void PlayGarbageSfx(SceneObject garbage)
    {
        var effect = GarbageSfxOf(garbage.Name);

        // Rubble borrows the sound of building a whole wall, which is too long for it.
        if (Play(effect, garbage.Position) is { } sound && effect == RUBBLE_SOUND)
            Tween.DelayAction(sound, RUBBLE_SECONDS, () => PrefabLookup.Destroy(sound));
    }

    /// <summary>
    /// Two digits keep the numbers apart: 1 becomes "trash_pile_01", which is not contained in
    /// "trash_pile_10".
    /// </summary>
    static IEnumerable<string> Piles(params int[] numbers) => numbers.Select(number => $"trash_pile_{number:D2}");

    static IEnumerable<string> Pieces(params int[] numbers) => numbers.Select(number => $"trash_piece_{number:D2}");
}
