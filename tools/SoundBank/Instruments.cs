/*
 * Renders notes, sweeps, noise bursts and drums by adding samples into a buffer the caller owns,
 * so overlapping sounds layer and nothing is cleared or clipped here. Tone, Sweep and NoiseBurst
 * turn seconds into samples at Dsp.Rate and drop whatever falls outside the buffer; the drums only
 * call Sweep and NoiseBurst with fixed settings. Noise draws from the caller's Rng, so changing
 * the order or length of calls that share one changes the later sounds too.
 */
namespace SoundBank;

/// <summary>One sine component of a tone: frequency ratio to the fundamental, level, and decay rate (1/s).</summary>
internal readonly record struct Partial(double Ratio, double Amp, double Decay);

/// <summary>The instruments: additive tones with smooth envelopes, and a few soft drums.</summary>
internal static class Inst
{
    /// <summary>Nothing above this is synthesised: keeps every sound soft on small speakers and young ears.</summary>
    private const double TopHz = 6000;

    /// <summary>
    /// Decay 22 brings a partial to 1/e in about 45 ms, decay 5 in 200 ms, so the upper partials
    /// colour mainly the strike.
    /// </summary>
    public static readonly Partial[] Marimba = [new(1, 1, 5), new(3.93, 0.2, 22), new(2, 0.1, 9)];
    public static readonly Partial[] Bell = [new(1, 1, 2.4), new(2.76, 0.22, 7), new(5.4, 0.05, 14), new(2, 0.12, 4)];
    public static readonly Partial[] Lead = [new(1, 1, 0.5), new(2, 0.16, 0.8), new(3, 0.09, 1.1), new(4, 0.03, 1.5)];
    public static readonly Partial[] Bass = [new(1, 1, 1.6), new(2, 0.3, 3), new(3, 0.08, 5)];
    public static readonly Partial[] Pad = [new(1, 1, 0.05), new(2, 0.18, 0.1), new(3, 0.06, 0.2)];
    public static readonly Partial[] Soft = [new(1, 1, 0.3), new(2, 0.2, 0.6), new(3, 0.08, 1)];
    /// <summary>
    /// Higher harmonics start weaker and die sooner: h = 1 has level 1 and decay 5.4, h = 8 about
    /// 0.054 and 22.2.
    /// </summary>
    public static readonly Partial[] Pluck = Enumerable.Range(1, 8)
        .Select(h => new Partial(h, 1 / Math.Pow(h, 1.4), 3 + 2.4 * h)).ToArray();

    /// <summary>Adds one note of <paramref name="freq"/> Hz at <paramref name="t0"/> s, held for <paramref name="length"/> s.</summary>
    public static void Tone(double[] buf, double t0, double freq, double length, double gain, Partial[] partials,
        double attack = 0.004, double release = 0.05, double vibratoHz = 0, double vibratoDepth = 0)
    {
        int start = Dsp.Samples(t0);
        int n = Dsp.Samples(length + release);
        var phase = new double[partials.Length];
        for (int i = 0; i < n; i++)
        {
            int j = start + i;
            if (j >= buf.Length) break;
            double t = (double)i / Dsp.Rate;
            // Vibrato waits 0.12 s, then reaches full depth at 0.37 s.
            double vib = vibratoDepth > 0
                ? 1 + vibratoDepth * Dsp.Ramp((t - 0.12) / 0.25) * Math.Sin(Dsp.TwoPi * vibratoHz * t)
                : 1;
            double s = 0;
            for (int p = 0; p < partials.Length; p++)
            {
                double f = freq * partials[p].Ratio * vib;
                // Phase is summed step by step because vibrato changes f; computing it as f * t
                // would make the pitch drift as t grows.
                phase[p] += Dsp.TwoPi * f / Dsp.Rate;
                // The limit is tested per partial and per sample, while the phase advances
                // regardless. For Bell at 2093 Hz, ratio 2.76 (5777 Hz) sounds and 5.4 (11302 Hz)
                // is dropped.
                if (f < TopHz) s += partials[p].Amp * Math.Exp(-partials[p].Decay * t) * Math.Sin(phase[p]);
            }
            if (j >= 0) buf[j] += gain * Dsp.Gate(t, attack, length, release) * s;
        }
    }

    /// <summary>A sine whose frequency follows <paramref name="hz"/>(t) and whose level follows <paramref name="env"/>(t).</summary>
    public static void Sweep(double[] buf, double t0, double seconds, Func<double, double> hz, Func<double, double> env,
        double gain = 1, double second = 0)
    {
        int start = Dsp.Samples(t0);
        // The sweep stops dead after this many samples, so env must be near zero by then to avoid
        // a click.
        int n = Dsp.Samples(seconds);
        double phase = 0;
        for (int i = 0; i < n && start + i < buf.Length; i++)
        {
            double t = (double)i / Dsp.Rate;
            phase += Dsp.TwoPi * hz(t) / Dsp.Rate;
            double s = Math.Sin(phase) + second * Math.Sin(2 * phase);
            if (start + i >= 0) buf[start + i] += gain * env(t) * s;
        }
    }

    /// <summary>A burst of band-passed noise with a smooth attack and an exponential decay.</summary>
    public static void NoiseBurst(double[] buf, Rng rng, double t0, double centreHz, double q, double attack,
        double decay, double gain, double seconds = 0)
    {
        // After seven decay times the level is about 0.001. Attack 0.001 and decay 0.005 give
        // 0.036 s.
        if (seconds <= 0) seconds = attack + decay * 7;
        var bp = Biquad.BandPass(centreHz, q);
        int start = Dsp.Samples(t0);
        int n = Dsp.Samples(seconds);
        for (int i = 0; i < n && start + i < buf.Length; i++)
        {
            double t = (double)i / Dsp.Rate;
            // Attack must be above zero, or the first sample is 0/0. The last factor fades the
            // final 10 ms to silence.
            double env = Dsp.Ramp(t / attack) * Math.Exp(-Math.Max(0, t - attack) / decay) *
                         (1 - Dsp.Ramp((t - (seconds - 0.01)) / 0.01));
            double s = bp.Process(rng.Signed()) * env;
            if (start + i >= 0) buf[start + i] += gain * s;
        }
    }

    /// <summary>
    /// Falls from 123 Hz towards 48 Hz. The decay alone would leave about 6% at 0.3 s, hence the
    /// closing fade from 0.27 s.
    /// </summary>
    public static void Kick(double[] buf, double t0, double gain) =>
        Sweep(buf, t0, 0.3, t => 48 + 75 * Math.Exp(-t / 0.028),
            t => Dsp.Ramp(t / 0.002) * Math.Exp(-t / 0.11) * (1 - Dsp.Ramp((t - 0.27) / 0.03)), gain);

    public static void Snap(double[] buf, Rng rng, double t0, double gain)
    {
        NoiseBurst(buf, rng, t0, 1700, 0.9, 0.002, 0.045, gain * 1.6);
        Sweep(buf, t0, 0.15, _ => 190, t => Dsp.Ramp(t / 0.002) * Math.Exp(-t / 0.035), gain * 0.35);
    }

    public static void Shaker(double[] buf, Rng rng, double t0, double gain) =>
        NoiseBurst(buf, rng, t0, 4200, 0.9, 0.01, 0.03, gain * 2);
}
