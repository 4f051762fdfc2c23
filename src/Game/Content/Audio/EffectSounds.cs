using ShoeAtelier.Platform.Audio;
using static ShoeAtelier.Game.Content.Audio.Synth;

namespace ShoeAtelier.Game.Content.Audio;

/// <summary>
/// The eleven effects: short and bright, in C major so that they sit on either music track.
/// Button sounds are a few hundredths of a second; rewards take up to about a second and a half.
/// </summary>
internal static class EffectSounds
{
    // MIDI numbers of the notes used below.
    private const int C4 = 60, E4 = 64, G4 = 67, A4 = 69, C5 = 72, D5 = 74, E5 = 76, G5 = 79, A5 = 81, B5 = 83, C6 = 84, E6 = 88, G6 = 91, C7 = 96;

    public static IReadOnlyList<AudioClip> Build()
    {
        (string Name, Func<float[]> Make)[] effects =
        [
            (SoundNames.ButtonClick, ButtonClick), (SoundNames.ItemSelect, ItemSelect), (SoundNames.WinSound, Win),
            (SoundNames.LoseSound, Lose), (SoundNames.DesignShoesWinSound, DesignWin), (SoundNames.LockedItem, LockedItem),
            (SoundNames.ItemUnlocked, ItemUnlocked), (SoundNames.PopupOpen, PopupOpen), (SoundNames.PopupClose, PopupClose),
            (SoundNames.Coins, Coins), (SoundNames.NoCoins, NoCoins),
        ];
        var clips = new AudioClip[effects.Length];
        for (var i = 0; i < effects.Length; i++) clips[i] = Loudness.ToClip(effects[i].Name, effects[i].Make(), Loudness.EffectDb);
        return clips;
    }

    /// <summary>A soft tick: a quick falling blip with a breath of noise on the front.</summary>
    private static float[] ButtonClick()
    {
        var s = new Synth(0.06f, seed: 11);
        s.Tone(0, 0.05f, 1400, Voice.Soft with { Decay = 0.012f }, 0.8f, toHz: 900);
        s.Noise(0, 0.012f, 5000, 3000, 0.3f, 0.001f, 0.008f);
        return s.Buffer;
    }

    /// <summary>A round upward "bloop" for picking a part.</summary>
    private static float[] ItemSelect()
    {
        var s = new Synth(0.14f);
        s.Tone(0, 0.13f, Hz(G5), Voice.Soft with { Decay = 0.05f }, 0.8f, toHz: Hz(C7));
        s.Tone(0.01f, 0.1f, Hz(G4), Voice.Soft with { Decay = 0.04f }, 0.3f, toHz: Hz(G5));
        return s.Buffer;
    }

    /// <summary>A rising major arpeggio that lands on a ringing octave.</summary>
    private static float[] Win()
    {
        var s = new Synth(1.3f);
        int[] notes = [C5, E5, G5, C6];
        for (var i = 0; i < notes.Length; i++) s.Tone(i * 0.11f, 0.9f, Hz(notes[i]), Voice.Bell, 0.5f);
        s.Tone(0.44f, 0.85f, Hz(E6), Voice.Bell with { Decay = 0.5f }, 0.35f);
        s.Tone(0.44f, 0.85f, Hz(C5), Voice.Pluck with { Decay = 0.4f }, 0.3f);
        return s.Buffer;
    }

    /// <summary>A gentle falling "aww": two soft notes down, no harshness.</summary>
    private static float[] Lose()
    {
        var s = new Synth(1.0f);
        s.Tone(0, 0.36f, Hz(G4), Voice.Lead with { Decay = 0.4f, Sustain = 0.6f }, 0.5f, toHz: Hz(G4) * 0.98f);
        s.Tone(0.34f, 0.62f, Hz(E4), Voice.Lead with { Decay = 0.5f, Sustain = 0.4f, VibratoDepth = 0.01f }, 0.5f, toHz: Hz(C4) * 1.02f);
        return s.Buffer;
    }

