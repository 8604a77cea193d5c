namespace Curbside.Game.Content.Audio;

/// <summary>
/// The background loop: eight bars at 104 beats per minute, I-vi-IV-V twice, marimba melody over soft pads,
/// a round bass and a light shaker. The last bar leads back into the first so the loop is seamless.
/// </summary>
internal static class Music
{
    private const float Bpm = 104f;
    private const float Beat = 60f / Bpm;

    // Chord roots (MIDI) and their triads, one chord per bar.
    private static readonly int[][] Chords =
    [
        [60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62],
        [60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62],
    ];

    // Melody as (beat, midi, beats long); 0 midi is a rest.
    private static readonly (float At, int Note, float Len)[] Melody =
    [
        (0, 76, 1), (1, 79, 0.5f), (1.5f, 76, 0.5f), (2, 74, 1), (3, 72, 1),
        (4, 72, 1), (5, 76, 1), (6, 74, 1.5f), (7.5f, 72, 0.5f),
        (8, 69, 1), (9, 72, 0.5f), (9.5f, 74, 0.5f), (10, 76, 1), (11, 72, 1),
        (12, 74, 1.5f), (13.5f, 76, 0.5f), (14, 79, 1), (15, 74, 1),
        (16, 76, 1), (17, 79, 0.5f), (17.5f, 81, 0.5f), (18, 79, 1), (19, 76, 1),
        (20, 72, 1), (21, 76, 1), (22, 79, 1.5f), (23.5f, 76, 0.5f),
        (24, 77, 1), (25, 76, 0.5f), (25.5f, 74, 0.5f), (26, 72, 1), (27, 69, 1),
        (28, 71, 1), (29, 74, 1), (30, 79, 1), (31, 74, 1),
    ];

    /// <summary>Length of the loop in seconds.</summary>
    public static float Seconds => Chords.Length * 4 * Beat;

    public static Synth Make()
    {
        var bars = Chords.Length;
        var s = new Synth(Seconds);
        for (var bar = 0; bar < bars; bar++)
        {
            var t0 = bar * 4 * Beat;
            var chord = Chords[bar];
            foreach (var m in chord)
            {
                s.Tone(t0, 4 * Beat, Synth.NoteHz(m), 0.05f, attack: 0.25f, release: 0.4f, bright: 0.1f, vibrato: 4);
            }

            // Bass: root on 1 and 3, fifth on the "and" of 4.
            var root = chord[0] - 24;
            s.Pluck(t0, Synth.NoteHz(root), 0.28f, decay: 3.5f, length: 2 * Beat);
            s.Pluck(t0 + 2 * Beat, Synth.NoteHz(root), 0.24f, decay: 3.5f, length: 1.5f * Beat);
            s.Pluck(t0 + 3.5f * Beat, Synth.NoteHz(root + 7), 0.2f, decay: 4, length: 0.5f * Beat);

            // Off-beat chord stabs.
            for (var b = 0; b < 4; b++)
            {
                foreach (var m in chord)
                {
                    s.Pluck(t0 + (b + 0.5f) * Beat, Synth.NoteHz(m + 12), 0.045f, decay: 14, length: 0.25f);
                }

                s.Noise(t0 + (b + 0.5f) * Beat, 0.05f, 0.05f, lowpass: 0.9f, release: 0.04f, seed: (uint)(bar * 8 + b + 1));
                s.Noise(t0 + b * Beat, 0.03f, 0.03f, lowpass: 0.7f, release: 0.02f, seed: (uint)(bar * 8 + b + 100));
            }
        }

        foreach (var (at, note, len) in Melody)
        {
            if (note > 0)
            {
                s.Pluck(at * Beat, Synth.NoteHz(note), 0.22f, decay: 4.5f, length: Math.Min(len * Beat + 0.3f, 1.2f), bell: 0.15f);
            }
        }

        return s;
    }
}
