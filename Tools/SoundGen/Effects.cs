/*
 * Synthesises each cue as an array of samples: noise, tones and sweeps are filtered, shaped and
 * scaled, then placed at offsets in seconds in a Mix, whose Master call gives the finished sound.
 * The methods are independent of each other, but those with a Random parameter draw their noise
 * from the caller's generator. The order of the noise calls, within a method and between methods,
 * therefore decides the exact samples, and reordering them alters the sounds that follow.
 */
using static SoundGen.Synth;

namespace SoundGen;

/// <summary>The one-shot sounds: weapon, blast, interface and end-of-level cues.</summary>
public static class Effects
{
    public static float[] RifleShot(Random random)
    {
        var crack = Noise(0.12, random).HighPass(1800).Envelope(0.0005, 0.018);
        var body = Noise(0.4, random).LowPass(900).Envelope(0.001, 0.09).Gain(2.2);
        var thump = Sweep(120, 42, 0.35).Envelope(0.002, 0.1).Gain(0.9);
        var tail = Noise(1.0, random).LowPass(500).Envelope(0.05, 0.28).Gain(0.9);
        // The first three layers start together to form the hit, and the tail enters 0.02 s later.
        // It ends at 1.02 s, inside the mix's 1.1.
        return new Mix(1.1).Add(crack, 0).Add(body, 0).Add(thump, 0).Add(tail, 0.02).Master(0.95, drive: 2.5);
    }

    public static float[] Explosion(Random random)
    {
        var crack = Noise(0.08, random).HighPass(1200).Envelope(0.0005, 0.02).Gain(0.8);
        var boom = Sweep(90, 28, 1.4).Envelope(0.004, 0.45).Gain(1.6);
        var blast = Noise(1.2, random).LowPass(700).Envelope(0.003, 0.3).Gain(2.4);
        var rumble = Noise(2.4, random).LowPass(220).Envelope(0.15, 0.9).Gain(1.8);
        var debris = Noise(1.0, random).HighPass(2500).Envelope(0.2, 0.25).Gain(0.25);
        // The rumble is the layer that sets the length: it starts at 0.05 and lasts 2.4 s, ending
        // at 2.45 of 2.6. Debris comes in at 0.25, after the initial burst.
        return new Mix(2.6).Add(crack, 0).Add(boom, 0).Add(blast, 0).Add(rumble, 0.05).Add(debris, 0.25).Master(0.95, drive: 2f);
    }

    /// <summary>A bullet striking the player: a dull body thump with a gasp of breath over it.</summary>
    public static float[] PlayerHurt(Random random)
    {
        var thump = Sweep(160, 55, 0.3).Envelope(0.002, 0.09).Gain(1.6);
        var impact = Noise(0.12, random).LowPass(1200).Envelope(0.001, 0.03).Gain(1.2);
        // The two filters together leave a band between 500 and 2200, which makes the noise sound
        // like breath.
        var gasp = Noise(0.35, random).HighPass(500).LowPass(2200).Envelope(0.04, 0.12).Gain(0.45);
        var groan = Tone(130, 0.3, harmonics: 5, rolloff: 1.4, vibrato: 0.02).LowPass(900).Envelope(0.02, 0.1).Gain(0.5);
        return new Mix(0.5).Add(thump, 0).Add(impact, 0).Add(gasp, 0.03).Add(groan, 0.04).Master(0.9, drive: 1.5);
    }

    public static float[] DryFire(Random random)
    {
        var hammer = Layer(
            Noise(0.01, random).HighPass(2500).Envelope(0.0003, 0.002),
            Tone(3150, 0.08).Envelope(0.0005, 0.012).Gain(0.5),
            Tone(4720, 0.06).Envelope(0.0005, 0.008).Gain(0.35));
        // A second, quieter tick, placed 0.045 s after the hammer so that the two are heard apart.
        var spring = Tone(2300, 0.05).Envelope(0.0005, 0.01).Gain(0.25);
        return new Mix(0.15).Add(hammer, 0).Add(spring, 0.045).Master(0.7);
    }

