/*
 * Composes two looping tracks of four bars with four beats each, adding notes to a Mix that is
 * exactly 16 beats long. Every start time is derived from the beat, so changing the tempo moves
 * the whole pattern and the loop length together. Both tracks build on the small private
 * instruments at the end, so altering one of those can affect both. Hats and snares draw noise
 * from the caller's Random in the order they are added.
 */
using static SoundGen.Synth;

namespace SoundGen;

/// <summary>The two music loops, each a whole number of bars that wraps onto its own start.</summary>
public static class Music
{
    /// <summary>Calm, 90 beats a minute: A minor, F, C, G, one bar each.</summary>
    public static float[] Menu(Random random)
    {
        // One beat is two thirds of a second, so a bar lasts about 2.67 s and the loop about 10.67
        // s.
        const double beat = 60.0 / 90;
        var mix = new Mix(16 * beat, loops: true);
        int[][] chords = { new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 60, 64 }, new[] { 55, 59, 62 } };
        for (var bar = 0; bar < 4; bar++)
        {
            var start = bar * 4 * beat;
            var chord = chords[bar];
            // Each chord note outlasts its bar by a second to blend into the next chord. In the
            // last bar that extra second passes the loop's end and relies on the mix wrapping.
            foreach (var note in chord)
                mix.Add(Tone(Midi(note), 4 * beat + 1.0, harmonics: 6, rolloff: 1.5, vibrato: 0.002).LowPass(1400).Envelope(0.5, 1.6).Gain(0.22), start);
            // The bass takes the first note listed, which need not be the chord's root: the third
            // bar lists 55, 60, 64, so its bass is 31, a G under a C chord.
            mix.Add(Bass(chord[0] - 24, 2 * beat, 0.5).Gain(0.5), start);
            mix.Add(Bass(chord[0] - 24, 2 * beat, 0.5).Gain(0.4), start + 2 * beat);
            for (var step = 0; step < 8; step++)
            {
                // Cycles through the three chord notes an octave up and lifts the final step
                // another octave. The first bar gives 69, 72, 76, 69, 72, 76, 69, 84.
                var note = chord[step % 3] + 12 + (step == 7 ? 12 : 0);
                mix.Add(Pluck(note, 0.5, 0.16).Gain(0.13), start + step * beat / 2);
            }
            mix.Add(Kick().Gain(0.35), start);
            mix.Add(Kick().Gain(0.25), start + 2 * beat);
            mix.Add(Hat(random).Gain(0.05), start + 3.5 * beat);
        }
        return mix.Master(0.7, drive: 1.2);
    }

    /// <summary>Tense, 105 beats a minute: a pulsing D minor over D minor, D minor, B flat, A.</summary>
    public static float[] Level(Random random)
    {
        const double beat = 60.0 / 105;
        var mix = new Mix(16 * beat, loops: true);
        int[] roots = { 38, 38, 34, 33 };
        int[] riff = { 62, 65, 64, 57, 62, 69, 67, 65 };
        for (var bar = 0; bar < 4; bar++)
        {
            var start = bar * 4 * beat;
            var root = roots[bar];
            mix.Add(Tone(Midi(root + 12), 4 * beat + 0.8, harmonics: 8, rolloff: 1.2).LowPass(700).Envelope(0.3, 1.5).Gain(0.25), start);
            // Nineteen semitones are an octave and a fifth, so this pad adds the fifth above the
            // one before it and leaves the third out.
            mix.Add(Tone(Midi(root + 19), 4 * beat + 0.8, harmonics: 5, rolloff: 1.4).LowPass(900).Envelope(0.3, 1.5).Gain(0.12), start);
            for (var step = 0; step < 8; step++)
            {
                var at = start + step * beat / 2;
                // The bass stresses the even half-beats and the hat the odd ones, so the two
                // interlock. Step 6 jumps up an octave.
                mix.Add(Bass(root + (step == 6 ? 12 : 0), beat / 2, 0.09).Gain(step % 2 == 0 ? 0.55 : 0.4), at);
                mix.Add(Hat(random).Gain(step % 2 == 1 ? 0.12 : 0.05), at);
            }
            mix.Add(Kick().Gain(0.6), start).Add(Kick().Gain(0.6), start + 2 * beat);
            mix.Add(Snare(random).Gain(0.25), start + beat).Add(Snare(random).Gain(0.25), start + 3 * beat);
            // The riff answers in the second and fourth bars only. Integer division turns bar 1
            // into 0 and bar 3 into 1, selecting notes 0 to 3 and then 4 to 7.
            if (bar % 2 == 1)
                for (var i = 0; i < 4; i++) mix.Add(Pluck(riff[(bar / 2) * 4 + i], 0.6, 0.2).Gain(0.18), start + i * beat);
        }
        return mix.Master(0.7, drive: 1.4);
    }

    /// <summary>
    /// Doubling the frequency adds a quiet octave; filtering and shaping after layering treat both
    /// tones as one sound.
    /// </summary>
    private static float[] Bass(int note, double seconds, double decay) =>
        Layer(Tone(Midi(note), seconds, harmonics: 3, rolloff: 1.5), Tone(Midi(note) * 2, seconds).Gain(0.2)).LowPass(500).Envelope(0.005, decay);

    private static float[] Pluck(int note, double seconds, double decay) =>
        Tone(Midi(note), seconds, harmonics: 5, rolloff: 1.8).Envelope(0.003, decay);

    private static float[] Kick() => Sweep(110, 45, 0.25).Envelope(0.002, 0.07);

    private static float[] Hat(Random random) => Noise(0.06, random).HighPass(6000).Envelope(0.0005, 0.012);

    private static float[] Snare(Random random) =>
        Layer(Noise(0.2, random).HighPass(1200).Envelope(0.001, 0.05), Tone(190, 0.1).Envelope(0.001, 0.03).Gain(0.5));
}
