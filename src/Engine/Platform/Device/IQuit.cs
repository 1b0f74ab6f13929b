namespace Engine.Platform;

/// <summary>Asks the app to close; the window loop reads <see cref="QuitRequested"/> and ends.</summary>
public interface IQuit
{
    /// <summary>True once <see cref="Quit"/> has been called.</summary>
    bool QuitRequested { get; }

    /// <summary>Asks the app to close at the end of the current frame.</summary>
    void Quit();
}
