namespace Game;

/// <summary>
/// The freezing step, shared by the freezer scenes: the mould brought to the open freezer goes onto its
/// shelf, the door shuts, the view zooms while a loading bar runs, the door opens again and the tray takes
/// over as the next target. The scenes differ in the zoom, the door's order once open, and what shows on
/// the mould as it freezes.
/// </summary>
public abstract class FreezerStep : MouldArrivalStep
{
    public const int DoorClosedOrder = 50;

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

    /// <summary>Where the scene picture goes (local) while the door is shut, and its scale there.</summary>
    protected abstract Vector2 ZoomPosition { get; }
    protected abstract float ZoomScale { get; }

    /// <summary>The door's drawing order once it is open again.</summary>
    protected abstract int DoorOpenedOrder { get; }

    /// <summary>1.5 s after the mould arrives, as the door shuts (the chocolate shows frost; candy shows nothing).</summary>
    protected virtual void Freezing() { }

    protected override IEnumerator<Wait> Steps(Collider other)
    {
        var mouldBox = other.GetComponent<BoxCollider>();
        Arrive(freezer_pos, other);
        yield return Wait.Seconds(1.5f);
        Freezing();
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
        // The tray takes over before the freezer lets go, and the hand comes back last. This component lives
        // on the freezer's trigger object: hiding it ends the sequence at its next wait, and none follows, so
        // the last two actions still run.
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
        door.Order = closed ? DoorClosedOrder : DoorOpenedOrder;
    }
}
