/*
 * Registers the sounds of building, cleaning, painting and tiling work as recipes, each a chain of
 * layers on a Take. Publish only hands the recipes to SoundBank.Add. A recipe runs later, when its
 * clip needs samples, and Take.Finish then scales the result to Soft, Clear or Loud. The levels
 * inside a recipe therefore only balance its layers against each other. Layers that run past the
 * given length are cut off, since none of these sounds loop.
 */
namespace FreshCoat.Content;

sealed class ToolSounds : SoundBank
{
    // The hammer's sound starts this long before the wall gives way.
    const double WallFalls = 1.15;

    /// <summary>
    /// Each variant takes its own entry from SoundBank.Tunings, which has four, so no sound here
    /// can ask for more than four variants.
    /// </summary>
    public override void Publish()
    {
        Add("furniture_move", 0.4, Soft, take => take.Hiss(0, 0.3, 260, 800, 0.5).Knock(0.02, 190, 0.08, 0.6), variants: 3);
        Add("furniture_place", 0.45, Clear, take => take.Thud(0, 95, 0.2).Knock(0.01, 210, 0.1, 0.6).Knock(0.07, 260, 0.07, 0.3).InRoom(0.1f), 3);
        // The second knock rings for 0.6 * 1.4 = 0.84 s from 0.14, past the 0.9 s end, so its last
        // trace is dropped under the closing fade.
        Add("mount_radiator", 0.9, Clear, take => take.Knock(0, 310, 0.35, 0.6, Take.Metal).Thud(0.14, 110, 0.15).Knock(0.14, 247, 0.6, 1, Take.Metal));

        Add("wall_building", 1.7, Clear, take => take.Every(0.42, 4, at => take
            .Hiss(at, 0.2, 1500, 2600, 0.2, focus: 2).Thud(at + 0.17, 130, 0.1, 0.7).Knock(at + 0.17, 720, 0.05, 0.7)), variants: 2);
        // InRoom has to stay last, because it adds echoes only to layers already laid down.
        Add("wall_demolish", 2.7, Loud, take => take
            .Every(0.55, 2, at => take.Thud(at, 85, 0.25, 0.7).Clatter(at, 0.22, 7, 1300, 0.03, 0.3))
            .Thud(WallFalls, 55, 0.9, 1.2)
            .Hiss(WallFalls, 1.4, 900, 250, 0.5, rise: 0.05)
            .Clatter(WallFalls, 0.5, 30, 520, 0.07, 0.6)
            .Clatter(WallFalls + 0.3, 0.9, 20, 1300, 0.04, 0.25)
            .InRoom(0.2f), variants: 2);

        // Every delays a stroke by up to 0.08 of the interval. The second mop stroke can start at
        // 0.626 and end at 1.196, just inside 1.2 s.
        Add("clean_with_mop", 1.2, Soft, take => take.Every(0.58, 2, at => take
            .Hiss(at, 0.32, 700, 1700).Hiss(at + 0.27, 0.3, 1500, 600, 0.7).Bubbles(at, 0.45, 9, 900, 0.35)), variants: 2);
        Add("clean_window", 1.3, Soft, take => take.Every(0.42, 3, at => take
            .Hiss(at, 0.4, 1800, 3200, 0.6).Sweep(at + 0.12, 0.15, take.Any(1150, 1400), 1750, 0.22, 0.4, harmonics: 2)), variants: 3);
        Add("clean_window_end", 1.9, Clear, take => take
            .Notes(0, Instrument.Bells, "C6 E6 G6 A6 C7 E7", 0.06, 0.1).Hiss(0, 1, 5000, 9000, 0.08, focus: 3).InRoom(0.45f));

        // Three sweeps overlap as the motor starts (0 to 0.7), runs (0.3 to 2.8) and winds down
        // (2.2 to 3.2).
        Add("vacuum_full_cycle", 3.2, Clear, take => take
            .Knock(0, 900, 0.03, 0.6)
            .Sweep(0, 0.7, 60, 210, 0.25, 0.7, harmonics: 9)
            .Sweep(0.3, 2.5, 205, 220, 0.3, 0.3, harmonics: 9)
            .Sweep(2.2, 1, 215, 55, 0.22, 0.2, harmonics: 9)
            .Hiss(0, 3.1, 900, 1500, 0.8, 0.3, 0.7)
            .Crackle(0.5, 1.9, 45, 2600, 0.7));
        Add("sprinkler_slow", 1.2, Soft, take => Squirts(take, 0.6, 2), variants: 2);
        Add("sprinkler_fast", 1.2, Soft, take => Squirts(take, 0.3, 4), variants: 2);

        Add("get_paint", 1, Soft, take => take.Hiss(0, 0.5, 400, 900, 0.5).Bubbles(0.03, 0.6, 14, 330).Knock(0.72, 420, 0.08, 0.5), variants: 2);
        Add("paint", 1.3, Soft, take => take.Every(0.63, 2, at => take
            .Hiss(at, 0.62, 650, 1150, 0.7, 0.5).Crackle(at + 0.05, 0.5, 70, 3400, 0.35)), variants: 3);
        Add("get_plaster", 0.9, Soft, take => take
            .Hiss(0, 0.45, 1100, 500, 0.7, focus: 2).Bubbles(0.2, 0.3, 4, 190).Knock(0.62, 1250, 0.12, 0.35, Take.Metal), variants: 2);
        Add("plaster", 1.1, Soft, take => take.Every(0.52, 2, at => take
            .Thud(at, 170, 0.06, 0.5).Hiss(at, 0.48, 2700, 1500, 0.7, 0.25, 2.5).Crackle(at, 0.4, 20, 4200, 0.2)), variants: 3);

        Add("put_tiles", 1.1, Clear, take => take.Every(0.52, 2, at => take
            .Hiss(at, 0.22, 2200, 1500, 0.15, focus: 2).Knock(at + 0.22, 1480, 0.06, 0.8, Take.Glass).Knock(at + 0.35, 1520, 0.04, 0.5, Take.Glass)), 2);
        Add("put_panels", 1.1, Clear, take => take.Every(0.52, 2, at => take
            .Hiss(at, 0.2, 600, 900, 0.2).Knock(at + 0.18, 290, 0.09).Knock(at + 0.34, 340, 0.07, 0.7)), variants: 2);
        Add("put_wallpaper", 1.2, Soft, take => take.Crackle(0, 0.35, 26, 2100, 0.7).Hiss(0.2, 0.5, 2600, 1300).Hiss(0.65, 0.5, 2400, 1200, 0.8), 2);
    }

    /// <summary>
    /// The spray lasts 0.7 of the interval, which leaves a gap before the next click even when that
    /// stroke is early and this one late.
    /// </summary>
    static void Squirts(Take take, double interval, int count) => take.Every(interval, count, at => take
        .Knock(at, 1100, 0.02, 0.3).Hiss(at + 0.02, interval * 0.7, 6500, 4800, rise: 0.18));
}
