using Engine.Layout;

namespace Game.GrownUps;

/// <summary>
/// A label whose words come from <see cref="GrownUpsTexts"/> by <see cref="Key"/> (with <see cref="Argument"/> in
/// its place when there is one), written in the language of the run whenever the label shows and again, on every
/// label of the scene, when the language changes (<see cref="ShowAll"/>).
/// <code>Build.Object("Title", ribbon).Label("", 72, Controls.White).Translated(GrownUpsTexts.PickSweet);</code>
/// </summary>
public sealed class TranslatedText : GameComponent
{
    public string Key { get; set; } = "";
    public string? Argument { get; set; }

    /// <summary>Shows the text of <paramref name="key"/> from now on.</summary>
    public void Show(string key, string? argument = null)
    {
        Key = key;
        Argument = argument;
        Show();
    }

    /// <summary>Writes the label again in the language of the run.</summary>
    public void Show()
    {
        if (Key.Length == 0 || GetComponent<TextLabel>() is not { } label) return;
        label.Text = Argument is null ? GrownUpsTexts.Get(Key) : GrownUpsTexts.Format(Key, Argument);
    }

    protected override void OnEnabled() => Show();

    /// <summary>Every translated label on show writes itself again (the language was changed).</summary>
    public static void ShowAll()
    {
        foreach (var text in FindAll<TranslatedText>()) text.Show();
    }
}

public static class TranslatedTextVerbs
{
    /// <summary>Gives the label on <paramref name="go"/> the text of <paramref name="key"/> now and whenever it shows.</summary>
    public static SceneObject Translated(this SceneObject go, string key, string? argument = null)
    {
        go.Add<TranslatedText>(t => t.Show(key, argument));
        return go;
    }

    /// <summary>The translated text on <paramref name="label"/>'s object, made when it has none.</summary>
    public static TranslatedText Words(this TextLabel label) => label.GetComponent<TranslatedText>() ?? label.Owner.AddComponent<TranslatedText>();
}