    public static float[] Reload(Random random)
    {
        // The size scales only the envelope times, not the lengths of the layers: at 2 the noise
        // uses 0.012 instead of 0.006. Each call draws fresh noise, so no two clacks are
        // identical.
        float[] Clack(double low, double high, double size) => Layer(
            Noise(0.03, random).HighPass(1200).Envelope(0.0005, 0.006 * size),
            Tone(low, 0.12).Envelope(0.001, 0.02 * size).Gain(0.6),
            Tone(high, 0.1).Envelope(0.001, 0.012 * size).Gain(0.4));
        // Envelope times follow the length, so a slide of 0.2 s gets 0.1 and 0.05 and keeps its
        // shape when shortened.
        float[] Slide(double seconds) => Noise(seconds, random).HighPass(700).LowPass(3500).Envelope(seconds * 0.5, seconds * 0.25).Gain(0.35);

        // Clacks and slides alternate as separate movements, with the heaviest clack last. The
        // arguments are evaluated in the order of the chain, so moving an entry also changes which
        // random numbers each one gets.
        return new Mix(0.95)
            .Add(Clack(1800, 2600, 1), 0)
            .Add(Slide(0.2), 0.06)
            .Add(Clack(900, 1450, 1.5), 0.3)
            .Add(Slide(0.16), 0.45)
            .Add(Clack(1200, 2100, 2), 0.66)
            .Master(0.8);
    }

    public static float[] UIClick(Random random)
    {
        var click = Layer(
            Tone(1400, 0.07).Envelope(0.001, 0.012),
            Tone(2800, 0.05).Envelope(0.001, 0.006).Gain(0.3),
            Noise(0.01, random).HighPass(3000).Envelope(0.0003, 0.002).Gain(0.2));
        return new Mix(0.08).Add(click, 0).Master(0.6);
    }

    public static float[] Reward()
    {
        // Adding 12 to a MIDI note raises it an octave, which puts a quieter, faster-fading
        // sparkle over the main tone.
        float[] Chime(int note, double seconds) => Layer(
            Tone(Midi(note), seconds, harmonics: 5, rolloff: 1.2, oddOnly: true).Envelope(0.002, seconds * 0.35),
            Tone(Midi(note + 12), seconds).Envelope(0.002, seconds * 0.2).Gain(0.3));
        // The second note starts at 0.08, before the first ends at 0.1, so there is no gap between
        // them.
        return new Mix(0.6).Add(Chime(83, 0.1), 0).Add(Chime(88, 0.5), 0.08).Master(0.7);
    }

    public static float[] LevelWin()
    {
        float[] Pluck(int note, double seconds, double decay) => Layer(
            Tone(Midi(note), seconds, harmonics: 6, rolloff: 1.6).Envelope(0.004, decay),
            Tone(Midi(note + 12), seconds).Envelope(0.004, decay * 0.5).Gain(0.2));
        var mix = new Mix(2.0);
        int[] rising = { 72, 76, 79, 84 };
        // Climbs a C major arpeggio at 0, 0.11, 0.22 and 0.33 s; each note lasts 0.4 s and so
        // rings into the next.
        for (var i = 0; i < rising.Length; i++) mix.Add(Pluck(rising[i], 0.4, 0.15), i * 0.11);
        // The same four notes now sound together, with a C an octave below their lowest added
        // after the loop. They start at 0.5 and last 1.5 s, which fills the mix exactly, so longer
        // notes need a longer mix.
        foreach (var note in new[] { 72, 76, 79, 84 }) mix.Add(Pluck(note, 1.5, 0.5).Gain(0.6), 0.5);
        mix.Add(Pluck(60, 1.5, 0.6).Gain(0.7), 0.5);
        return mix.Master(0.8);
    }

    public static float[] LevelLose()
    {
        float[] Note(int note, double seconds, double decay, double vibrato = 0) =>
            Tone(Midi(note), seconds, harmonics: 7, rolloff: 1.3, vibrato: vibrato).LowPass(1600).Envelope(0.01, decay);
        var mix = new Mix(1.7);
        int[] falling = { 67, 66, 65 };
        // Semitone steps 0.24 s apart; the held note 64 below arrives at 0.72, the next place in
        // the same rhythm, and completes the descent.
        for (var i = 0; i < falling.Length; i++) mix.Add(Note(falling[i], 0.3, 0.12), i * 0.24);
        mix.Add(Note(64, 1.0, 0.35, vibrato: 0.006), 0.72);
        mix.Add(Note(40, 1.0, 0.4).Gain(0.8), 0.72);
        return mix.Master(0.75);
    }

    /// <summary>A distant street alarm: a two-tone wail, three times, softened by the distance.</summary>
    public static float[] Alarm()
    {
        var mix = new Mix(2.6);
        for (var i = 0; i < 3; i++)
        {
            // Each wail rises for 0.42 s and falls for 0.42 s, and the next begins 0.85 s after
            // the last. The third ends at 2.54, just inside the mix.
            mix.Add(Sweep(620, 930, 0.42).LowPass(2400).Envelope(0.02, 0.4).Gain(0.7), i * 0.85);
            mix.Add(Sweep(930, 620, 0.42).LowPass(2400).Envelope(0.02, 0.4).Gain(0.7), i * 0.85 + 0.42);
        }
        return mix.Master(0.45);
    }
}
