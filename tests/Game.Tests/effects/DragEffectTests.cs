/*
 * Drives three finger-drag components through a simulated pointer and checks position, draw order,
 * sound and events. A test creates the main camera, lays out an object with Draggable or Marker
 * and runs a frame so the components start, then calls At, which moves the pointer and steps one
 * frame. The two free drags lift an object to z -1 and order 50 and put it back on release,
 * whereas the swipe marker keeps the ground it has gained.
 */
using Engine;
using static Game.Tests.effects.EffectsKit;

namespace Game.Tests.effects;

public class DragEffectTests
{
    private static SceneObject Draggable(string name, Transform? parent, Vector3 local, int order)
    {
        var go = new SceneObject(name);
        // The parent is set first, so that local is measured from it: the sponge at local (1, -1)
        // under the tray at (3, -2) stands at world (4, -3).
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = local;
        go.AddComponent<SpriteDrawer>().Order = order;
        go.AddComponent<BoxCollider>().Size = new Vector2(1f, 1f);
        return go;
    }

    [Fact]
    public void dg_follows_the_finger_in_front_with_its_tweens_held_and_goes_back_in_place_on_release()
    {
        var w = new World();
        WorldPointer.MainCamera();
        var toy = Draggable("toy", null, new Vector3(-2f, 1f, 0f), 3);
        var drag = toy.AddComponent<HoldInFrontDrag>();
        int down = 0, moves = 0, up = 0;
        drag.FingerDown += () => down++;
        drag.FingerMoved += () => moves++;
        drag.FingerUp += () => up++;
        Tweens.ScaleTo(toy, new TweenArgs { X = 2f, Y = 2f, Time = 2f, Ease = Easing.Linear });
        w.Frames(1);

        w.At(new Vector2(-1.8f, 1.1f), true);                           // grabbed off its centre
        var scale = toy.Transform.LocalScale;
        Assert.Equal(50, toy.GetComponent<SpriteDrawer>()!.Order);
        w.At(new Vector2(1.8f, -0.9f), true);
        w.At(new Vector2(2.8f, 2.1f), true);
        // The grab fixed an offset of (-2, 1) - (-1.8, 1.1) = (-0.2, -0.1), so a finger at (2.8,
        // 2.1) puts the toy at (2.6, 2).
        Near(new Vector3(2.6f, 2f, -1f), toy.Transform.Position, 1e-3f);   // keeps the grab offset, in front at z −1
        w.Run(0.5f);
        Assert.Equal(scale, toy.Transform.LocalScale);                     // its tween waits while it is held
        Assert.Equal(1, down);
        // The pointer rests for 30 of the held frames, so FingerMoved has to be raised while the
        // finger is still, not only when it travels.
        Assert.True(moves >= 30);

        // Hidden by hand so that the check below proves the release itself turns the cursor on.
        Cursor.Visible = false;
        w.At(new Vector2(2.8f, 2.1f), false);
        Assert.Equal(new Vector3(-2f, 1f, 0f), toy.Transform.LocalPosition);
        Assert.Equal(3, toy.GetComponent<SpriteDrawer>()!.Order);
        Assert.True(Cursor.Visible);
        Assert.Equal(1, up);
        w.Run(0.5f);
        // The tween adds 1 to x in 2 s, so 0.5 s of free running adds about 0.25.
        Assert.True(toy.Transform.LocalScale.X > scale.X + 0.2f);          // and goes on after release
    }

    [Fact]
    public void dg2_follows_only_inside_its_corner_stays_where_it_left_it_and_still_goes_back_on_release()
    {
        var w = new World();
        WorldPointer.MainCamera();
        var tray = new SceneObject("tray");
        tray.Transform.Position = new Vector3(3f, -2f, 0f);
        var sponge = Draggable("sponge", tray.Transform, new Vector3(1f, -1f, 0f), 6);
        sponge.AddComponent<LowerRightDrag>();
        w.Frames(1);

        w.At(new Vector2(4f, -3f), true);
        w.At(new Vector2(4.5f, -1.5f), true);
        Near(new Vector3(4.5f, -1.5f, -1f), sponge.Transform.Position);
        w.At(new Vector2(5f, 0.5f), true);                               // still inside when this step began
        Near(new Vector3(5f, 0.5f, -1f), sponge.Transform.Position);
        // (6, -3) is itself at the lower right, yet the sponge stays at (5, 0.5): what counts is
        // where the sponge was left, not where the finger is.
        w.At(new Vector2(6f, -3f), true);                                // now outside: it stays
        w.At(new Vector2(-4f, -3f), true);
        Near(new Vector3(5f, 0.5f, -1f), sponge.Transform.Position);
        Assert.Equal(50, sponge.GetComponent<SpriteDrawer>()!.Order);

        w.At(new Vector2(-4f, -3f), false);
        Assert.Equal(new Vector3(1f, -1f, 0f), sponge.Transform.LocalPosition);
        Assert.Equal(6, sponge.GetComponent<SpriteDrawer>()!.Order);
    }

