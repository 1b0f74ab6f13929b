namespace Game.Core;

/// <summary>
/// Plays, stops and one-shots the sounds of the current scene, which sit on objects found by name.
/// A missing object or one without a sound source is logged and ignored.
/// </summary>
public sealed class NamedSoundPlayer : GameComponent
{
    public const int LaughCount = 20;

    private SceneObject? watchVideoPopup;

    /// <summary>Plays the named sound unless it is already playing.</summary>
    public void PlaySound(string name)
    {
        Log.Info("SoundObj name: " + name);
        var source = Source(name);
        if (source is not null && !source.IsPlaying) source.Play();
    }

    /// <summary>Plays the named sound's clip once more on its source, over whatever it plays.</summary>
    public void PlaySoundOnce(string name)
    {
        var source = Source(name);
        if (source is not null && source.Clip is not null) source.PlayOnce(source.Clip);
    }

    public void StopSound(string name) => Source(name)?.Stop();

    /// <summary>Plays one of the twenty laughs "laugh1" … "laugh20", drawn at random.</summary>
    public void PlayBabyLaugh()
    {
        var source = Source("laugh" + GameRandom.Range(1, LaughCount + 1));
        source?.Play();
    }

    /// <summary>Hides the watch-video popup and takes the button off its video button (child 2 of its child 1).</summary>
    public void CloseWatchVideoPopup()
    {
        if (!Alive(watchVideoPopup)) return;
        watchVideoPopup.SetShown(false);
        var t = watchVideoPopup.Transform;
        if (t.ChildCount <= 1) return;
        var group = t.GetChild(1);
        if (group.ChildCount <= 2) return;
        var button = group.GetChild(2).GetComponent<ScreenButton>();
        if (Alive(button)) Destroy(button);
    }

    private static SoundPlayer? Source(string name)
    {
        var go = SceneObject.FindNamed(name);
        var source = Alive(go) ? go.GetComponent<SoundPlayer>() : null;
        if (Alive(source)) return source;
        Log.Info("Sound Not Found: " + name);
        return null;
    }
}
