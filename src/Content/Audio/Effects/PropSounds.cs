/*
 * Records switches, the clock, fire, water, assembly tools, the fuse box and the arcade game's
 * effects. Recipes that loop have to join their own beginning, which Steady does for noise by
 * overlapping two swells; Ratchet gives plastic and metal screws the same movement at different
 * pitches.
 */
using System.Collections.Immutable;
using static FreshCoat.Content.Instrument;

namespace FreshCoat.Content;

/// <summary>Things that are switched, lit, screwed together or played.</summary>
sealed class PropSounds : SoundBank
{
    public override void Publish()
    {
        Add("light_switch", 0.15, Soft, take => take.Knock(0, 1700, 0.015, 0.5).Knock(0.025, 950, 0.03), variants: 2);
        // The knocks are at 0.02 and 1.02 in a loop of two seconds, so the next tick, at 2.02,
        // again comes one second later and the seam is not heard.
        Add("clock_tick", 2, Faint, take => take.Knock(0.02, 2100, 0.03).Knock(1.02, 1700, 0.03, 0.8), loops: true);
        Add("fireplace_start", 1.1, Clear, take => take.Hiss(0, 0.14, 2500, 5000, 0.5).Hiss(0.12, 0.9, 160, 520, rise: 0.3).Crackle(0.3, 0.7, 12, 2400));
        Add("fireplace_stop", 0.9, Soft, take => take.Hiss(0, 0.85, 5200, 2400, rise: 0.16).Crackle(0, 0.4, 6, 2200));
        // The number given to Steady has to equal the length of the loop. Its swells start at 0
        // and 3 and last 6 each, so the second runs on to 9 and its last half falls on the start
        // of the loop, where the first is still rising.
        Add("fireplace_loop", 6, Soft, take => Steady(take, 6, 190, 0.35).Crackle(0, 6, 70, 2300, 1.4), loops: true);
        Add("faucet_loop", 3, Soft, take => Steady(take, 3, 3000, 0.5).Bubbles(0, 3, 240, 1150, 0.3), loops: true);
        Add("faucet_default_stop", 1, Soft, take => take.Hiss(0, 0.3, 3000, 1700, 0.6, 0.05).Knock(0.1, 620, 0.06, 0.5, Take.Metal).Bubbles(0.35, 0.5, 3, 950));

        Add("asm_radiator_handler_screw_grab", 0.3, Soft, take => take.Clatter(0, 0.07, 3, 2700, 0.09, 1, Take.Metal), variants: 2);
        Add("asm_radiator_handler_screw_plug", 0.35, Soft, take => take.Knock(0, 1500, 0.04, 0.6, Take.Metal).Knock(0.06, 820, 0.12, 1, Take.Metal), 2);
        Add("asm_screw_plastic", 0.5, Soft, take => Ratchet(take, 1100, Take.Wood), variants: 2);
        Add("asm_screw_metal", 0.5, Soft, take => Ratchet(take, 2300, Take.Metal), variants: 2);
        Add("fuse_box_open", 0.7, Soft, take => take.Knock(0, 700, 0.15, 1, Take.Metal).Sweep(0.1, 0.45, 620, 880, 0.1, 0.4, harmonics: 5));
        Add("fuse_box_close", 0.6, Clear, take => take.Knock(0, 330, 0.3, 1, Take.Metal).Knock(0.05, 1200, 0.05, 0.6, Take.Metal));
        Add("fuse_box_energy_switching_on", 1.6, Clear, take => take
            .Thud(0, 90, 0.15).Knock(0, 600, 0.06, 0.8, Take.Metal).Crackle(0.05, 0.25, 14, 4500, 0.5).Sweep(0.08, 1.4, 70, 100, 0.35, 0.3, harmonics: 8));

        Add("minigame_jump", 0.2, Soft, take => take.Sweep(0, 0.18, 300, 820, rise: 0.16, harmonics: 7));
        Add("minigame_jump_over", 0.25, Soft, take => take.Notes(0, Square, "A5 E6", 0.07, 0.07));
        Add("minigame_collision", 0.55, Clear, take => take.Hiss(0, 0.3, 1800, 300, 0.8, 0.05).Notes(0, Square, "E4 C4 A3 E3", 0.1, 0.1));
        Add("minigame_collect_heart", 0.4, Soft, take => take.Notes(0, Square, "C5 E5 G5 C6", 0.07, 0.08));
    }

    /// <summary>Noise that goes right round a loop: swells that overlap by half add up to an even level.</summary>
    static Take Steady(Take take, double seconds, double hertz, double level) =>
        take.Hiss(0, seconds, hertz, hertz, level, 0.5, 0.7).Hiss(seconds / 2, seconds, hertz, hertz, level, 0.5, 0.7);

    /// <summary>
    /// Seven clicks, 0.055 apart, end at 0.33, inside the hiss of 0.4. Each is pitched by its own
    /// time, so a screw of 1100 hertz climbs to about 1463 by the last click, as if it were
    /// tightening.
    /// </summary>
    static void Ratchet(Take take, double hertz, ImmutableArray<float> partials) =>
        take.Hiss(0, 0.4, hertz, hertz * 1.5, 0.15, focus: 4).Every(0.055, 7, at => take.Knock(at, hertz * (1 + at), 0.02, 0.7, partials));
}
