namespace FreshCoat.Content;

/// <summary>A soft room: damped echoes of unrelated lengths, smeared together.</summary>
static class Reverb
{
    const float Feedback = 0.8f;
    const float Damping = 0.35f;
    const int TailSamples = 2 * AudioClip.SampleRate;

    static readonly int[] Echoes = [1249, 1427, 1613, 1801, 1973];
    static readonly int[] Smears = [241, 547];

    /// <param name="loops">Whether the end rings on into the start.</param>
    /// <param name="offset">Lengthens the echoes, so that two channels differ.</param>
    public static void Apply(float[] samples, float wetness, bool loops, int offset = 0)
    {
        var wet = new float[samples.Length + (loops ? TailSamples : 0)];
        foreach (var echo in Echoes)
            AddEcho(samples, wet, echo + offset);
        foreach (var smear in Smears)
            Smear(wet, smear + offset);

        for (var i = 0; i < wet.Length; i++)
            samples[i % samples.Length] += wet[i] * wetness / Echoes.Length;
    }

    static void AddEcho(float[] dry, float[] wet, int delay)
    {
        // A trace of signal keeps the dying echoes away from denormal numbers, which are very slow.
        const float Trace = 1e-12f;
        var line = new float[delay];
        var dulled = 0f;
        for (int i = 0, tap = 0; i < wet.Length; i++, tap = tap + 1 < delay ? tap + 1 : 0)
        {
            wet[i] += line[tap];
            dulled = float.Lerp(line[tap], dulled, Damping);
            line[tap] = (i < dry.Length ? dry[i] : 0) + Trace + dulled * Feedback;
        }
    }

    static void Smear(float[] samples, int delay)
    {
        var line = new float[delay];
        for (int i = 0, tap = 0; i < samples.Length; i++, tap = tap + 1 < delay ? tap + 1 : 0)
        {
            var stored = samples[i] + line[tap] / 2;
            (samples[i], line[tap]) = (line[tap] - stored / 2, stored);
        }
    }
}
