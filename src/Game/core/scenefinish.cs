#pragma warning disable CS8981 // the component keeps its lower-case name
namespace Game;

/// <summary>End of an activity, from an animation event: the next button bounces in and the task sounds play.</summary>
public sealed class scenefinish : MonoBehaviour
{
    public const float NextX = 8.91f, NextY = -1.14f;

    public void endscene()
    {
        var next = GameObject.Find("next");
        if (next)
            iTween.MoveTo(next!, iTween.Hash("x", NextX, "y", NextY, "time", 1f, "easetype", Ease.OutBounce));
        Play("task5");
        Play("task4");
    }

    private static void Play(string name)
    {
        var go = GameObject.Find(name);
        var source = go ? go!.GetComponent<AudioSource>() : null;
        if (source) source!.Play();
    }
}
