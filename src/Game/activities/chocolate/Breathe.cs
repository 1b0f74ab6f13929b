namespace Game;

/// <summary>
/// Idle life: grows its object to <see cref="to"/> × its scale and back, sine in-out, one way in half of
/// <see cref="period"/> seconds. A scale tween started by a step replaces it.
/// </summary>
public sealed class Breathe : MonoBehaviour
{
    public float to = 1.02f;
    public float period = 3f;

    protected override void Start()
    {
        var s = transform.localScale;
        iTween.ScaleTo(gameObject, iTween.Hash("x", s.X * to, "y", s.Y * to, "time", period / 2, "easetype", Ease.InOutSine, "looptype", LoopType.PingPong));
    }
}
