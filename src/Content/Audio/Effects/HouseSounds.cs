/*
 * Records footsteps, doors, windows, curtains, the garage door and the garden ambience under fixed
 * names. Each recipe chains calls on a Take that layer sounds at given seconds, and Latch, Curtain
 * and Garage hold the parts that several recipes share. AudioPlayers looks up the ambience_ sounds
 * by these names, so both have to be renamed together.
 */
namespace FreshCoat.Content;

/// <summary>Footsteps, and the parts of a house that open and shut.</summary>
sealed class HouseSounds : SoundBank
{
    public override void Publish()
    {
        Step("wood", take => take.Thud(0, 90, 0.1).Knock(0, 170, 0.07, 0.5).Knock(0.07, 230, 0.04, 0.25));
        Step("stone", take => take.Thud(0, 120, 0.06, 0.7).Knock(0, 820, 0.025, 0.5).Hiss(0.05, 0.1, 2400, 1700, 0.12));
        Step("carpet", take => take.Thud(0, 70, 0.12).Hiss(0, 0.18, 700, 400, 0.15));
        Step("grass", take => take.Thud(0, 70, 0.1, 0.5).Hiss(0, 0.24, 2600, 1700, 0.25, 0.2).Crackle(0, 0.18, 22, 3800, 0.4));
        Add("footstep_land", 0.35, Soft, take => take.Thud(0, 70, 0.2).Thud(0.04, 95, 0.12, 0.6));
        Add("ladder_step", 0.4, Soft, take => take.Thud(0, 120, 0.08, 0.7).Knock(0, 430, 0.22, 0.7, Take.Metal), variants: 3);

        Add("door_open", 0.9, Soft, take => Latch(take, 0).Hiss(0.1, 0.7, 220, 420, 0.25).Sweep(0.22, 0.35, 330, 410, 0.04, 0.4, harmonics: 7), 2);
        // The inner hiss is laid down first and Latch then adds to the same take: the door swings
        // from 0 to 0.7, the latch clicks at 0.66 and 0.72, and the thud falls between them at
        // 0.7.
        Add("door_close", 1.2, Clear, take => Latch(take.Hiss(0, 0.7, 380, 220, 0.15, 0.6), 0.66).Thud(0.7, 80, 0.22).InRoom(0.12f), variants: 2);
        Add("window_open", 0.8, Soft, take => Latch(take, 0).Knock(0.12, 1700, 0.09, 0.2, Take.Glass).Hiss(0.15, 0.55, 500, 1100, 0.2));
        Add("window_close", 1, Soft, take => Latch(take.Hiss(0, 0.55, 900, 450, 0.15, 0.6).Thud(0.55, 130, 0.12), 0.66));
        // Fifteen slats, 0.045 apart, put the last knock at 0.63, just inside the hiss of 0.7.
        Add("window_blind_open", 0.9, Soft, take => take.Hiss(0, 0.7, 1500, 2600, 0.25, focus: 3).Every(0.045, 15, at => take.Knock(at, 1500, 0.02, 0.5)));
        Add("window_blind_close", 0.8, Soft, take => take.Hiss(0, 0.6, 2600, 1400, 0.25, focus: 3).Every(0.04, 14, at => take.Knock(at, 1300, 0.02, 0.5)).Knock(0.62, 700, 0.05, 0.6));
        Add("curtain_open", 0.9, Soft, take => Curtain(take, 1200, 2300));
        Add("curtain_close", 0.9, Soft, take => Curtain(take, 2300, 1200));
        Add("garage_door_open", 3.2, Clear, take => Garage(take, 82, 92));
        Add("garage_door_close", 3.2, Clear, take => Garage(take, 92, 80));

        // The three gusts overlap, running from 0 to 6, 3 to 9 and 2 to 7, so there is no gap
        // within the nine seconds. AudioPlayers repeats the breeze every nine seconds as well.
        Add("ambience_breeze", 9, Faint, take => take.Hiss(0, 6, 300, 600, rise: 0.5).Hiss(3, 6, 700, 350, 0.8, 0.5).Hiss(2, 5, 3500, 4500, 0.2, 0.5));
        Add("ambience_blackbird", 2.6, Faint, take => take
            .Every(0.24, 7, at => take.Sweep(at, take.Any(0.1f, 0.22f), take.Any(1700, 2500), take.Any(1900, 3100), rise: 0.3)).InRoom(0.3f));
        Add("ambience_sparrows", 2.4, Faint, take => take
            .Scatter(0, 2, 14, (at, size) => take.Sweep(at, 0.07, take.Any(4200, 5200), 3200, size, 0.25)).InRoom(0.2f));
        Add("ambience_car", 6, Faint, take => take.Hiss(0, 6, 750, 380, rise: 0.5).Sweep(0.5, 5, 92, 72, 0.25, 0.5, harmonics: 5));
    }

    static void Step(string surface, Action<Take> record) => Add($"footstep_{surface}", 0.3, Faint, record, variants: 4);

    /// <summary>
    /// Two clicks, the second 0.06 later and lower. Returns the take so that a recipe can go on
    /// adding to it.
    /// </summary>
    static Take Latch(Take take, double at) => take.Knock(at, 1350, 0.04, 0.5, Take.Metal).Knock(at + 0.06, 900, 0.06, 0.7, Take.Metal);

    /// <summary>
    /// Opening and closing differ only in the direction of the sweep, so the callers swap from and
    /// to.
    /// </summary>
    static void Curtain(Take take, double from, double to) => take.Hiss(0, 0.8, from, to, 0.5).Clatter(0.05, 0.6, 12, 2900, 0.04, 0.3, Take.Metal);

    /// <summary>
    /// The twelve rattles start at 0.2 and the last comes at 0.2 + 11 * 0.21 = 2.51, before the
    /// motor ends at 2.95 and the door lands at 2.8.
    /// </summary>
    static void Garage(Take take, double from, double to) => take
        .Knock(0, 160, 0.3, 0.8, Take.Metal)
        .Sweep(0.05, 2.9, from, to, 0.3, 0.2, harmonics: 10)
        .Hiss(0.1, 2.8, 320, 380, 0.25, 0.2)
        .Every(0.21, 12, at => take.Knock(at, take.Any(240, 330), 0.09, 0.25, Take.Metal), at: 0.2)
        .Thud(2.8, 75, 0.3);
}
