/*
 * Records the sounds of buttons, panels, money and finished work, and two jingles in each of four
 * keys. Most are short recipes of knocks or notes; the jingles are made in a loop over JingleKeys,
 * and Till is the cash register shared by two money sounds.
 */
using static FreshCoat.Content.Instrument;

namespace FreshCoat.Content;

sealed class InterfaceSounds : SoundBank
{
    /// <summary>
    /// Named here so that code which plays the click need not repeat the text.
    /// </summary>
    public const string Click = "button_click";

    // The keys of the four sets of jingles, in semitones from C. The music says which set is in use.
    static readonly int[] JingleKeys = [0, -5, 2, 5];

    public override void Publish()
    {
        Add(Click, 0.1, Faint, take => take.Knock(0, 560, 0.05), variants: 2);
        Add("click_shop_confirm", 0.2, Soft, take => take.Knock(0, 520, 0.05, 0.7).Knock(0.06, 780, 0.08));
        Add("window_show", 0.26, Faint, take => take.Hiss(0, 0.24, 500, 1900, rise: 0.55, focus: 1.5));
        Add("info_panel_show", 0.8, Soft, take => take.Notes(0, Marimba, "G5 C6", 0.08, 0.1).InRoom(0.2f));
        Add("tablet_on", 1, Soft, take => take.Knock(0, 1500, 0.02, 0.4).Notes(0.04, Keys, "C5 G5 D6", 0.07).InRoom(0.3f));
        Add("furniture_blocked", 0.5, Clear, take => take.Notes(0, Marimba, "E4 C#4", 0.11, 0.04).Thud(0, 110, 0.12, 0.4));

        Add("money", 0.9, Clear, take => Till(take, 0));
        // The rustle of notes starts at 0 and the till is shifted to 0.14, so its bell rings at
        // 0.24 while the rustle is still going.
        Add("sell_with_money", 1.1, Clear, take => Till(take.Hiss(0, 0.3, 900, 5000, 0.25, focus: 4), 0.14));
        Add("coins", 0.9, Clear, take => take.Clatter(0, 0.5, 16, 3300, 0.22, partials: Take.Metal).InRoom(0.15f), variants: 2);
        Add("brickcoin", 1.1, Clear, take => take.Knock(0, 2100, 0.2, 0.6, Take.Metal).Notes(0.05, Bells, "G6 C7", 0.08, 0.05).InRoom(0.2f));
        Add("finish_task", 1.5, Clear, take => take.Notes(0, Marimba, "C5 G5 C6", 0.07).Notes(0.21, Bells, "E6", 0, level: 0.6).InRoom(0.3f));
        Add("finish_order_window", 2.2, Clear, take => take
            .Notes(0, Guitar, "C4 G4 C5 E5", 0.05, 1.2).Notes(0.25, Bells, "G5 A5 C6 E6", 0.11, level: 0.6).InRoom(0.35f));

        // Names count from 1 and the list from 0: the key -5 at index 1 gives congratulations_2
        // and achievement_2, with a written G4 sounding as D4. Both jingles of a set share the
        // key, so reordering the list changes which music they fit.
        foreach (var (index, key) in JingleKeys.Index())
        {
            // The marimba climbs alone until 0.3; piano and bells then enter together at 0.42.
            Add($"congratulations_{index + 1}", 2.8, Loud, take => take
                .Notes(0, Marimba, "G4 C5 E5 G5", 0.1, transpose: key)
                .Notes(0.42, Piano, "C3 G3 E4 G4 C5", 0.015, 1.5, 0.6, key)
                .Notes(0.42, Bells, "C6 E6 G6", 0.09, 0.6, 0.45, key)
                .InRoom(0.35f));
            Add($"achievement_{index + 1}", 2.6, Loud, take => take
                .Notes(0, Bells, "E5 G5 A5 C6 D6 E6 G6", 0.065, 0.2, 0.6, key)
                .Notes(0.1, Strings, "C4 G4 E5", 0, 1, 0.5, key)
                .InRoom(0.4f));
        }
    }

    /// <summary>
    /// Times are relative to at: the drawer knocks, coins rattle from 0.02 on, and two glass tones
    /// ring together at 0.1.
    /// </summary>
    static void Till(Take take, double at) => take
        .Knock(at, 340, 0.07, 0.7)
        .Clatter(at + 0.02, 0.14, 6, 3400, 0.1, 0.4, Take.Metal)
        .Knock(at + 0.1, 2093, 0.8, 0.7, Take.Glass)
        .Knock(at + 0.1, 2637, 0.7, 0.5, Take.Glass);
}
