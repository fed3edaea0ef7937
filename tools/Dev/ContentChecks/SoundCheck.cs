/*
 * Gathers the data bundle's clips and the variants of its sound effects, prepares them all, then
 * has FaultOf name at most one fault for each.
 */
namespace FreshCoat.Dev;

/// <summary>Every sound can be heard, does not clip, and lasts as long as it says.</summary>
sealed class SoundCheck : IContentCheck
{
    const float QuietestPeak = 0.01f;
    const float LargestStep = 0.08f;
    const float LengthTolerance = 0.05f;

    public void Run(ContentReport report)
    {
        List<AudioClip> clips = [.. Bundles.Data.LoadAll<AudioClip>(), .. Bundles.Data.LoadAll<SfxPlayer.Sfx>().SelectMany(effect => effect.variants)];
        clips.ForEach(clip => clip.Prepare());
        foreach (var clip in clips)
        {
            report.Try($"{clip}", () =>
            {
                if (FaultOf(clip) is { } fault)
                    report.Problems.Add($"{clip} {fault}.");
            });
        }

        report.Counts["sounds"] = clips.Count;
    }

    static string? FaultOf(AudioClip clip)
    {
        // Samples hold all channels together, so the count is divided by the channels before the
        // rate.
        var seconds = (float)clip.Samples.Length / clip.Channels / AudioClip.SampleRate;
        // The order matters: one NaN sample makes the whole peak NaN, and an empty clip peaks at 0
        // and ends as silent before Samples[0] is read. The click test compares the first channel
        // only, in the last and first frames.
        return clip.Samples.Aggregate(0f, (peak, sample) => Math.Max(peak, Math.Abs(sample))) switch
        {
            float.NaN => "has samples that are not numbers",
            < QuietestPeak => "is silent",
            > 1 => "clips",
            _ when Math.Abs(clip.Samples[^clip.Channels] - clip.Samples[0]) > LargestStep => "clicks where it ends or loops",
            _ when Math.Abs(seconds - clip.Length) > LengthTolerance => $"lasts {seconds} s but says {clip.Length} s",
            _ => null,
        };
    }
}
