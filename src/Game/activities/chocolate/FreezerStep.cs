namespace Game.Activities.Chocolate;

/// <summary>
/// The freezing step, shared by the freezer scenes: the mould brought to the open freezer goes onto its
/// shelf, the door shuts, the view zooms while a loading bar runs, the door opens again and the tray takes
/// over as the next target. The scenes differ in the zoom, the door's order once open, and what shows on
/// the mould as it freezes.
/// </summary>
public abstract class FreezerStep : MouldArrivalStep
{
    public const int DoorClosedOrder = 50;

    public SceneObject? FreezerMarker { get; set; }
    public SceneObject? Door { get; set; }
    public SoundPlayer? FreezingSound { get; set; }
    public SoundPlayer? DoorCloseSound { get; set; }
    public SoundPlayer? DoorOpenSound { get; set; }
    public SceneObject? FreezerTrigger { get; set; }
    public SceneObject? TrayTrigger { get; set; }
    public SceneObject? LoadingBar { get; set; }
    public SceneObject? LoadingBarFill { get; set; }
    public SceneObject? ScenePicture { get; set; }

    protected override StepMatch Own => StepMatch.Name(KitchenObjects.FreezerContact);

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
        Arrive(FreezerMarker, other);
        yield return Wait.Seconds(1.5f);
        Freezing();
        if (Alive(DoorCloseSound)) DoorCloseSound.Play();
        if (Alive(FreezingSound)) FreezingSound.Play();
        SetDoor(closed: true);
        StepActions.Show(LoadingBar);
        if (Alive(ScenePicture))
        {
            StepActions.MoveLocal(ScenePicture, ZoomPosition.X, ZoomPosition.Y, 1f);
            StepActions.ScaleTo(ScenePicture, ZoomScale, ZoomScale, 1f);
        }
        if (Alive(LoadingBarFill)) StepActions.ScaleTo(LoadingBarFill, 1f, 1f, 10.5f);
        yield return Wait.Seconds(5.5f);
        if (Alive(ScenePicture))
        {
            StepActions.MoveLocal(ScenePicture, 0f, 0f, 1.5f);
            StepActions.ScaleTo(ScenePicture, 1f, 1f, 1.5f);
        }
        yield return Wait.Seconds(2f);
        StepActions.Hide(LoadingBar);
        if (Alive(FreezingSound)) FreezingSound.Stop();
        if (Alive(DoorOpenSound)) DoorOpenSound.Play();
        SetDoor(closed: false);
        // The tray takes over before the freezer lets go, and the hand comes back last. This component lives
        // on the freezer's trigger object: hiding it ends the sequence at its next wait, and none follows, so
        // the last two actions still run.
        StepActions.Show(TrayTrigger);
        StepActions.Hide(FreezerTrigger);
        if (Alive(mouldBox)) mouldBox.Enabled = true;
        StepActions.Show(MouldHand);
    }

    /// <summary>Shut: the door drawn mirrored, in front of the mould; open: unmirrored, behind it.</summary>
    private void SetDoor(bool closed)
    {
        if (!Alive(Door) || Door.GetComponent<SpriteDrawer>() is not { } door) return;
        door.FlipX = closed;
        door.Order = closed ? DoorClosedOrder : DoorOpenedOrder;
    }
}
