namespace Desktop.Audio;

/// <summary>
/// The window's sound: opens the audio device once the world exists and installs it as the world's
/// <see cref="MasterSound.Device"/>. Without a device (no sound card, a virtual display, CI) the engine's
/// <see cref="SilentSoundDevice"/> stays, which keeps the same play state and clip lengths, so the game runs the
/// same. <c>--mute</c> keeps the device but sets its master volume to 0.
/// </summary>
public sealed class DesktopAudio : IDisposable
{
    private readonly World _world;

    /// <summary>The device playing sound, or null when the world has the silent device.</summary>
    public RaylibAudioDevice? Device { get; }

    private DesktopAudio(World world, RaylibAudioDevice? device)
    {
        _world = world;
        Device = device;
    }

    /// <summary>Opens Raylib's audio device for <paramref name="world"/> (on the window's thread).</summary>
    public static DesktopAudio Open(World world, bool mute) => Install(world, mute, RaylibSoundOutput.TryOpen);

    /// <summary>Installs a device on the output <paramref name="open"/> gives, or keeps the silent one when it gives none.</summary>
    internal static DesktopAudio Install(World world, bool mute, Func<ISoundOutput?> open)
    {
        var output = open();
        if (output is null)
        {
            Log.Info(mute ? "Sound is off (--mute) and there is no audio device." : "No audio device: sound is off.");
            return new DesktopAudio(world, null);
        }
        var device = new RaylibAudioDevice(output) { Muted = mute };
        world.MakeCurrent();
        MasterSound.Device = device;
        return new DesktopAudio(world, device);
    }

    /// <summary>Once a frame, after the world's step.</summary>
    public void Tick() => Device?.Tick();

    /// <summary>Gives the world back the silent device, then unloads every sound and closes the audio device.</summary>
    public void Dispose()
    {
        if (Device is null) return;
        _world.MakeCurrent();
        if (ReferenceEquals(MasterSound.Device, Device)) MasterSound.Device = new SilentSoundDevice();
        Device.Dispose();
    }
}
