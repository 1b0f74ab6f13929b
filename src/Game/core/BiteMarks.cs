namespace Game.Core;

/// <summary>Eating: a touch inside the sweet's area leaves a bite mark there and plays the bite sound.</summary>
public sealed class BiteMarks : GameComponent
{
    /// <summary>The sweet's area in world units; its edges do not count.</summary>
    public const float Left = -2.4f, Right = 2.4f, Bottom = -1.91f, Top = 0f;

    public void AddBiteMark(float x, float y)
    {
        Log.Info("Rect Start");
        if (y > Bottom && y < Top && x > Left && x < Right)
        {
            var sound = SceneObject.FindNamed(SceneEndObjects.EatingSound);
            var source = Alive(sound) ? sound.GetComponent<SoundPlayer>() : null;
            if (Alive(source)) source.Play();
            var mask = SceneObject.FindNamed(SceneEndObjects.BiteMask);
            if (Alive(mask)) Copy(mask, new Vector3(x, y, 0), Quaternion.Identity);
            Log.Info("In To The Rect Start");
        }
        Log.Info("Rect End");
    }
}
