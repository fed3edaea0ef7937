/*
 * Registers a clip for each score file and renders it on demand. Perform plays each distinct note
 * once, mixes it into separate left and right channels wherever it occurs, adds reverb and
 * interleaves the two. The buffers are exactly one pass long, and notes and echoes that outlast it
 * wrap to the start, which is what hides the seam.
 */
namespace FreshCoat.Content;

/// <summary>Publishes every score as a stereo clip that loops without a seam.</summary>
sealed class ScorePlayer : IContentSource
{
    // Well under the effects, which have to be heard over it.
    const float Loudness = 0.055f;
    /// <summary>
    /// In samples: the right channel's first echo takes 1280 instead of 1249, so the two sides ring
    /// differently.
    /// </summary>
    const int RightEchoOffset = 31;

    public void Publish()
    {
        foreach (var file in ContentFiles.List("scores", "*.yaml"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            Bundles.Data.Add(name, () =>
            {
                var score = ContentFiles.ReadYaml<Score>(file);
                return new AudioClip(name, score.Seconds, () => Perform(score), channels: 2);
            });
        }
    }

    static float[] Perform(Score score)
    {
        var length = (int)(score.Seconds * AudioClip.SampleRate);
        float[] left = new float[length], right = new float[length];
        // Rounding the hold to hundredths lets notes whose lengths differ only slightly share one
        // rendering.
        foreach (var alike in score.Notes().GroupBy(note => (note.Player.Instrument, note.Pitch, Hold: MathF.Round(note.Hold, 2))))
        {
            var sound = Instrument.Named(alike.Key.Instrument).Play(alike.Key.Pitch, alike.Key.Hold);
            foreach (var (player, _, at, _, stress) in alike)
            {
                // A pan of -1 doubles the left and silences the right; 0 leaves both at 1.
                MixIn(left, sound, at, player.Level * stress * (1 - player.Pan));
                MixIn(right, sound, at, player.Level * stress * (1 + player.Pan));
            }
        }

        Reverb.Apply(left, score.Reverb, loops: true);
        Reverb.Apply(right, score.Reverb, loops: true, RightEchoOffset);
        return Interleave(left, right);
    }

    static void MixIn(float[] channel, float[] sound, float at, float gain)
    {
        var position = (int)(at * AudioClip.SampleRate);
        foreach (var sample in sound)
        {
            position = position < channel.Length ? position : 0;
            channel[position++] += sample * gain;
        }
    }

    static float[] Interleave(float[] left, float[] right)
    {
        // One gain, measured on the left after reverb, scales both channels and so keeps their
        // balance.
        var gain = Loudness / (float)Math.Sqrt(left.Average(sample => (double)sample * sample));
        var stereo = new float[left.Length * 2];
        for (var i = 0; i < left.Length; i++)
            (stereo[2 * i], stereo[2 * i + 1]) = (left[i] * gain, right[i] * gain);
        return stereo;
    }
}
