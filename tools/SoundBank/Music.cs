/*
 * Synthesises the two background loops as sample arrays, from melodies and chord names written as
 * text. Both tunes work alike: Line turns the melody into timed notes, then a pass over the bars
 * looks up each chord and adds accompaniment to the same buffer. Times are counted in eighth
 * notes, eight to a bar, and turned into seconds by multiplying by the tempo's eighth. The buffer
 * is a few seconds longer than the loop so that late notes can ring out, and Master filters it and
 * folds that excess back.
 */
namespace SoundBank;

/// <summary>The two music loops. Each is rendered with a tail, then the tail is folded onto the start so it loops without a seam.</summary>
internal static class Music
{
    /// <summary>
    /// Tones needs at least three entries, because the arpeggio in Game indexes 0 to 2.
    /// </summary>
    private sealed record Chord(string Bass, string[] Tones);

    private static readonly Dictionary<string, Chord> Chords = new()
    {
        ["C"] = new("C3", ["C4", "E4", "G4"]),
        ["C/G"] = new("C3", ["G3", "C4", "E4"]),
        ["G"] = new("G2", ["B3", "D4", "G4"]),
        ["Am"] = new("A2", ["A3", "C4", "E4"]),
        ["F"] = new("F2", ["A3", "C4", "F4"]),
        ["Dm"] = new("D3", ["A3", "D4", "F4"]),
        ["Bb"] = new("Bb2", ["Bb3", "D4", "F4"]),
        ["Gm"] = new("G2", ["Bb3", "D4", "G4"]),
    };

    /// <summary>
    /// Equal temperament: 12 semitones double the frequency, 7 multiply it by about 1.498, and
    /// negative values go down.
    /// </summary>
    private static double Shift(double hz, int semitones) => hz * Math.Pow(2, semitones / 12.0);

    /// <summary>Parses "E5:2 R:1 G5:1 | ..." into (start, length, note) in eighth notes; "R" is a rest.</summary>
    private static IEnumerable<(int Start, int Length, string Note)> Line(string text)
    {
        int at = 0;
        // Bar lines are dropped like spaces and never checked, so a melody's lengths must add up
        // to 8 per bar by hand or it drifts against the chords.
        foreach (string token in text.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            int len = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            // A rest yields nothing but still advances the position: "E5:2 R:1 G5:1" gives (0, 2,
            // E5) and (3, 1, G5).
            if (parts[0] != "R") yield return (at, len, parts[0]);
            at += len;
        }
    }

    /// <summary>Cheerful menu tune: 100 bpm, 8 bars (19.2 s), lead and marimba over bouncy bass, ukulele off-beats and light drums.</summary>
    public static double[] Menu()
    {
        // 0.3 s, half of a 0.6 s beat; 64 of them make the 19.2 s loop.
        const double eighth = 60.0 / 100 / 2;
        string[] bars = ["C", "G", "Am", "F", "C", "F", "G", "G"];
        const string melody =
            "E5:2 G5:2 C6:1 G5:1 E5:2 | D5:1 D5:1 G5:2 B5:2 A5:1 G5:1 | A5:2 C6:2 E5:2 A5:1 G5:1 | F5:2 A5:2 C6:2 R:2 |" +
            "E5:1 F5:1 G5:2 E5:1 F5:1 G5:2 | A5:1 G5:1 F5:2 A5:2 C6:2 | B5:2 A5:1 G5:1 D5:2 G5:2 | F5:2 E5:2 D5:2 R:2";
        double loop = bars.Length * 8 * eighth;
        var b = Dsp.Buffer(loop + 3);
        var rng = new Rng(31);

        foreach (var (start, len, note) in Line(melody))
        {
            double t = start * eighth, f = Dsp.Note(note);
            Inst.Tone(b, t, f, len * eighth * 0.8, 0.3, Inst.Lead, 0.012, 0.08, 5.5, 0.004);
            Inst.Tone(b, t, f, len * eighth * 0.8, 0.2, Inst.Marimba, 0.002, 0.1);
        }

        for (int bar = 0; bar < bars.Length; bar++)
        {
            var chord = Chords[bars[bar]];
            double t0 = bar * 8 * eighth, root = Dsp.Note(chord.Bass);
            // One note per beat: root, a fourth below, root, a fifth above. For C3 that is C3, G2,
            // C3, G3.
            double[] bass = [root, Shift(root, -5), root, Shift(root, 7)];
            for (int q = 0; q < 4; q++)
                Inst.Tone(b, t0 + q * 2 * eighth, bass[q], eighth * 1.4, 0.5, Inst.Bass, 0.006, 0.08);
            // Odd eighths are the off-beats. Each chord tone starts 8 ms after the previous one,
            // like a strum.
            for (int e = 1; e < 8; e += 2)
                for (int k = 0; k < chord.Tones.Length; k++)
                    Inst.Tone(b, t0 + e * eighth + k * 0.008, Dsp.Note(chord.Tones[k]), eighth * 0.7, 0.09, Inst.Pluck, 0.003, 0.08);
            for (int e = 0; e < 8; e++)
            {
                double t = t0 + e * eighth;
                if (e % 4 == 0) Inst.Kick(b, t, 0.55);
                if (e % 4 == 2) Inst.Snap(b, rng, t, 0.22);
                Inst.Shaker(b, rng, t, e % 2 == 1 ? 0.13 : 0.08);
            }
        }
        return Master(b, loop);
    }

