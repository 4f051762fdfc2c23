using ShoeAtelier.Platform.Audio;

namespace ShoeAtelier.Game.Content.Audio;

/// <summary>
/// The two looping tracks, in C major on the chords I, vi, IV and V. The menu track is slow
/// and soft (pads, a plucked arpeggio, a few bell notes); the gameplay track is quicker and
/// bouncier (walking bass, a light beat, a lead tune). Each loop is a whole number of bars
/// whose sample count is exact, and notes that ring past the end carry on from the start.
/// The four-bar accompaniment is rendered once, its layers side by side, and repeated under
/// the tune; that keeps start-up quick.
/// </summary>
internal static class MusicTracks
{
    private static readonly int[][] Chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
    private static readonly int[] Roots = [48, 45, 41, 43];
    private const int ProgressionBars = 4;

    public static AudioClip Menu()
    {
        const int bpm = 90, repeats = 2;
        var beat = 60f / bpm;
        int[] order = [0, 1, 2, 3];
        var backing = Accompaniment(bpm,
            s => Bars(order, beat, (t0, chord, _) =>
            {
                foreach (var n in chord) s.Tone(t0, 4 * beat + 0.4f, Synth.Hz(n), Voice.Pad, 0.16f);
            }),
            s => Bars(order, beat, (t0, _, root) =>
            {
                s.Tone(t0, 2 * beat, Synth.Hz(root), Voice.Bass, 0.35f);
                s.Tone(t0 + 2 * beat, 2 * beat, Synth.Hz(root), Voice.Bass, 0.25f);
            }),
            s => Bars(order, beat, (t0, chord, _) =>
            {
                int[] arpeggio = [chord[0], chord[1], chord[2], chord[0] + 12, chord[2], chord[1], chord[0] + 12, chord[2]];
                for (var i = 0; i < 8; i++) s.Tone(t0 + i * beat / 2, beat * 0.9f, Synth.Hz(arpeggio[i] + 12), Voice.Pluck, 0.12f);
            }));
        var track = new Synth(backing.Length * repeats, loop: true);
        track.AddRepeated(backing);
        (float Beat, float Length, int Note)[] tune =
        [
            (16, 2, 76), (18, 2, 79), (20, 2, 81), (22, 2, 76), (24, 1, 77), (25, 1, 81), (26, 2, 79), (28, 4, 74),
        ];
        foreach (var (at, length, note) in tune) track.Tone(at * beat, length * beat + 0.3f, Synth.Hz(note), Voice.Bell with { Decay = 0.8f }, 0.22f);
        return Loudness.ToClip(SoundNames.MenuMusic, track.Buffer, Loudness.MusicDb);
    }

    public static AudioClip Gameplay()
    {
        const int bpm = 120, repeats = 3;
        var beat = 60f / bpm;
        int[] order = [0, 3, 1, 2];
        var backing = Accompaniment(bpm,
            s => Bars(order, beat, (t0, _, root) =>
            {
                for (var i = 0; i < 8; i++)
                    s.Tone(t0 + i * beat / 2, beat * 0.45f, Synth.Hz(i % 2 == 0 ? root : root + 12), Voice.Bass with { Decay = 0.15f }, 0.3f);
            }),
            s => Bars(order, beat, (t0, chord, _) =>
            {
                for (var i = 0; i < 8; i++) s.Tone(t0 + i * beat / 2, beat * 0.4f, Synth.Hz(chord[i % 3] + 12), Voice.Pluck with { Decay = 0.1f }, 0.1f);
                foreach (var n in chord) s.Tone(t0, 4 * beat + 0.4f, Synth.Hz(n), Voice.Pad with { Attack = 0.2f }, 0.08f);
            }),
            s => Bars(order, beat, (t0, _, _) =>
            {
                for (var b = 0; b < 4; b++)
                {
                    s.Tone(t0 + b * beat, 0.14f, 110, Voice.Soft with { Harmonics = [1f], Decay = 0.05f }, 0.5f, toHz: 45);
                    if (b % 2 == 1) s.Noise(t0 + b * beat, 0.12f, 2500, 1500, 0.2f, 0.002f, 0.1f);
                    s.Noise(t0 + (b + 0.5f) * beat, 0.05f, 8000, 7000, 0.12f, 0.001f, 0.04f);
                }
            }));
        var track = new Synth(backing.Length * repeats, loop: true, seed: 9);
        track.AddRepeated(backing);
        int[][] phrases =
        [
            [72, 74, 76, 79, 76, 74, 72, 67], [71, 72, 74, 79, 74, 72, 71, 67],
            [69, 72, 76, 81, 79, 76, 72, 69], [65, 69, 72, 77, 76, 72, 69, 67],
        ];
        for (var bar = ProgressionBars; bar < ProgressionBars * repeats; bar++)
        {
            var phrase = phrases[bar % 4];
            for (var i = 0; i < 8; i++)
            {
                // The last four bars leave gaps in the tune, so the loop breathes before it starts over.
                if (bar >= 2 * ProgressionBars && i % 4 == 3) continue;
                track.Tone((bar * 4 + i * 0.5f) * beat, beat * 0.5f, Synth.Hz(phrase[i] + 12), Voice.Lead with { Decay = 0.12f, Sustain = 0.3f }, 0.1f);
            }
        }
        return Loudness.ToClip(SoundNames.GameplayMusic, track.Buffer, Loudness.MusicDb);
    }

    // Two tracks render side by side at start-up; two layers each keeps that to four threads.
    private static readonly ParallelOptions Layers = new() { MaxDegreeOfParallelism = 2 };

    /// <summary>One seamless four-bar loop, its layers rendered two at a time and then summed.</summary>
    private static float[] Accompaniment(int bpm, params Action<Synth>[] layers)
    {
        var frames = Synth.SampleRate * 60 / bpm * 4 * ProgressionBars;
        var parts = new Synth[layers.Length];
        Parallel.For(0, layers.Length, Layers, i =>
        {
            parts[i] = new Synth(frames, loop: true, seed: 100 + i);
            layers[i](parts[i]);
        });
        for (var i = 1; i < parts.Length; i++) parts[0].AddRepeated(parts[i].Buffer);
        return parts[0].Buffer;
    }

    private static void Bars(int[] order, float beat, Action<float, int[], int> bar)
    {
        for (var i = 0; i < ProgressionBars; i++) bar(i * 4 * beat, Chords[order[i]], Roots[order[i]]);
    }
}
