using Engine.Layout;

namespace Game.Scenes.Shared;

/// <summary>
/// The share panel, standing in for a phone's share sheet: the picture just taken, shown small, the words that
/// go with it, where it was saved in a few words (the pictures folder by its name), and, for grown-ups (held, behind
/// the parental gate), a button that opens that folder in the file manager. A picture that could only be kept in the
/// game's saves folder gets a button that copies it into the pictures folder. It lives across scenes (one for the
/// whole run, made on first use) and sits over every canvas but the toast.
/// </summary>
public sealed class SharePanel : GameComponent
{
    public const int SortingOrder = Toast.SortingOrder - 1;
    public const string CopiedToast = "Saved in your pictures!";
    public const string NotCopiedToast = "The picture could not be copied.";
    public const string SavedIn = "Saved in: ", CopiedTo = "Copied to: ", SavesFolder = "the game's saves folder";
    /// <summary>The buttons on the panel's bottom edge, and where the folder button stands beside the copy button.</summary>
    private const float ButtonsY = -380, FolderBesideCopyX = 130;

    private static SharePanel? s_instance;

    private SceneObject? panel;
    private ScreenPicture? picture;
    private TextLabel? shareText;
    private TextLabel? savedText;
    private SceneObject? picturesButton;
    private SceneObject? folderButton;

    /// <summary>The picture on show, and where its copy in the pictures folder went (empty before a copy).</summary>
    public string SavedPath { get; private set; } = "";
    public string CopiedPath { get; private set; } = "";

    /// <summary>The panel of this run (made when first asked for).</summary>
    public static SharePanel GetOrCreate() => Alive(s_instance) ? s_instance : Create();

    /// <summary>Whether the panel is showing.</summary>
    public bool IsOpen => Alive(panel) && panel.IsShown;

    public static void ResetStatics() => s_instance = null;

    /// <summary>
    /// Shows <paramref name="picture"/> (saved at <paramref name="savedPath"/>) with <paramref name="text"/> (the game's
    /// own share text in the language of the run; a text set otherwise as it is).
    /// </summary>
    public void Open(string text, string savedPath, CapturedFrame? picture)
    {
        SavedPath = savedPath;
        CopiedPath = "";
        shareText!.Text = text == SplashSceneLayout.ShareText ? GrownUpsTexts.Get(GrownUpsTexts.ShareText) : text;
        savedText!.Words().Show(GrownUpsTexts.SavedIn, PlaceOf(savedPath));
        this.picture!.Bytes = picture?.Png;
        bool copyOffered = Services.Current.Folders.Pictures is { } pictures && !InFolder(savedPath, pictures);
        picturesButton!.SetShown(copyOffered);
        // Alone, the folder button stands in the middle.
        folderButton!.Transform.LocalPosition = new Vector3(copyOffered ? FolderBesideCopyX : 0, ButtonsY, 0);
        panel!.SetShown(true);
    }

    /// <summary>Where <paramref name="file"/> is, in a few words: the pictures folder by its own name, else the game's saves folder.</summary>
    public static string PlaceOf(string file)
    {
        if (Services.Current.Folders.Pictures is { } pictures && InFolder(file, pictures))
            return Path.GetFileName(Path.TrimEndingDirectorySeparator(pictures));
        return GrownUpsTexts.Get(GrownUpsTexts.SavesFolder);
    }

    private static bool InFolder(string file, string folder) =>
        file.Length > 0 && folder.Length > 0 && string.Equals(Path.GetDirectoryName(Path.GetFullPath(file)), Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)),
            OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);

    public void Close() => panel?.SetShown(false);

    /// <summary>Copies the picture into the user's pictures folder (the same name; an older copy is replaced).</summary>
    public void CopyToPictures()
    {
        var pictures = Services.Current.Folders.Pictures;
        if (pictures is null || SavedPath.Length == 0) return;
        try
        {
            Directory.CreateDirectory(pictures);
            var to = Path.Combine(pictures, Path.GetFileName(SavedPath));
            File.Copy(SavedPath, to, overwrite: true);
            CopiedPath = to;
            savedText!.Words().Show(GrownUpsTexts.CopiedTo, PlaceOf(to));
            Toast.Show(GrownUpsTexts.Get(GrownUpsTexts.Copied));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            GeneralServices.ReportException(e.Message, "function not set");
            Log.Warning("The picture could not be copied to the pictures folder: " + e.Message);
            Toast.Show(GrownUpsTexts.Get(GrownUpsTexts.NotCopied));
        }
    }

    /// <summary>Opens the folder of the picture (its copy in the pictures folder once made) in the file manager; for grown-ups.</summary>
    public void OpenFolder()
    {
        var file = CopiedPath.Length > 0 ? CopiedPath : SavedPath;
        var folder = Path.GetDirectoryName(file);
        if (string.IsNullOrEmpty(folder) || !Services.Current.Folders.Reveal(folder))
            Log.Warning("The folder of the picture could not be opened.");
    }

    private static SharePanel Create()
    {
        var canvas = Build.Layer("ShareCanvas", SortingOrder);
        var root = Build.Object("SharePanel", canvas).Hidden();
        Controls.Dimmer(root);
        var panel = Build.Object("SharePanel_Panel", root).Scale(0.8f).Add<PopupAppear>();
        Build.Object("Panel_Art", panel).Image("ui/panel", 1100, 760);
        var ribbon = Build.Object("Ribbon", panel).At(0, 380).Image("ui/ribbon", 900, 240, takesTouches: false);
        Build.Object("Ribbon_Glyph", ribbon).At(0, 24).Image("ui/button_share", 150, 150, takesTouches: false);

        // The picture, in a thin ink frame, under the ribbon; the words below it, clear of the buttons on the bottom edge.
        Build.Object("Picture_Frame", panel).At(0, 96).With<ScreenImage>(i =>
        {
            i.Size = new Vector2(556, 320);
            i.Color = Color.FromHex(Controls.Ink);
            i.TakesTouches = false;
        });
        var picture = Build.Object("Share_Picture", panel).At(0, 96).With<ScreenPicture>(p =>
        {
            p.Size = new Vector2(540, 304);
            p.TakesTouches = false;
        });
        var text = Build.Object("Share_Text", panel).At(0, -108).Label("", 44, Controls.Ink, width: 960, bold: false).GetComponent<TextLabel>();
        var saved = Build.Object("Saved_Text", panel).At(0, -168).Label("", 36, Controls.Ink, width: 960, bold: false).GetComponent<TextLabel>();

        var share = canvas.AddComponent<SharePanel>();
        var copy = Controls.RoundButton(panel, "Share_Pictures_Btn", "ui/button_pictures", -FolderBesideCopyX, ButtonsY, share.CopyToPictures);
        var folder = Controls.HoldButton(panel, "Share_Folder_Btn", "ui/button_folder", FolderBesideCopyX, ButtonsY, share.OpenFolder);
        Controls.RoundButton(panel, "Share_Close_Btn", "ui/button_close", 500, 330, share.Close, sound: ButtonFeedback.ClickSound);
        BackKeyAction.On(root, share.Close);

        share.panel = root;
        share.picture = picture;
        share.shareText = text;
        share.savedText = saved;
        share.picturesButton = copy;
        share.folderButton = folder.Owner;
        KeepAcrossScenes(canvas);
        s_instance = share;
        return share;
    }
}