    /// <summary>Calm cooking loop: 84 bpm, 8 bars (22.9 s), bells over a harp arpeggio, a soft pad and a quiet shaker.</summary>
    public static double[] Game()
    {
        const double eighth = 60.0 / 84 / 2;
        string[] bars = ["F", "Dm", "Bb", "C/G", "F", "Dm", "Gm", "C/G"];
        const string melody =
            "A5:4 C6:2 A5:2 | F5:4 D5:4 | D5:2 F5:2 Bb5:4 | G5:6 R:2 |" +
            "A5:2 G5:2 F5:2 A5:2 | D6:4 A5:4 | Bb5:2 A5:2 G5:4 | E5:4 G5:2 R:2";
        double loop = bars.Length * 8 * eighth;
        var b = Dsp.Buffer(loop + 4);
        var rng = new Rng(32);

        foreach (var (start, len, note) in Line(melody))
            Inst.Tone(b, start * eighth, Dsp.Note(note), len * eighth * 0.9, 0.3, Inst.Bell, 0.004, 0.5);

        // Index 3 stands for the first chord tone an octave up, so F plays A3 C4 F4 A4 F4 C4 A3
        // C4.
        int[] arp = [0, 1, 2, 3, 2, 1, 0, 1];
        for (int bar = 0; bar < bars.Length; bar++)
        {
            var chord = Chords[bars[bar]];
            double t0 = bar * 8 * eighth, root = Dsp.Note(chord.Bass);
            Inst.Tone(b, t0, root, eighth * 3.6, 0.42, Inst.Bass, 0.02, 0.2);
            Inst.Tone(b, t0 + 4 * eighth, Shift(root, 7), eighth * 3.6, 0.32, Inst.Bass, 0.02, 0.2);
            foreach (string tone in chord.Tones)
                Inst.Tone(b, t0, Dsp.Note(tone), 8 * eighth - 0.3, 0.045, Inst.Pad, 0.5, 0.6);
            for (int e = 0; e < 8; e++)
            {
                int idx = arp[e];
                double f = idx < 3 ? Dsp.Note(chord.Tones[idx]) : Shift(Dsp.Note(chord.Tones[0]), 12);
                Inst.Tone(b, t0 + e * eighth, f, eighth * 1.5, 0.075, Inst.Pluck, 0.004, 0.15);
                if (e % 2 == 1) Inst.Shaker(b, rng, t0 + e * eighth, 0.05);
            }
        }
        return Master(b, loop);
    }

    /// <summary>
    /// Filtering comes before folding so the filter runs on through the tail; filtering the folded
    /// loop would start it from rest at the seam.
    /// </summary>
    private static double[] Master(double[] rendered, double loop) =>
        Dsp.FoldLoop(Dsp.Filter(rendered, Biquad.LowPass(7000, 0.7)), loop);
}
