namespace Game.Core;

/// <summary>
/// What one press of the back key does while its object shows: a popup closes, the pause panel resumes, a scene
/// goes where its home button goes. Shown later, it owns the key over what showed before (see <see cref="BackKey"/>);
/// while <see cref="IsOpenWhen"/> says no (a shop that is closing), the key passes it by.
/// </summary>
public sealed class BackKeyAction : GameComponent
{
    /// <summary>What a press does; none: the press is taken and nothing happens (a screen that must not be left).</summary>
    public Action? Act { get; set; }
    /// <summary>Whether the object counts as open now; unset, it is open while it shows.</summary>
    public Func<bool>? IsOpenWhen { get; set; }

    /// <summary>
    /// Whether it takes the key again once its scene has started, after the scene's own takers: for a popup shown as
    /// its scene is made, which must own the key from the first frame.
    /// </summary>
    public bool TakesAgainWhenStarted { get; set; }

    public bool IsOpen() => IsOpenWhen?.Invoke() ?? true;

    protected override void OnEnabled() => BackKey.Take(this);

    protected override void OnStarted()
    {
        if (TakesAgainWhenStarted) BackKey.Take(this);
    }
    protected override void OnDisabled() => BackKey.GiveBack(this);

    protected override void Update()
    {
        if (BackKey.PressedFor(this)) Act?.Invoke();
    }

    /// <summary>Adds the back key's action to <paramref name="go"/>.</summary>
    public static BackKeyAction On(SceneObject go, Action? act, Func<bool>? isOpen = null)
    {
        var back = go.AddComponent<BackKeyAction>();
        back.Act = act;
        back.IsOpenWhen = isOpen;
        return back;
    }
}
