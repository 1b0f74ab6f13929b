namespace Desktop.Audio;

/// <summary>
/// Whether the computer has somewhere to play sound, asked before the sound library is started (whose own
/// search prints a screen of messages when there is nothing). On Linux that is a sound server's socket
/// (PulseAudio or PipeWire) or a sound card under /dev/snd; elsewhere the system always has a device.
/// </summary>
public static class SoundDeviceProbe
{
    public static bool Available() =>
        !OperatingSystem.IsLinux() || Available(Environment.GetEnvironmentVariable, File.Exists, Directory.Exists, Directory.GetFiles);

    internal static bool Available(Func<string, string?> env, Func<string, bool> fileExists, Func<string, bool> folderExists, Func<string, string, string[]> files)
    {
        if (!string.IsNullOrEmpty(env("PULSE_SERVER"))) return true;
        var runtime = env("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime)
            && (fileExists(Path.Combine(runtime, "pulse", "native")) || fileExists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        try { return folderExists("/dev/snd") && files("/dev/snd", "pcmC*").Length > 0; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }
}
