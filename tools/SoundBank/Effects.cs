namespace SoundBank;

/// <summary>The game's sound effects. Each method renders one effect, before normalisation.</summary>
internal static class Effects
{
    public static double[] Pop()
    {
        var b = Dsp.Buffer(0.18);
        Inst.Sweep(b, 0, 0.18, t => 330 + 950 * (1 - Math.Exp(-t / 0.028)),
            t => Dsp.Ramp(t / 0.002) * Math.Exp(-t / 0.035), 1, 0.2);
        Inst.NoiseBurst(b, new Rng(11), 0, 1100, 1.5, 0.001, 0.005, 0.6);
        return b;
    }

    /// <summary>A soft wooden tick: a few damped wood-block modes and a breath of noise.</summary>
    public static double[] Click()
    {
        var b = Dsp.Buffer(0.14);
        (double Hz, double Amp, double Tau)[] modes = [(1150, 1, 0.018), (2650, 0.3, 0.008), (480, 0.35, 0.025)];
        foreach (var (hz, amp, tau) in modes)
            Inst.Sweep(b, 0, 0.14, _ => hz, t => Dsp.Ramp(t / 0.0012) * Math.Exp(-t / tau), amp);
        Inst.NoiseBurst(b, new Rng(12), 0, 1800, 2, 0.001, 0.004, 0.8);
        return b;
    }

    /// <summary>A screw cap turning: soft ratchet ticks that speed up a little, then the pop of the cap coming free.</summary>
    public static double[] Twist()
    {
        var b = Dsp.Buffer(1.3);
        var rng = new Rng(31);
        double t = 0.02;
        for (int i = 0; t < 0.95; i++)
        {
            double amp = 0.35 + 0.1 * (i % 3);
            Inst.Sweep(b, t, 0.05, _ => 1500 + 120 * (i % 4), u => Dsp.Ramp(u / 0.001) * Math.Exp(-u / 0.006), amp);
            Inst.NoiseBurst(b, rng, t, 2200, 0.5, 0.0008, 0.003, 0.25);
            t += 0.085 - 0.004 * Math.Min(i, 8);
        }
        Inst.Sweep(b, 1.0, 0.2, u => 380 + 900 * u / 0.2, u => Dsp.Ramp(u / 0.003) * Math.Exp(-u / 0.05), 0.8);
        return b;
    }

    /// <summary>Bright two-note chime: a short B5 then a ringing E6.</summary>
    public static double[] Coin()
    {
        var b = Dsp.Buffer(0.75);
        Partial[] chime = [new(1, 1, 3.5), new(2, 0.22, 8), new(3, 0.07, 14)];
        Inst.Tone(b, 0, Dsp.Note("B5"), 0.07, 1, chime, 0.002, 0.03);
        Inst.Tone(b, 0.075, Dsp.Note("E6"), 0.55, 1, chime, 0.002, 0.1);
        return b;
    }

    /// <summary>Sparkle: a quick rising bell arpeggio with a few glints around it.</summary>
    public static double[] Star()
    {
        var b = Dsp.Buffer(1.1);
        string[] notes = ["G5", "C6", "E6", "G6", "C7"];
        for (int i = 0; i < notes.Length; i++)
            Inst.Tone(b, i * 0.045, Dsp.Note(notes[i]), 0.6 - i * 0.05, 0.55, Inst.Bell, 0.002, 0.2);
        var rng = new Rng(13);
        for (int i = 0; i < 12; i++)
            Inst.Tone(b, rng.Range(0.08, 0.7), rng.Range(2000, 3100), 0.05, rng.Range(0.06, 0.14),
                [new(1, 1, 14)], 0.002, 0.08);
        return b;
    }

    /// <summary>Liquid pouring (loop): a band of running water, a low body and many small bubbles.</summary>
    public static double[] Pour()
    {
        const double loop = 2.0, over = 0.4;
        var rng = new Rng(14);
        double total = loop + over;
        var b = Dsp.Buffer(total);
        var wander = Dsp.Wander(rng, total, 3);
        var band = Biquad.BandPass(520, 0.8);
        var body = Biquad.LowPass(260, 0.7);
        for (int i = 0; i < b.Length; i++)
        {
            double n = rng.Signed();
            b[i] = band.Process(n) * (0.55 + 0.25 * wander[i]) + body.Process(n) * 0.35;
        }
        int bubbles = (int)(total * 28);
        for (int i = 0; i < bubbles; i++)
        {
            double t0 = rng.Range(0, total - 0.06), f0 = rng.Range(340, 1050), life = rng.Range(0.025, 0.05);
            double amp = rng.Range(0.08, 0.3);
            Inst.Sweep(b, t0, life + 0.02, t => f0 * (1 + 0.7 * t / life),
                t => Dsp.Ramp(t / 0.003) * Math.Exp(-t / (life * 0.4)) * (1 - Dsp.Ramp((t - life) / 0.02)), amp);
        }
        return Dsp.CrossfadeLoop(Dsp.Filter(b, Biquad.LowPass(3500, 0.7)), loop);
    }