    /// <summary>A fuller fanfare for a finished design: arpeggio up, chord, sparkle on top.</summary>
    private static float[] DesignWin()
    {
        var s = new Synth(1.7f);
        int[] run = [C5, E5, G5, C6, E6, G6];
        for (var i = 0; i < run.Length; i++) s.Tone(i * 0.07f, 0.6f, Hz(run[i]), Voice.Bell, 0.35f);
        foreach (var n in new[] { C5, E5, G5 }) s.Tone(0.45f, 1.2f, Hz(n), Voice.Pluck with { Decay = 0.6f, Sustain = 0.1f }, 0.3f);
        s.Tone(0.45f, 1.2f, Hz(C4), Voice.Bass with { Decay = 0.6f, Sustain = 0.1f }, 0.4f);
        for (var i = 0; i < 5; i++) s.Tone(0.55f + i * 0.12f, 0.4f, Hz(C7 - (i % 2) * 5), Voice.Bell with { Decay = 0.15f }, 0.12f);
        return s.Buffer;
    }

    /// <summary>A magic shimmer as the reward arrives: a quick glissando of bells.</summary>
    private static float[] LockedItem()
    {
        var s = new Synth(0.8f);
        int[] notes = [C5, D5, E5, G5, A5, C6, E6];
        for (var i = 0; i < notes.Length; i++) s.Tone(i * 0.045f, 0.5f, Hz(notes[i]), Voice.Bell with { Decay = 0.25f }, 0.3f);
        s.Noise(0, 0.5f, 6000, 9000, 0.05f, 0.05f, 0.3f);
        return s.Buffer;
    }

    /// <summary>The rising two-note chime of an unlock.</summary>
    private static float[] ItemUnlocked()
    {
        var s = new Synth(0.9f);
        s.Tone(0, 0.5f, Hz(E5), Voice.Bell, 0.5f);
        s.Tone(0.14f, 0.75f, Hz(B5), Voice.Bell with { Decay = 0.45f }, 0.55f);
        return s.Buffer;
    }

    /// <summary>A gentle whoosh that rises as the pop-up opens.</summary>
    private static float[] PopupOpen()
    {
        var s = new Synth(0.3f, seed: 21);
        s.Noise(0, 0.3f, 500, 3500, 0.9f, 0.18f, 0.1f);
        s.Tone(0.12f, 0.16f, Hz(C6), Voice.Soft with { Decay = 0.06f }, 0.15f, toHz: Hz(G6));
        return s.Buffer;
    }

    /// <summary>The same whoosh falling away as it closes.</summary>
    private static float[] PopupClose()
    {
        var s = new Synth(0.26f, seed: 22);
        s.Noise(0, 0.26f, 3200, 500, 0.9f, 0.04f, 0.18f);
        return s.Buffer;
    }

    /// <summary>A coin jingle: two bright metallic strikes and a little shimmer.</summary>
    private static float[] Coins()
    {
        var s = new Synth(0.6f, seed: 31);
        var metal = Voice.Bell with { Ratios = [1f, 2.41f, 3.93f, 5.6f], Decay = 0.18f };
        s.Tone(0, 0.35f, Hz(B5), metal, 0.45f);
        s.Tone(0.08f, 0.5f, Hz(E6), metal with { Decay = 0.28f }, 0.5f);
        s.Noise(0.08f, 0.2f, 7000, 9000, 0.06f, 0.005f, 0.15f);
        return s.Buffer;
    }

    /// <summary>A low muted thud, twice, for "not enough coins".</summary>
    private static float[] NoCoins()
    {
        var s = new Synth(0.42f, seed: 41);
        var thud = Voice.Soft with { Harmonics = [1f, 0.3f], Decay = 0.05f };
        s.Tone(0, 0.16f, 150, thud, 0.9f, toHz: 70);
        s.Noise(0, 0.05f, 400, 200, 0.4f, 0.002f, 0.04f);
        s.Tone(0.18f, 0.22f, 120, thud with { Decay = 0.07f }, 0.9f, toHz: 55);
        s.Tone(0.18f, 0.2f, Hz(A4) / 2, Voice.Soft with { Decay = 0.06f }, 0.15f);
        return s.Buffer;
    }
}
