namespace Engine.Platform;

/// <summary>Whether a network is there; says nothing about whether a given server answers.</summary>
public interface IReachability
{
    /// <summary>The current state.</summary>
    Reachability Reachability { get; }
}
