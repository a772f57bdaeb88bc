namespace SoundGen;

/// <summary>Small building blocks for the game's sounds: oscillators, noise, envelopes and one-pole filters.</summary>
public static class Synth
{
    public const int Rate = 22050;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Midi(int note) => 440.0 * Math.Pow(2.0, (note - 69) / 12.0);

    /// <summary>A tone made of the first harmonics up to the Nyquist limit, each at 1/n^<paramref name="rolloff"/>; odd-only sounds hollow.</summary>
    public static float[] Tone(double frequency, double seconds, int harmonics = 1, double rolloff = 1.0, bool oddOnly = false, double vibrato = 0.0)
    {
        var output = new float[Samples(seconds)];
        var phase = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / Rate;
            phase += 2 * Math.PI * frequency * (1 + vibrato * Math.Sin(2 * Math.PI * 5.5 * t)) / Rate;
            var sum = 0.0;
            for (var n = 1; n <= harmonics; n += oddOnly ? 2 : 1)
                if (n * frequency < Rate / 2.0) sum += Math.Sin(n * phase) / Math.Pow(n, rolloff);
            output[i] = (float)sum;
        }
        return output;
    }

    /// <summary>A sine whose frequency glides exponentially from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float[] Sweep(double from, double to, double seconds)
    {
        var output = new float[Samples(seconds)];
        var phase = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            phase += 2 * Math.PI * from * Math.Pow(to / from, (double)i / output.Length) / Rate;
            output[i] = (float)Math.Sin(phase);
        }
        return output;
    }

    public static float[] Noise(double seconds, Random random)
    {
        var output = new float[Samples(seconds)];
        for (var i = 0; i < output.Length; i++) output[i] = (float)(random.NextDouble() * 2 - 1);
        return output;
    }

    /// <summary>A linear rise over <paramref name="attack"/> seconds, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static float[] Envelope(this float[] signal, double attack, double decay)
    {
        for (var i = 0; i < signal.Length; i++)
        {
            var t = (double)i / Rate;
            var level = t < attack ? t / attack : Math.Exp(-(t - attack) / decay);
            signal[i] *= (float)level;
        }
        // A short fade at the very end, so no sound stops on a jump.
        var fade = Math.Min(signal.Length, Samples(0.004));
        for (var i = 0; i < fade; i++) signal[signal.Length - 1 - i] *= (float)i / fade;
        return signal;
    }

    public static float[] LowPass(this float[] signal, double cutoff)
    {
        var a = 1 - Math.Exp(-2 * Math.PI * cutoff / Rate);
        var state = 0.0;
        for (var i = 0; i < signal.Length; i++) signal[i] = (float)(state += a * (signal[i] - state));
        return signal;
    }

    public static float[] HighPass(this float[] signal, double cutoff)
    {
        var low = (float[])signal.Clone();
        low.LowPass(cutoff);
        for (var i = 0; i < signal.Length; i++) signal[i] -= low[i];
        return signal;
    }

    public static float[] Gain(this float[] signal, double gain)
    {
        for (var i = 0; i < signal.Length; i++) signal[i] *= (float)gain;
        return signal;
    }

    /// <summary>Several voices summed sample by sample; the longest sets the length.</summary>
    public static float[] Layer(params float[][] voices)
    {
        var output = new float[voices.Max(v => v.Length)];
        foreach (var voice in voices)
            for (var i = 0; i < voice.Length; i++) output[i] += voice[i];
        return output;
    }
}

/// <summary>
/// A timeline that voices are dropped onto. A looping mix wraps what runs past its end back to its start,
/// so the loop joins without a seam.
/// </summary>
public sealed class Mix
{
    private readonly float[] _samples;
    private readonly bool _loops;

    public Mix(double seconds, bool loops = false)
    {
        _samples = new float[Synth.Samples(seconds)];
        _loops = loops;
    }

    public Mix Add(float[] voice, double atSeconds)
    {
        var start = Synth.Samples(atSeconds);
        for (var i = 0; i < voice.Length; i++)
        {
            var at = start + i;
            if (_loops) at %= _samples.Length;
            else if (at >= _samples.Length) break;
            _samples[at] += voice[i];
        }
        return this;
    }

    /// <summary>The mix, softly saturated and scaled so its loudest sample reaches <paramref name="peak"/>.</summary>
    public float[] Master(double peak, double drive = 1.0)
    {
        var output = new float[_samples.Length];
        for (var i = 0; i < output.Length; i++) output[i] = (float)Math.Tanh(drive * _samples[i]);
        var loudest = output.Max(Math.Abs);
        return loudest > 0 ? output.Gain(peak / loudest) : output;
    }
}
