namespace Game.Activities.Chocolate;

/// <summary>The little answer to a touch: after a short wait, a click and a pop, and a particle burst under the finger.</summary>
public static class TouchBurst
{
    /// <summary>
    /// Waits <paramref name="wait"/> s, plays <paramref name="click"/> (when given) and <paramref name="pop"/>, plays
    /// <paramref name="effect"/> and puts it at the touch's world point (z 0); <paramref name="keep"/> receives that point.
    /// </summary>
    public static IEnumerator<Wait> Run(float wait, SoundPlayer? click, SoundPlayer? pop, ParticleEmitter? effect, Action<Vector3>? keep = null)
    {
        yield return Wait.Seconds(wait);
        if (EngineObject.Alive(click)) click.Play();
        if (EngineObject.Alive(pop)) pop.Play();
        var touch = PlayerInput.PointerPosition;
        var w = Camera.Main is { } cam ? cam.ScreenToWorld(touch) : Vector3.Zero;
        keep?.Invoke(w);
        if (EngineObject.Alive(effect))
        {
            effect.Play();
            effect.Transform.Position = new Vector3(w.X, w.Y, 0);
        }
    }
}
