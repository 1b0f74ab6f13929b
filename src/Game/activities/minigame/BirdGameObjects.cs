namespace Game.Activities.MiniGame;

/// <summary>The names and tags the bird game's parts find each other by.</summary>
public static class BirdGameObjects
{
    public const string Bird = "Bird";
    /// <summary>The contact along the top of the screen: the bird may not fly over it.</summary>
    public const string TopContact = "up_collider";
    /// <summary>The tag of the candies between the columns (the claw game's hanging sweets carry it too).</summary>
    public const string CandyTag = "candy";
}
