namespace Game.Core;

/// <summary>The names of the objects the end of an activity and the eating scenes find by name.</summary>
public static class SceneEndObjects
{
    /// <summary>The anchor of the bouncing next button at the end of an activity.</summary>
    public const string NextAnchor = "next";
    /// <summary>The cheer and the star chime as the next button comes in.</summary>
    public const string CheerSound = "task4";
    public const string StarSound = "task5";
    public const string FirstSparkles = "subpar1";
    public const string SecondSparkles = "subpar2";
    public const string EatingSound = "eatingsound";
    /// <summary>The mask the bite marks are cut into.</summary>
    public const string BiteMask = "DepthMask";
}
