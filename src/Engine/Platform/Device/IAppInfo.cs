namespace Engine.Platform;

/// <summary>Who the app is and what it runs on.</summary>
public interface IAppInfo
{
    /// <summary>The reverse-domain identifier, e.g. "com.sweetkitchen.kidscooking".</summary>
    string Identifier { get; }

    /// <summary>The app's version, e.g. "1.2.0".</summary>
    string Version { get; }

    /// <summary>A description of the operating system, for logs and bug reports.</summary>
    string OsDescription { get; }
}
