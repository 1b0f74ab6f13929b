using Engine.Layout;

namespace Game.Scenes.Shared;

/// <summary>
/// The pieces that end an activity, for the scenes that play them: the end animation's objects
/// (<see cref="LevelFinish"/> with the bouncing "next" button and the "task4"/"task5" cheers) and the
/// eating pieces (<see cref="BiteMarks"/> with its bite sound and bite mark).
/// </summary>
public static class EndPieces
{
    /// <summary>Where "next" waits, off the right edge, before it bounces in.</summary>
    public const float NextStartX = 11f;
    /// <summary>The button is drawn left of the "next" anchor, so that the whole button is on screen where the anchor stops.</summary>
    public const float NextArtOffsetX = -1.3f;

    /// <summary>
    /// The end animation's objects. The animation event "endscene" goes to the returned object; "next"
    /// is a world button that opens <paramref name="nextScene"/>.
    /// </summary>
    public static LevelFinish Finish(string nextScene, SceneObject? parent = null)
    {
        var finish = Build.Object("scenefinish", parent).With<LevelFinish>();
        var next = Build.Object(SceneEndObjects.NextAnchor).At(NextStartX, LevelFinish.NextY);
        var art = Build.Object("next_Button", next).At(NextArtOffsetX, 0).Sprite("ui/button_next", order: 40, width: 1.7f).Box(1.7f, 1.7f);
        var nextBtn = art.With<NextSceneButton>(n => n.SceneName = nextScene);
        art.Add<ButtonFeedback>();
        var toolkit = art.With<SpriteButton>();
        toolkit.OnTap(nextBtn.OpenNextScene);
        Sound(SceneEndObjects.CheerSound, "sounds/cheer");
        Sound(SceneEndObjects.StarSound, "sounds/star");
        return finish;
    }

    /// <summary>
    /// The eating pieces: the bite sound "eatingsound" and the bite mark "DepthMask" that
    /// <see cref="BiteMarks.AddBiteMark"/> copies (the scene gives the mark's art).
    /// </summary>
    public static BiteMarks Eating(string biteArt, float biteWidth, int biteOrder)
    {
        var final = Build.Object("FinalScene").With<BiteMarks>();
        Sound(SceneEndObjects.EatingSound, "sounds/bite");
        Build.Object(SceneEndObjects.BiteMask).At(0, 20).Sprite(biteArt, order: biteOrder, width: biteWidth);
        return final;
    }

    private static void Sound(string name, string clip)
        => Build.Object(name).Add<SoundPlayer>(a => a.Clip = new SoundClip(clip));
}
