namespace Game.Core;

/// <summary>
/// The long-lived general services object: the screenshot that is saved and offered in the share panel, the
/// exception-report hook that every error guard calls (which does nothing), and a listener of the game's log
/// (which does nothing either). Pictures are the game's own frame, "TempImages" + time stamp + ".png", written where a
/// person looks for pictures: the user's pictures folder, or, when there is none or it cannot be written, the data
/// folder's "Quorvane".
/// </summary>
public sealed class GeneralServices : GameComponent
{
    public const string PictureFolder = "Quorvane";
    public const string PicturePrefix = "TempImages";

    public static GeneralServices? Current => GameParts.Find<GeneralServices>();

    /// <summary>The share sheet: the in-game share panel, made when the scene starts.</summary>
    private SharePanel? shareSheet;
    /// <summary>The last screenshot.</summary>
    private CapturedFrame? lastScreenshot;
    /// <summary>When the last screenshot was asked for (local time).</summary>
    private DateTime screenshotTime;
    public string ScreenshotTimeStamp { get; set; } = "";
    public string ScreenshotPath { get; set; } = "";
    private bool isLogListenerRegistered;

    private Logger? listened;

    protected override void OnCreated()
    {
        try { GameParts.Claim(this); }
        catch (Exception e) { Log.Info("Exception Occour : " + e.Message); }
    }

    protected override void OnStarted()
    {
        shareSheet = SharePanel.GetOrCreate();
        isLogListenerRegistered = false;
        if (!isLogListenerRegistered)
        {
            listened = Services.Current.Log;
            listened.MessageReceived += ReceiveLogMessage;
            isLogListenerRegistered = true;
        }
    }

    protected override void OnDisabled()
    {
        if (listened is not null) listened.MessageReceived -= ReceiveLogMessage;
        listened = null;
        isLogListenerRegistered = false;
    }

    /// <summary>The time stamp of a picture's name: year, month, day, "_", hour, minute, second, each without leading zeros.</summary>
    public static string TimeStamp(DateTime t) =>
        string.Concat(Num(t.Year), Num(t.Month), Num(t.Day), "_", Num(t.Hour), Num(t.Minute), Num(t.Second));

    private static string Num(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes a picture of the game and offers it in the share panel. <paramref name="objectToTempHide"/> is hidden
    /// and <paramref name="objectToShowOnScreenShot"/> shown while the picture is taken; either may be null.
    /// </summary>
    public void TakeScreenshot(SceneObject? objectToTempHide, SceneObject? objectToShowOnScreenShot) =>
        StartSequence(Shoot(objectToTempHide, objectToShowOnScreenShot));

    private IEnumerator<Wait> Shoot(SceneObject? hide, SceneObject? show)
    {
        screenshotTime = Services.Current.Clock.Now;
        ScreenshotTimeStamp = TimeStamp(screenshotTime);
        if (Alive(hide)) hide.SetShown(false);
        if (Alive(show)) show.SetShown(true);

        yield return Wait.EndOfFrame;
        // The picture is read once this frame is drawn, with the objects above switched.
        bool answered = false;
        CapturedFrame? frame = null;
        Services.Current.Capture.Request(f => { frame = f; answered = true; });
        yield return Wait.Until(() => answered);

        yield return Wait.EndOfFrame;
        if (Alive(hide)) hide.SetShown(true);
        if (Alive(show)) show.SetShown(false);
        if (frame is null)
        {
            Log.Warning("No picture of the game could be taken (there is no window).");
            yield break;
        }
        lastScreenshot = frame;
        if (SaveImageForSharing(frame, PictureFolder, PicturePrefix + ScreenshotTimeStamp)) ShareImage();
    }

    /// <summary>
    /// Writes <paramref name="texture"/> as <paramref name="pictureName"/>.png into the user's pictures folder, else (none,
    /// or it cannot be written) into data folder/<paramref name="directoryName"/>, replacing a file of that name, and
    /// keeps the path in <see cref="ScreenshotPath"/>. False when it could not be written anywhere.
    /// </summary>
    public bool SaveImageForSharing(CapturedFrame texture, string directoryName, string pictureName)
    {
        var file = pictureName + ".png";
        if (Services.Current.Folders.Pictures is { } pictures)
        {
            if (Write(pictures, file, texture.Png) is { } problem) Log.Warning("The picture could not be saved in the pictures folder: " + problem);
            else return true;
        }
        if (Write(Path.Combine(Device.DataFolder, directoryName), file, texture.Png) is not { } failed) return true;
        Log.Warning("The picture could not be saved: " + failed);
        return false;
    }

    /// <summary>Writes the picture into <paramref name="folder"/> (made if missing); the problem, or null once written.</summary>
    private string? Write(string folder, string file, byte[] png)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, file);
            File.WriteAllBytes(path, png);
            ScreenshotPath = path;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            ReportException(e.Message, "function not set");
            return e.Message;
        }
    }

    /// <summary>Offers the last saved picture with the share text.</summary>
    public void ShareImage()
    {
        var text = Alive(AdConfiguration.Current) ? AdConfiguration.Current.ShareText : "";
        (shareSheet ??= SharePanel.GetOrCreate()).Open(text, ScreenshotPath, lastScreenshot);
    }

    /// <summary>The exception-report hook of every error guard: takes the message and a location text, and does nothing.</summary>
    public static void ReportException(string exception, string function) { }

    /// <summary>Does nothing.</summary>
    public void SendEmail(string message) { }

    /// <summary>The listener of the game's log: does nothing.</summary>
    public void ReceiveLogMessage(string condition, string stackTrace, LogType type) { }

}