    /// <summary>Sizzling pan (loop): a hiss band that flutters, with small crackles.</summary>
    public static double[] Sizzle()
    {
        const double loop = 2.0, over = 0.4;
        var rng = new Rng(15);
        double total = loop + over;
        var b = Dsp.Buffer(total);
        var flutter = Dsp.Wander(rng, total, 22);
        var slow = Dsp.Wander(rng, total, 1.5);
        var hp = Biquad.HighPass(1200, 0.7);
        var lp = Biquad.LowPass(3800, 0.7);
        for (int i = 0; i < b.Length; i++)
            b[i] = lp.Process(hp.Process(rng.Signed())) * (0.5 + 0.2 * flutter[i] + 0.15 * slow[i]);
        int crackles = (int)(total * 45);
        for (int i = 0; i < crackles; i++)
            Inst.NoiseBurst(b, rng, rng.Range(0, total - 0.05), rng.Range(1400, 3000), 1.5, 0.0008,
                rng.Range(0.002, 0.005), rng.Range(0.4, 1.6));
        return Dsp.CrossfadeLoop(b, loop);
    }

    /// <summary>Machine hum (loop): 110 Hz with soft harmonics, a gentle 4 Hz throb and a little whir.</summary>
    public static double[] Hum()
    {
        const double loop = 2.0, over = 0.4; // 110 Hz and 4 Hz both fit the loop a whole number of times
        var rng = new Rng(16);
        double total = loop + over;
        var b = Dsp.Buffer(total);
        var whir = Biquad.BandPass(330, 3);
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Dsp.Rate, s = 0;
            for (int h = 1; h <= 7; h++) s += Math.Exp(-h / 2.5) / h * Math.Sin(Dsp.TwoPi * 110 * h * t);
            s *= 0.85 + 0.15 * Math.Sin(Dsp.TwoPi * 4 * t);
            b[i] = s + whir.Process(rng.Signed()) * 0.35;
        }
        return Dsp.CrossfadeLoop(b, loop);
    }

    /// <summary>Freezer door opening: a soft latch tick, a suction "thup" and a breath of cold air.</summary>
    public static double[] DoorOpen()
    {
        var b = Dsp.Buffer(0.8);
        var rng = new Rng(17);
        Inst.Sweep(b, 0, 0.08, _ => 700, t => Dsp.Ramp(t / 0.0015) * Math.Exp(-t / 0.015), 0.5);
        Inst.Sweep(b, 0.04, 0.3, t => 95 + 110 * Math.Exp(-t / 0.05),
            t => Dsp.Ramp(t / 0.01) * Math.Exp(-t / 0.07), 0.9);
        var bp = Biquad.BandPass(400, 1.2);
        int s0 = Dsp.Samples(0.05), n = Dsp.Samples(0.7);
        for (int i = 0; i < n && s0 + i < b.Length; i++)
        {
            double t = (double)i / Dsp.Rate;
            if (i % 16 == 0) bp.SetBandPass(400 + 900 * Math.Sin(Math.PI * Math.Min(1, t / 0.5)), 1.2);
            b[s0 + i] += bp.Process(rng.Signed()) * Math.Sin(Math.PI * t / 0.7) * 0.5;
        }
        return b;
    }

    /// <summary>Door closing: a low "whump" and a latch tick.</summary>
    public static double[] DoorClose()
    {
        var b = Dsp.Buffer(0.55);
        var rng = new Rng(18);
        Inst.Sweep(b, 0, 0.4, t => 55 + 60 * Math.Exp(-t / 0.04), t => Dsp.Ramp(t / 0.004) * Math.Exp(-t / 0.09), 1);
        var lp = Biquad.LowPass(420, 0.8);
        int n = Dsp.Samples(0.25);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Dsp.Rate;
            b[i] += lp.Process(rng.Signed()) * Dsp.Ramp(t / 0.003) * Math.Exp(-t / 0.035) * 0.9;
        }
        Inst.Sweep(b, 0.075, 0.08, _ => 1000, t => Dsp.Ramp(t / 0.0015) * Math.Exp(-t / 0.012), 0.3);
        Inst.Sweep(b, 0.075, 0.08, _ => 2300, t => Dsp.Ramp(t / 0.0015) * Math.Exp(-t / 0.006), 0.12);
        return b;
    }

    /// <summary>Icy shimmer: scattered high bells from a pentatonic set over a thin, falling frost.</summary>
    public static double[] Freeze()
    {
        var b = Dsp.Buffer(1.8);
        var rng = new Rng(19);
        string[] notes = ["C6", "D6", "E6", "G6", "A6", "C7", "D7"];
        for (int i = 0; i < 16; i++)
        {
            double t0 = i < 6 ? i * 0.05 : rng.Range(0.2, 1.1);
            Inst.Tone(b, t0, Dsp.Note(notes[(int)(rng.Next() * notes.Length)]), 0.4, rng.Range(0.18, 0.35),
                Inst.Bell, 0.003, 0.3);
        }
        var bp = Biquad.BandPass(3000, 2);
        int n = Dsp.Samples(1.6);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Dsp.Rate;
            if (i % 16 == 0) bp.SetBandPass(3200 - 1500 * t / 1.6, 2);
            b[i] += bp.Process(rng.Signed()) * Math.Sin(Math.PI * t / 1.6) * 0.35;
        }
        for (int i = 0; i < b.Length; i++)
            b[i] *= 0.88 + 0.12 * Math.Sin(Dsp.TwoPi * 9 * i / Dsp.Rate);
        return b;
    }

    /// <summary>A crunchy bite: a soft chomp and a handful of crackles.</summary>
    public static double[] Bite()
    {
        var b = Dsp.Buffer(0.4);
        var rng = new Rng(20);
        Inst.Sweep(b, 0, 0.2, t => 90 + 80 * Math.Exp(-t / 0.03), t => Dsp.Ramp(t / 0.003) * Math.Exp(-t / 0.05), 0.6);
        double[] hits = [0, 0.028, 0.065, 0.11, 0.17];
        for (int i = 0; i < hits.Length; i++)
            Inst.NoiseBurst(b, rng, hits[i] + rng.Range(0, 0.008), rng.Range(1000, 2400), 1.1, 0.001,
                rng.Range(0.012, 0.024), 1.6 * (1 - i * 0.15));
        for (int i = 0; i < 30; i++)
            Inst.NoiseBurst(b, rng, rng.Range(0, 0.22), rng.Range(2000, 3800), 2, 0.0005, 0.002, rng.Range(0.3, 0.9));
        return Dsp.Filter(b, Biquad.LowPass(5000, 0.7));
    }

    /// <summary>Whoosh: noise through a band that sweeps up and back down.</summary>
    public static double[] Whoosh()
    {
        const double len = 0.55;
        var b = Dsp.Buffer(len);
        var rng = new Rng(21);
        var bp = Biquad.BandPass(300, 1.3);
        var body = Biquad.LowPass(300, 0.7);
        for (int i = 0; i < b.Length; i++)
        {
            double x = (double)i / b.Length;
            if (i % 16 == 0) bp.SetBandPass(280 + 1300 * Math.Pow(Math.Sin(Math.PI * Math.Pow(x, 0.8)), 2), 1.3);
            double n = rng.Signed();
            b[i] = (bp.Process(n) + 0.4 * body.Process(n)) * Math.Pow(Math.Sin(Math.PI * x), 1.5);
        }
        return b;
    }

    /// <summary>A happy rising jingle ending on a ringing major chord.</summary>
    public static double[] Cheer()
    {
        var b = Dsp.Buffer(1.6);
        string[] run = ["C5", "E5", "G5", "C6"];
        for (int i = 0; i < run.Length; i++)
        {
            Inst.Tone(b, i * 0.1, Dsp.Note(run[i]), 0.1, 0.5, Inst.Marimba, 0.002, 0.15);
            Inst.Tone(b, i * 0.1, Dsp.Note(run[i]), 0.09, 0.25, Inst.Lead, 0.01, 0.06);
        }
        foreach (string n in new[] { "G5", "C6", "E6" })
            Inst.Tone(b, 0.4, Dsp.Note(n), 0.7, 0.32, Inst.Lead, 0.01, 0.4, 6, 0.006);
        Inst.Tone(b, 0.4, Dsp.Note("C3"), 0.5, 0.5, Inst.Bass, 0.005, 0.3);
        var rng = new Rng(22);
        for (int i = 0; i < 8; i++)
            Inst.Tone(b, rng.Range(0.45, 1.0), Dsp.Note(new[] { "C7", "G6", "E6" }[i % 3]), 0.05, 0.08, Inst.Bell, 0.002, 0.2);
        return b;
    }

    /// <summary>Applause: many short, band-passed hand claps that swell and fade.</summary>
    public static double[] Clap()
    {
        const double len = 2.2;
        var b = Dsp.Buffer(len);
        var rng = new Rng(23);
        double t = 0;
        while (t < len - 0.1)
        {
            Inst.NoiseBurst(b, rng, t, rng.Range(900, 2100), 1.0, 0.0012, rng.Range(0.007, 0.014), rng.Range(0.4, 1.0));
            t += -Math.Log(1 - rng.Next() * 0.999) / 38.0;
        }
        for (int i = 0; i < b.Length; i++)
        {
            double x = (double)i / Dsp.Rate;
            b[i] *= Dsp.Ramp(x / 0.15) * (1 - Dsp.Ramp((x - (len - 0.8)) / 0.8));
        }
        return b;
    }

    /// <summary>A gentle "aww": two soft falling notes, the second sagging a little.</summary>
    public static double[] Fail()
    {
        var b = Dsp.Buffer(1.0);
        Inst.Tone(b, 0, Dsp.Note("E4"), 0.2, 0.8, Inst.Soft, 0.015, 0.08, 5, 0.004);
        double f = Dsp.Note("C4");
        Inst.Sweep(b, 0.26, 0.7, t => f * (1 - 0.05 * Dsp.Ramp((t - 0.25) / 0.4)) * (1 + 0.006 * Math.Sin(Dsp.TwoPi * 5 * t)),
            t => Dsp.Gate(t, 0.015, 0.45, 0.2) * Math.Exp(-t * 0.8), 0.8, 0.2);
        return Dsp.Filter(b, Biquad.LowPass(2500, 0.7));
    }

    /// <summary>Spring "boing": a soft tone whose pitch wobbles and settles.</summary>
    public static double[] Boing()
    {
        var b = Dsp.Buffer(0.75);
        Inst.Sweep(b, 0, 0.75,
            t => 210 * (1 + 0.6 * Math.Exp(-t / 0.04)) * (1 + 0.18 * Math.Exp(-t / 0.3) * Math.Sin(Dsp.TwoPi * 13 * t)),
            t => Dsp.Gate(t, 0.004, 0.55, 0.2) * Math.Exp(-t / 0.3), 1, 0.25);
        return b;
    }
    /// <summary>Floss winding onto a stick (loop): airy noise whose band swirls up and down twice a second, with a soft sparkle.</summary>
    public static double[] Floss()
    {
        const double loop = 2.0, over = 0.4; // the 2 Hz swirl fits the loop a whole number of times
        var rng = new Rng(30);
        double total = loop + over;
        var b = Dsp.Buffer(total);
        var band = Biquad.BandPass(600, 1.1);
        var air = Biquad.LowPass(1800, 0.7);
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Dsp.Rate;
            double swirl = 0.5 + 0.5 * Math.Sin(Dsp.TwoPi * 2 * t);
            if (i % 16 == 0) band.SetBandPass(420 + 700 * swirl, 1.1);
            double n = rng.Signed();
            b[i] = band.Process(n) * (0.55 + 0.35 * swirl) + air.Process(n) * 0.12;
        }
        int glints = (int)(total * 6);
        for (int i = 0; i < glints; i++)
            Inst.Sweep(b, rng.Range(0, total - 0.2), 0.18, t => 2200 + 300 * t, t => Dsp.Ramp(t / 0.01) * Math.Exp(-t / 0.05), 0.05);
        return Dsp.CrossfadeLoop(b, loop);
    }

    /// <summary>Something dropped in the bin: a papery rustle and a soft thud.</summary>
    public static double[] Trash()
    {
        var b = Dsp.Buffer(0.45);
        var rng = new Rng(31);
        Inst.Sweep(b, 0.05, 0.18, t => 120 - 50 * t / 0.18, t => Dsp.Ramp(t / 0.004) * Math.Exp(-t / 0.05), 0.5);
        for (int i = 0; i < 40; i++)
            Inst.NoiseBurst(b, rng, rng.Range(0, 0.32), rng.Range(1200, 3200), 1.4, 0.001, rng.Range(0.004, 0.012), rng.Range(0.2, 0.7));
        return Dsp.Filter(b, Biquad.LowPass(4500, 0.7));
    }
}