    /// <summary>
    /// Builds a marker whose fields are filled while it is hidden, so showing it at the end starts
    /// the script with its offset and packets in place. The name matters: the script answers the
    /// finger when the name is empty, and does not when it is "marker".
    /// </summary>
    private static (SceneObject marker, SwipeMarker script, SoundPlayer scrub, SceneObject current, SceneObject next) Marker(string name)
    {
        var current = new SceneObject("current packet");
        current.SetShown(false);
        var next = new SceneObject("next packet");
        next.SetShown(false);
        var marker = Draggable(name, null, new Vector3(0f, -1f, 0f), 2);
        marker.SetShown(false);                       // laid out first, shown when its step comes
        var scrub = marker.AddComponent<SoundPlayer>();
        scrub.Clip = SoundClip.Create("scrub", 5f);
        var script = marker.AddComponent<SwipeMarker>(m => { m.Offset = new Vector2(0.5f, 0f); m.CurrentPacket = current; m.NextPacket = next; });
        marker.SetShown(true);
        return (marker, script, scrub, current, next);
    }

    [Fact]
    public void The_marker_only_moves_right_up_to_2_22_with_its_sound_and_then_is_done()
    {
        var w = new World();
        WorldPointer.MainCamera();
        var (marker, script, scrub, current, next) = Marker("");
        Assert.True(script.Swipeable);
        Assert.True(current.IsShown && next.IsShown);
        w.Frames(1);
        Assert.Equal(new Vector3(0f, -1f, 0f), script.StartPosition);

        w.At(new Vector2(0f, -1f), true);
        w.At(new Vector2(1f, 0.5f), true);
        Near(new Vector3(1.5f, -1f, 0f), marker.Transform.Position);      // x from the finger plus the offset, y kept
        Assert.True(scrub.IsPlaying);
        // Finger plus offset would give x = 0.5, less than the 1.5 already reached, so the move is
        // dropped.
        w.At(new Vector2(0f, -1f), true);                                  // back to the left: it stays
        Near(new Vector3(1.5f, -1f, 0f), marker.Transform.Position);
        w.At(new Vector2(0f, -1f), false);
        Assert.False(scrub.IsPlaying);

        w.At(new Vector2(1.5f, -1f), true);
        w.At(new Vector2(5f, -1f), true);
        // 5 + 0.5 is cut to the limit of 2.22. Reaching it removes the script by the next frame,
        // which is why the last swipe has no effect.
        Near(new Vector3(2.22f, -1f, 0f), marker.Transform.Position);
        w.Frames(1);
        Assert.Null(marker.GetComponent<SwipeMarker>());
        w.At(new Vector2(-3f, -1f), true);
        w.At(new Vector2(-3f, -1f), false);
        Near(new Vector3(2.22f, -1f, 0f), marker.Transform.Position);
    }

    [Fact]
    public void A_marker_with_a_name_does_not_answer_the_finger()
    {
        var w = new World();
        WorldPointer.MainCamera();
        var (marker, _, scrub, _, _) = Marker("marker");
        w.Frames(1);
        w.At(new Vector2(0f, -1f), true);
        w.At(new Vector2(1.5f, -1f), true);
        // A nameless marker would follow this swipe to x = 1.5 + 0.5 = 2; here position and sound
        // stay untouched.
        w.At(new Vector2(1.5f, -1f), false);
        Assert.Equal(new Vector3(0f, -1f, 0f), marker.Transform.Position);
        Assert.False(scrub.IsPlaying);
    }
}
