
namespace Game.Economy;

/// <summary>
/// Sounds of the coin and level-complete effects: sound sources on named scene objects, looked up when
/// they are played; a name with no active object (or no sound source) is skipped.
/// </summary>
public static class SceneSound
{
    public static void Play(string objectName) => Source(objectName)?.Play();

    public static void Stop(string objectName) => Source(objectName)?.Stop();

    private static SoundPlayer? Source(string objectName) => SceneObject.FindNamed(objectName)?.GetComponent<SoundPlayer>();

    /// <summary>
    /// Asks the scene's sound helper to play a named sound.
    /// False when the scene has none. The helper is reached by its name so that the coin code does not
    /// depend on where the sound components live.
    /// </summary>
    public static bool PlayThroughSoundHelper(string soundName)
    {
        foreach (var go in World.Current.AllObjects)
        {
            if (!go.IsShownInTree) continue;
            foreach (var c in go.GetComponents<NamedSoundPlayer>())
            {
                if (!c.IsLive) continue;
                c.PlaySound(soundName);
                return true;
            }
        }
        return false;
    }

    /// <summary>True when the scene has an active sound helper.</summary>
    public static bool HasSoundHelper()
    {
        foreach (var go in World.Current.AllObjects)
            if (go.IsShownInTree && go.GetComponents<NamedSoundPlayer>().Any(c => c.IsLive)) return true;
        return false;
    }
}
