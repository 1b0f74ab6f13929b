namespace Game.Core;

/// <summary>Sounds for animation events: each event names one of these operations, which plays its clip on this object.</summary>
public sealed class AnimationSounds : GameComponent
{
    private static readonly Dictionary<string, SoundClip> Clips = new();
    private SoundPlayer? source;

    public void Pop() => Play("sounds/pop");
    public void Whoosh() => Play("sounds/whoosh");
    public void Star() => Play("sounds/star");
    public void Boing() => Play("sounds/boing");
    public void Click() => Play("sounds/click");

    public void Play(string path)
    {
        source ??= GetComponent<SoundPlayer>() ?? Owner.AddComponent<SoundPlayer>();
        if (!source.IsLive) return;
        if (!Clips.TryGetValue(path, out var clip)) Clips[path] = clip = new SoundClip(path);
        source.PlayOnce(clip);
    }
}
