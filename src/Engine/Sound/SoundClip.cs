namespace Engine;

/// <summary>
/// A sound by asset path: "sounds/pop" is assets/sounds/pop.wav (an absolute path is taken as is).
/// Its <see cref="Length"/> in seconds is read from the WAV header when the file exists, else it is the
/// length given in code. The header is read once, on first use.
/// </summary>
public sealed class SoundClip
{
    private readonly float _fallbackLength;
    private WavInfo? _wav;
    private bool _read;

    /// <summary>The clip's name: the last part of its path, without extension.</summary>
    public string Name { get; }
    /// <summary>The path as given ("sounds/pop"); null for a clip made only in code.</summary>
    public string? Path { get; }

    /// <summary>A clip from the assets folder; <paramref name="lengthIfMissing"/> seconds when there is no readable file.</summary>
    public SoundClip(string path, float lengthIfMissing = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        this.Path = path;
        Name = System.IO.Path.GetFileNameWithoutExtension(path);
        _fallbackLength = Math.Max(0f, lengthIfMissing);
    }

    private SoundClip(string name, float length, bool codeOnly)
    {
        this.Name = name;
        _fallbackLength = Math.Max(0f, length);
        _read = codeOnly;
    }

    /// <summary>A clip with no file, known only by name and length in seconds (silent on every device).</summary>
    public static SoundClip Create(string name, float lengthSeconds) => new(name, lengthSeconds, codeOnly: true);

    /// <summary>The WAV file this clip plays, or null for a code-only clip.</summary>
    public string? FilePath
    {
        get
        {
            if (Path is null) return null;
            var file = System.IO.Path.HasExtension(Path) ? Path : Path + ".wav";
            return System.IO.Path.IsPathRooted(file) ? file : System.IO.Path.Combine(Assets.Root, file);
        }
    }

    /// <summary>The file's header, or null when there is no readable file.</summary>
    public WavInfo? Wav
    {
        get
        {
            if (_read) return _wav;
            _read = true;
            var file = FilePath;
            try { _wav = file is null ? null : WavInfo.ReadFile(file); }
            catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Sound '{file}' could not be read: {e.Message}");
                _wav = null;
            }
            return _wav;
        }
    }

    /// <summary>Playing time in seconds.</summary>
    public float Length => Wav?.Length ?? _fallbackLength;
    /// <summary>Samples per second (0 without a file).</summary>
    public int Frequency => Wav?.SampleRate ?? 0;
    public int Channels => Wav?.Channels ?? 0;
    /// <summary>Sample frames (0 without a file).</summary>
    public long Samples => Wav?.Frames ?? 0;

    public override string ToString() => Name;
}
