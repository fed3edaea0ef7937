/*
 * Records the noise of ten kinds of rubbish, each mixed from a few layered hisses, knocks, thuds
 * and crackles, and registers them through Rubbish so that they share a name prefix, a length and
 * a loudness.
 */
namespace FreshCoat.Content;

sealed class GarbageSounds : SoundBank
{
    public override void Publish()
    {
        Rubbish("bag", take => take.Crackle(0, 0.45, 70, 3600).Hiss(0, 0.4, 1800, 2800, 0.3).Thud(0.12, 90, 0.2, 0.7));
        Rubbish("papers", take => take.Crackle(0, 0.4, 55, 2500).Hiss(0, 0.35, 3000, 1800, 0.25));
        Rubbish("debris", take => take.Clatter(0, 0.45, 22, 900, 0.04).Hiss(0, 0.55, 1400, 600, 0.25, 0.16).Thud(0.03, 100, 0.15, 0.5));
        Rubbish("fur", take => take.Hiss(0, 0.35, 400, 1000, 0.6).Thud(0.14, 105, 0.18, 0.6));
        Rubbish("pizza", take => take.Hiss(0, 0.2, 900, 1500, 0.4).Knock(0.14, 230, 0.06).Crackle(0.14, 0.2, 10, 1600, 0.5));
        Rubbish("box", take => take.Hiss(0, 0.22, 600, 1100, 0.35).Knock(0.08, 150, 0.1).Knock(0.22, 185, 0.07, 0.5));
        Rubbish("boxes", take => take.Clatter(0, 0.45, 7, 170, 0.1).Hiss(0, 0.5, 600, 1000, 0.25));
        Rubbish("can", take => take.Knock(0, 1150, 0.14, 1, Take.Metal).Clatter(0.1, 0.28, 5, 1250, 0.09, 0.6, Take.Metal));
        Rubbish("bottle", take => take.Knock(0, 1900, 0.25, 1, Take.Glass).Knock(0.13, 1930, 0.2, 0.5, Take.Glass).Sweep(0, 0.15, 230, 220, 0.3));
        Rubbish("bottles", take => take.Clatter(0, 0.42, 10, 2000, 0.22, 1, Take.Glass));
    }

    /// <summary>
    /// The kind becomes part of the name, so "bag" is found as garbage_bag. The parts of a recipe
    /// have to fit into 0.75 seconds; the longest, the hiss of the debris, ends at 0.55.
    /// </summary>
    static void Rubbish(string kind, Action<Take> record) => Add($"garbage_{kind}", 0.75, Clear, record, variants: 3);
}
