namespace Game;

/// <summary>
/// Plays, stops and one-shots the sounds of the current scene, which sit on objects found by name.
/// A missing object or one without a sound source is logged and ignored.
/// </summary>
public sealed class SoundHalper : MonoBehaviour
{
    public const int LaughCount = 20;

    public GameObject? _WatchVideoPopUp;

    /// <summary>Plays the named sound unless it is already playing.</summary>
    public void PlaySound(string name)
    {
        Debug.Log("SoundObj name: " + name);
        var source = Source(name);
        if (source is not null && !source.isPlaying) source.Play();
    }

    /// <summary>Plays the named sound's clip once more on its source, over whatever it plays.</summary>
    public void PlaySoundOnce(string name)
    {
        var source = Source(name);
        if (source is not null && source.clip is not null) source.PlayOneShot(source.clip);
    }

    public void StopSound(string name) => Source(name)?.Stop();

    /// <summary>Plays one of the twenty laughs "laugh1" … "laugh20", drawn at random.</summary>
    public void PlayBabyLaugh()
    {
        var source = Source("laugh" + Random.Range(1, LaughCount + 1));
        source?.Play();
    }

    /// <summary>Hides the watch-video popup and takes the button off its video button (child 2 of its child 1).</summary>
    public void ClosePopUpWatchVideo()
    {
        if (!_WatchVideoPopUp) return;
        _WatchVideoPopUp!.SetActive(false);
        var t = _WatchVideoPopUp.transform;
        if (t.childCount <= 1) return;
        var group = t.GetChild(1);
        if (group.childCount <= 2) return;
        var button = group.GetChild(2).GetComponent<Button>();
        if (button) Destroy(button);
    }

    private static AudioSource? Source(string name)
    {
        var go = GameObject.Find(name);
        var source = go ? go!.GetComponent<AudioSource>() : null;
        if (source) return source;
        Debug.Log("Sound Not Found: " + name);
        return null;
    }
}
