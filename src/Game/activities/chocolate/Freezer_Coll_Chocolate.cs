namespace Game;

/// <summary>
/// The freezing step: the mould brought to the open freezer goes onto its shelf, the door shuts, the view
/// zooms out onto the freezer while a loading bar runs, the door opens again and the tray takes over as
/// the next target.
/// </summary>
public sealed class Freezer_Coll_Chocolate : MouldArrivalStep
{
    public const int DoorClosedOrder = 50;
    public const int DoorOpenOrder = 5;
    public static readonly Vector2 ZoomPosition = new(-2.22f, 0f);
    public const float ZoomScale = 0.75f;

    public SceneObject? freezer_pos;
    public SceneObject? freezer_door;
    public SoundPlayer? freezer_s;
    public SoundPlayer? door_close;
    public SoundPlayer? door_open;
    public SceneObject? freezer_collider;
    public SceneObject? trey_collider;
    public SceneObject? loading_bar;
    public SceneObject? up_loading_bar;
    public SceneObject? All_bg;

    protected override StepMatch Own => StepMatch.Name("Freezer_Collider");

    protected override IEnumerator<Wait> Steps(Collider other)
    {
        var mouldBox = other.GetComponent<BoxCollider>();
        yield return Wait.Run(Arrive(freezer_pos, other));
        if (Alive(door_close)) door_close.Play();
        if (Alive(freezer_s)) freezer_s.Play();
        SetDoor(closed: true);
        StepActions.Show(loading_bar);
        if (Alive(All_bg))
        {
            StepActions.MoveLocal(All_bg, ZoomPosition.X, ZoomPosition.Y, 1f);
            StepActions.ScaleTo(All_bg, ZoomScale, ZoomScale, 1f);
        }
        if (Alive(up_loading_bar)) StepActions.ScaleTo(up_loading_bar, 1f, 1f, 10.5f);
        yield return Wait.Seconds(5.5f);
        if (Alive(All_bg))
        {
            StepActions.MoveLocal(All_bg, 0f, 0f, 1.5f);
            StepActions.ScaleTo(All_bg, 1f, 1f, 1.5f);
        }
        yield return Wait.Seconds(2f);
        StepActions.Hide(loading_bar);
        if (Alive(freezer_s)) freezer_s.Stop();
        if (Alive(door_open)) door_open.Play();
        SetDoor(closed: false);
        // This component lives on the freezer's trigger object: hiding it ends the sequence at its next
        // wait, and none follows, so the last two actions still run.
        StepActions.Show(trey_collider);
        StepActions.Hide(freezer_collider);
        if (Alive(mouldBox)) mouldBox.Enabled = true;
        StepActions.Show(hand_freezer);
    }

    /// <summary>Shut: the door drawn mirrored, in front of the mould; open: unmirrored, behind it.</summary>
    private void SetDoor(bool closed)
    {
        if (!Alive(freezer_door) || freezer_door.GetComponent<SpriteDrawer>() is not { } door) return;
        door.FlipX = closed;
        door.Order = closed ? DoorClosedOrder : DoorOpenOrder;
    }
}
