namespace Game;

/// <summary>Pops its object in each time it is shown: from nothing to a little over its size and back, 0.3 s.</summary>
public sealed class PopOnShow : MonoBehaviour
{
    private Vector3 _rest;
    private bool _known;

    protected override void OnEnable()
    {
        if (!_known) { _rest = transform.localScale; _known = true; }
        transform.localScale = _rest;
        iTween.ScaleFrom(gameObject, iTween.Hash("scale", Vector3.Zero, "time", 0.3f, "easetype", Ease.OutBack));
    }
}
