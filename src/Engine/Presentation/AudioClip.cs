namespace Engine;

/// <summary>
/// A sound by asset path: "sounds/pop" is assets/sounds/pop.wav (an absolute path is taken as is).
/// Its <see cref="length"/> in seconds is read from the WAV header when the file exists, else it is the
/// length given in code. The header is read once, on first use.
/// </summary>
public sealed class AudioClip
{
    private readonly float _fallbackLength;
    private WavInfo? _wav;
    private bool _read;

    /// <summary>The clip's name: the last part of its path, without extension.</summary>
    public string name { get; }
    /// <summary>The path as given ("sounds/pop"); null for a clip made only in code.</summary>
    public string? path { get; }

    /// <summary>A clip from the assets folder; <paramref name="lengthIfMissing"/> seconds when there is no readable file.</summary>
    public AudioClip(string path, float lengthIfMissing = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        this.path = path;
        name = Path.GetFileNameWithoutExtension(path);
        _fallbackLength = Math.Max(0f, lengthIfMissing);
    }

    private AudioClip(string name, float length, bool codeOnly)
    {
        this.name = name;
        _fallbackLength = Math.Max(0f, length);
        _read = codeOnly;
    }

    /// <summary>A clip with no file, known only by name and length in seconds (silent on every device).</summary>
    public static AudioClip Create(string name, float lengthSeconds) => new(name, lengthSeconds, codeOnly: true);

    /// <summary>The WAV file this clip plays, or null for a code-only clip.</summary>
    public string? filePath
    {
        get
        {
            if (path is null) return null;
            var file = Path.HasExtension(path) ? path : path + ".wav";
            return Path.IsPathRooted(file) ? file : Path.Combine(Assets.Root, file);
        }
    }

    /// <summary>The file's header, or null when there is no readable file.</summary>
    public WavInfo? wav
    {
        get
        {
            if (_read) return _wav;
            _read = true;
            var file = filePath;
            try { _wav = file is null ? null : WavInfo.ReadFile(file); }
            catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning($"Sound '{file}' could not be read: {e.Message}");
                _wav = null;
            }
            return _wav;
        }
    }

    /// <summary>Playing time in seconds.</summary>
    public float length => wav?.length ?? _fallbackLength;
    /// <summary>Samples per second (0 without a file).</summary>
    public int frequency => wav?.sampleRate ?? 0;
    public int channels => wav?.channels ?? 0;
    /// <summary>Sample frames (0 without a file).</summary>
    public long samples => wav?.frames ?? 0;

    public override string ToString() => name;
}
