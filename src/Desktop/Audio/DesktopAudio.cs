namespace Desktop.Audio;

/// <summary>
/// The window's sound: opens the audio device once the world exists and installs it as the world's
/// <see cref="MasterSound.Device"/>. Without a device (no sound card, a virtual display, CI) the engine's
/// <see cref="SilentSoundDevice"/> stays, which keeps the same play state and clip lengths, so the game runs the
/// same. Under <c>--mute</c> no device is opened at all; without one, a single line says so.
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

    public const string NoDeviceLine = "No sound device found: the game plays without sound.";

    /// <summary>Opens Raylib's audio device for <paramref name="world"/> (on the window's thread), unless muted or there is none.</summary>
    public static DesktopAudio Open(World world, bool mute) =>
        Install(world, mute, () => SoundDeviceProbe.Available() ? RaylibSoundOutput.TryOpen() : null);

    /// <summary>
    /// Installs a device on the output <paramref name="open"/> gives, or keeps the silent one when it gives none.
    /// <paramref name="open"/> is not called when <paramref name="mute"/> is set.
    /// </summary>
    internal static DesktopAudio Install(World world, bool mute, Func<ISoundOutput?> open)
    {
        if (mute) return new DesktopAudio(world, null);
        var output = open();
        if (output is null)
        {
            Console.Error.WriteLine(NoDeviceLine);
            return new DesktopAudio(world, null);
        }
        var device = new RaylibAudioDevice(output);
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
