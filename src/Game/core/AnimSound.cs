namespace Game;

/// <summary>Sounds for animation events: each event names one of these operations, which plays its clip on this object.</summary>
public sealed class AnimSound : MonoBehaviour
{
    private static readonly Dictionary<string, AudioClip> Clips = new();
    private AudioSource? _source;

    public void Pop() => Play("sounds/pop");
    public void Whoosh() => Play("sounds/whoosh");
    public void Star() => Play("sounds/star");
    public void Boing() => Play("sounds/boing");
    public void Click() => Play("sounds/click");

    public void Play(string path)
    {
        _source ??= GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        if (!_source.isActiveAndEnabled) return;
        if (!Clips.TryGetValue(path, out var clip)) Clips[path] = clip = new AudioClip(path);
        _source.PlayOneShot(clip);
    }
}
