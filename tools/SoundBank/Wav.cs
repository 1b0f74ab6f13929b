namespace SoundBank;

/// <summary>Loudness rules shared by every file, and the 16-bit mono PCM writer.</summary>
internal static class Wav
{
    /// <summary>Peak of every file: -3 dBFS.</summary>
    public static readonly double PeakTarget = Math.Pow(10, -3 / 20.0);

    /// <summary>No file is denser than -16 dBFS RMS, so steady noises do not sound louder than chimes.</summary>
    public static readonly double RmsCeiling = Math.Pow(10, -16 / 20.0);

    public static void RemoveDc(double[] buf)
    {
        double mean = buf.Average();
        for (int i = 0; i < buf.Length; i++) buf[i] -= mean;
    }

    public static double[] Normalise(double[] buf)
    {
        double peak = buf.Max(Math.Abs);
        if (peak <= 0) return buf;
        double gain = PeakTarget / peak;
        double rms = Math.Sqrt(buf.Sum(s => s * s) / buf.Length) * gain;
        if (rms > RmsCeiling) gain *= RmsCeiling / rms;
        for (int i = 0; i < buf.Length; i++) buf[i] *= gain;
        return buf;
    }

    public static void Write(string path, double[] samples)
    {
        using var fs = File.Create(path);
        using var w = new BinaryWriter(fs);
        int dataBytes = samples.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);            // PCM
        w.Write((short)1);            // mono
        w.Write(Dsp.Rate);
        w.Write(Dsp.Rate * 2);        // byte rate
        w.Write((short)2);            // block align
        w.Write((short)16);           // bits per sample
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (double s in samples)
            w.Write((short)Math.Round(Math.Clamp(s, -1, 1) * 32767));
    }
}
