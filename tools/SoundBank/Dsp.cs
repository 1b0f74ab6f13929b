namespace SoundBank;

/// <summary>Sample rate, deterministic noise, envelopes and filters shared by every sound.</summary>
internal static class Dsp
{
    public const int Rate = 22050;
    public const double TwoPi = Math.PI * 2;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double[] Buffer(double seconds) => new double[Samples(seconds)];

    /// <summary>Equal-tempered frequency of a note name such as "C5", "F#4" or "Bb3" (A4 = 440 Hz).</summary>
    public static double Note(string name)
    {
        int[] steps = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G
        int semis = steps[char.ToUpperInvariant(name[0]) - 'A'];
        int i = 1;
        if (name[i] == '#') { semis++; i++; }
        else if (name[i] == 'b') { semis--; i++; }
        int octave = int.Parse(name[i..], System.Globalization.CultureInfo.InvariantCulture);
        int midi = 12 * (octave + 1) + semis;
        return 440.0 * Math.Pow(2, (midi - 69) / 12.0);
    }

    /// <summary>Smooth 0..1 ramp (raised cosine) used for every attack and release so nothing clicks.</summary>
    public static double Ramp(double x) => x <= 0 ? 0 : x >= 1 ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * x);

    /// <summary>Gain of a note at time t: smooth attack, then held until <paramref name="length"/>, then a smooth release.</summary>
    public static double Gate(double t, double attack, double length, double release)
    {
        if (t < 0 || t > length + release) return 0;
        double a = attack > 0 ? Ramp(t / attack) : 1;
        double r = t <= length ? 1 : 1 - Ramp((t - length) / release);
        return a * r;
    }

    /// <summary>Fades the very start and end of a one-shot sound so the file starts and ends at silence.</summary>
    public static void FadeEdges(double[] buf, double fadeIn = 0.003, double fadeOut = 0.02)
    {
        int nIn = Math.Min(buf.Length, Samples(fadeIn));
        int nOut = Math.Min(buf.Length, Samples(fadeOut));
        for (int i = 0; i < nIn; i++) buf[i] *= Ramp((double)i / nIn);
        for (int i = 0; i < nOut; i++) buf[buf.Length - 1 - i] *= Ramp((double)i / nOut);
    }

    /// <summary>
    /// Makes a seamless loop of <paramref name="loopSeconds"/> from a buffer rendered longer than that:
    /// the overhang past the loop end is cross-faded (equal power) into the loop start.
    /// </summary>
    public static double[] CrossfadeLoop(double[] rendered, double loopSeconds)
    {
        int n = Samples(loopSeconds);
        int x = Math.Min(rendered.Length - n, n / 2);
        var loop = new double[n];
        Array.Copy(rendered, loop, n);
        for (int i = 0; i < x; i++)
        {
            double k = (double)i / x;
            loop[i] = rendered[i] * Math.Sin(k * Math.PI / 2) + rendered[n + i] * Math.Cos(k * Math.PI / 2);
        }
        return loop;
    }

    /// <summary>Folds everything rendered past the loop end back onto the start (note tails that cross the loop point).</summary>
    public static double[] FoldLoop(double[] rendered, double loopSeconds)
    {
        int n = Samples(loopSeconds);
        var loop = new double[n];
        for (int i = 0; i < rendered.Length; i++) loop[i % n] += rendered[i];
        return loop;
    }

    public static void Mix(double[] into, double[] from, double atSeconds, double gain = 1)
    {
        int o = Samples(atSeconds);
        for (int i = 0; i < from.Length && o + i < into.Length; i++)
            if (o + i >= 0) into[o + i] += from[i] * gain;
    }

    public static double[] Filter(double[] buf, Biquad f)
    {
        var outp = new double[buf.Length];
        for (int i = 0; i < buf.Length; i++) outp[i] = f.Process(buf[i]);
        return outp;
    }

    public static double[] Noise(Rng rng, double seconds)
    {
        var b = Buffer(seconds);
        for (int i = 0; i < b.Length; i++) b[i] = rng.Signed();
        return b;
    }

    /// <summary>A slowly wandering value in [-1, 1]: noise smoothed to roughly <paramref name="hz"/>.</summary>
    public static double[] Wander(Rng rng, double seconds, double hz)
    {
        var b = Buffer(seconds);
        var lp1 = Biquad.LowPass(hz, 0.7);
        var lp2 = Biquad.LowPass(hz, 0.7);
        for (int i = 0; i < b.Length; i++) b[i] = lp2.Process(lp1.Process(rng.Signed()));
        double peak = b.Max(Math.Abs);
        if (peak > 0) for (int i = 0; i < b.Length; i++) b[i] /= peak;
        return b;
    }
}

/// <summary>xorshift64: the same seed gives the same sound on every machine.</summary>
internal sealed class Rng(ulong seed)
{
    private ulong _s = seed * 0x9E3779B97F4A7C15UL + 0x2545F4914F6CDD1DUL;

    public double Next()
    {
        _s ^= _s << 13;
        _s ^= _s >> 7;
        _s ^= _s << 17;
        return (_s >> 11) * (1.0 / (1UL << 53));
    }

    public double Range(double a, double b) => a + (b - a) * Next();

    public double Signed() => Next() * 2 - 1;
}

/// <summary>Second-order filter (the usual cookbook low-, high- and band-pass).</summary>
internal sealed class Biquad
{
    private double _b0, _b1, _b2, _a1, _a2, _z1, _z2;

    private Biquad() { }

    public static Biquad LowPass(double hz, double q) => new Biquad().SetLowPass(hz, q);
    public static Biquad HighPass(double hz, double q) => new Biquad().SetHighPass(hz, q);
    public static Biquad BandPass(double hz, double q) => new Biquad().SetBandPass(hz, q);

    public Biquad SetLowPass(double hz, double q)
    {
        var (cos, alpha) = Prewarp(hz, q);
        return Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public Biquad SetHighPass(double hz, double q)
    {
        var (cos, alpha) = Prewarp(hz, q);
        return Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with 0 dB gain at the centre.</summary>
    public Biquad SetBandPass(double hz, double q)
    {
        var (cos, alpha) = Prewarp(hz, q);
        return Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public double Process(double x)
    {
        double y = _b0 * x + _z1;
        _z1 = _b1 * x - _a1 * y + _z2;
        _z2 = _b2 * x - _a2 * y;
        return y;
    }

    private static (double Cos, double Alpha) Prewarp(double hz, double q)
    {
        double w = Dsp.TwoPi * Math.Min(hz, Dsp.Rate * 0.45) / Dsp.Rate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    private Biquad Set(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        _b0 = b0 / a0; _b1 = b1 / a0; _b2 = b2 / a0; _a1 = a1 / a0; _a2 = a2 / a0;
        return this;
    }
}
