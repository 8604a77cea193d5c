namespace Curbside.Game.Content.Audio;

// The boarding pop at rising pitches, and the sounds of the board's small celebrations and warnings.
public static partial class SoundBank
{
    /// <summary>The boarding pop raised by <paramref name="step"/> whole tones: a fast downward blip over a tiny thump.</summary>
    private static Synth OnBoardStep(int step)
    {
        var k = MathF.Pow(2f, step * 2 / 12f);
        var s = new Synth(0.16f);
        s.Tone(0, 0.09f, 900 * k, 0.6f, attack: 0.002f, release: 0.05f, bright: 0.1f, glideTo: 420 * k);
        s.Noise(0, 0.03f, 0.2f, lowpass: 0.08f, release: 0.02f, seed: 7);
        return s;
    }

    private static Synth Sparkle()
    {
        // A quick glittering run upwards over a soft pop: the last seat is taken.
        var s = new Synth(0.55f);
        s.Tone(0, 0.08f, 520, 0.4f, attack: 0.002f, release: 0.05f, bright: 0.2f, glideTo: 980);
        int[] run = [84, 88, 91, 96, 100];
        for (var i = 0; i < run.Length; i++)
        {
            s.Pluck(0.04f + (i * 0.045f), Synth.NoteHz(run[i]), 0.22f, decay: 10, length: 0.3f, bell: 0.8f);
        }

        return s;
    }

    private static Synth Heartbeat()
    {
        // Lub-dub: two soft, low thumps, the second a little weaker.
        var s = new Synth(0.42f);
        s.Tone(0, 0.09f, 82, 0.7f, attack: 0.004f, release: 0.07f, bright: 0.05f, glideTo: 55);
        s.Tone(0.17f, 0.09f, 74, 0.5f, attack: 0.004f, release: 0.08f, bright: 0.05f, glideTo: 50);
        return s;
    }

    /// <summary>The chime of the level-complete stars, a step up the chord for each.</summary>
    private static Synth StarChime(int star)
    {
        int[] notes = [84, 88, 91];
        var s = new Synth(0.6f);
        s.Pluck(0, Synth.NoteHz(notes[Math.Clamp(star, 0, 2)]), 0.4f, decay: 7, length: 0.55f, bell: 0.75f);
        s.Pluck(0.02f, Synth.NoteHz(notes[Math.Clamp(star, 0, 2)] + 12), 0.12f, decay: 9, length: 0.4f, bell: 0.9f);
        return s;
    }
}
