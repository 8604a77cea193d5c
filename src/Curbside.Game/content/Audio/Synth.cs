/*
 * Mixes a short single-channel clip in memory: the constructor fixes its length, Tone, Pluck and
 * Noise add samples into one shared float buffer, and ToPcm scales the result to 16-bit. Voices
 * may overlap, and parts falling outside the buffer are dropped. Gains are only relative, because
 * ToPcm rescales by the loudest sample. ToPcm leaves the buffer unchanged, so voices can still be
 * added and converted again.
 */
namespace Curbside.Game.Content.Audio;

/// <summary>
/// A tiny additive synthesiser: mixes voices into a float buffer, then converts to 16-bit samples.
/// Everything here is deterministic so the same sounds come out on every machine.
/// </summary>
internal sealed class Synth
{
    public const int Rate = 44100;

    private readonly float[] buffer;

    public Synth(float seconds)
    {
        // At least one sample is kept, so a zero or negative length still gives a valid buffer.
        buffer = new float[Math.Max(1, (int)(seconds * Rate))];
    }

    public int Length => buffer.Length;

    /// <summary>
    /// Equal temperament: note 69 is 440 Hz and twelve steps double it, so 81 gives 880.
    /// </summary>
    public static float NoteHz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>A tone with an attack/decay envelope; <paramref name="bright"/> adds odd harmonics.</summary>
    public void Tone(float start, float duration, float hz, float gain, float attack = 0.005f, float release = 0.08f, float bright = 0.2f, float glideTo = 0f, float vibrato = 0f)
    {
        var s0 = (int)(start * Rate);
        var n = (int)(duration * Rate);
        var phase = 0.0;
        for (var i = 0; i < n && s0 + i < buffer.Length; i++)
        {
            if (s0 + i < 0)
            {
                continue;
            }

            var t = i / (float)Rate;
            // The glide is linear in hertz: 400 to 800 passes 600 halfway. Zero or less means no
            // glide.
            var f = glideTo > 0 ? hz + (glideTo - hz) * (t / duration) : hz;
            if (vibrato > 0)
            {
                f *= 1 + 0.01f * MathF.Sin(2 * MathF.PI * vibrato * t);
            }

            // Summing phase step by step keeps the wave continuous while f changes; computing it
            // from f * t would make it jump.
            phase += 2 * Math.PI * f / Rate;
            var p = (float)phase;
            var wave = MathF.Sin(p) + bright * (MathF.Sin(3 * p) / 3f + MathF.Sin(5 * p) / 5f * 0.6f) + 0.25f * bright * MathF.Sin(2 * p);
            buffer[s0 + i] += wave * gain * Envelope(t, duration, attack, release);
        }
    }

    /// <summary>A plucked tone that decays exponentially, like a marimba or a bell.</summary>
    public void Pluck(float start, float hz, float gain, float decay = 6f, float length = 0.6f, float bell = 0f)
    {
        var s0 = (int)(start * Rate);
        var n = (int)(length * Rate);
        for (var i = 0; i < n && s0 + i < buffer.Length; i++)
        {
            if (s0 + i < 0)
            {
                continue;
            }

            var t = i / (float)Rate;
            var p = 2 * MathF.PI * hz * t;
            var wave = MathF.Sin(p) + 0.35f * MathF.Sin(2 * p) * MathF.Exp(-t * decay * 2) + bell * MathF.Sin(p * 2.76f) * MathF.Exp(-t * decay * 1.5f);
            // The 3 ms ramp starts the pluck from zero to avoid a click.
            var env = MathF.Min(1, t / 0.003f) * MathF.Exp(-t * decay);
            buffer[s0 + i] += wave * gain * env;
        }
    }

    /// <summary>Filtered noise: a whoosh, a hat or a thud depending on the filter.</summary>
    public void Noise(float start, float duration, float gain, float lowpass = 0.2f, float attack = 0.002f, float release = 0.05f, uint seed = 1)
    {
        var s0 = (int)(start * Rate);
        var n = (int)(duration * Rate);
        // Xorshift never leaves a zero state; adding 1 lets seed 0 start from 1.
        var state = seed * 2654435761u + 1;
        var lp = 0f;
        for (var i = 0; i < n && s0 + i < buffer.Length; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = (state / (float)uint.MaxValue) * 2 - 1;
            lp += (white - lp) * lowpass;
            var t = i / (float)Rate;
            // Only the write is skipped, so generator and filter still advance through samples
            // before the buffer.
            if (s0 + i >= 0)
            {
                buffer[s0 + i] += lp * gain * Envelope(t, duration, attack, release);
            }
        }
    }

    private static float Envelope(float t, float duration, float attack, float release)
    {
        var a = attack <= 0 ? 1 : MathF.Min(1, t / attack);
        var r = release <= 0 ? 1 : MathF.Min(1, (duration - t) / release);
        // The lower ramp wins: with duration, attack and release all 0.1, the level peaks at 0.5.
        return MathF.Max(0, MathF.Min(a, r));
    }

    /// <summary>Normalises to <paramref name="peak"/> and converts, with short fades at both ends.</summary>
    public short[] ToPcm(float peak = 0.8f, bool loop = false)
    {
        // The tiny floor avoids dividing by zero on a silent buffer.
        var max = 1e-6f;
        foreach (var v in buffer)
        {
            max = MathF.Max(max, MathF.Abs(v));
        }

        var k = peak / max;
        var pcm = new short[buffer.Length];
        // Loops skip the fades, which would dip at the join; the quarter limit stops fades
        // overlapping in short clips.
        var fade = loop ? 0 : Math.Min(256, buffer.Length / 4);
        for (var i = 0; i < buffer.Length; i++)
        {
            var v = buffer[i] * k;
            if (fade > 0)
            {
                if (i < fade)
                {
                    v *= i / (float)fade;
                }

                if (i >= buffer.Length - fade)
                {
                    v *= (buffer.Length - 1 - i) / (float)fade;
                }
            }

            // Soft clip keeps accidental overs from crackling.
            v = MathF.Tanh(v * 1.1f) / MathF.Tanh(1.1f);
            // At peak 0.8 an unfaded loudest sample leaves the curve near 0.88; the clamp matters
            // once peak exceeds 1.
            pcm[i] = (short)Math.Clamp(v * short.MaxValue, short.MinValue, short.MaxValue);
        }

        return pcm;
    }
}
