namespace Game.Core;

/// <summary>End of an activity, from an animation event: the next button bounces in and the task sounds play.</summary>
public sealed class LevelFinish : GameComponent
{
    public const float NextX = 8.91f, NextY = -1.14f;

    public void Finish()
    {
        var next = SceneObject.FindNamed(SceneEndObjects.NextAnchor);
        if (Alive(next))
            Tweens.MoveTo(next, new TweenArgs { X = NextX, Y = NextY, Time = 1f, Ease = Easing.OutBounce });
        Play(SceneEndObjects.StarSound);
        Play(SceneEndObjects.CheerSound);
    }

    private static void Play(string name)
    {
        var go = SceneObject.FindNamed(name);
        var source = Alive(go) ? go.GetComponent<SoundPlayer>() : null;
        if (Alive(source)) source.Play();
    }
}
