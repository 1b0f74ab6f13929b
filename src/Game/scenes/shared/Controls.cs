using Engine.Layout;

namespace Game.Scenes.Shared;

/// <summary>
/// The game's controls as layouts build them: round buttons and cards that answer every touch
/// (sound and spring), a dimmer, popups with their ribbon, and controls for grown-ups that must be held.
/// Positions and sizes are design pixels on a screen canvas (0, 0 at the centre, y up).
/// </summary>
public static class Controls
{
    public const string Ink = "#4B2A3A";
    public const string White = "#FFFFFF";
    /// <summary>Drawn size of a round button (its hit area is the same, above the 140 px minimum).</summary>
    public const float RoundButtonSize = 168;
    public const float MainButtonSize = 250;
    /// <summary>Buttons of the top bar: 160 px, 200 px apart, so that 40 px lie between them.</summary>
    public const float HudButtonSize = 160;

    /// <summary>A button drawn from <paramref name="art"/>: an image, a button calling <paramref name="onClick"/>, and its touch feedback.</summary>
    public static SceneObject Button(SceneObject parent, string name, string art, float x, float y, float width, float height, Action? onClick, string sound = ButtonFeedback.ClickSound)
        => Button(parent, name, new Sprite(art), x, y, width, height, onClick, sound);

    public static SceneObject Button(SceneObject parent, string name, Sprite sprite, float x, float y, float width, float height, Action? onClick, string sound = ButtonFeedback.ClickSound)
    {
        var go = Build.Object(name, parent).At(x, y);
        var image = go.AddComponent<ScreenImage>();
        image.Sprite = sprite;
        image.Size = new Vector2(width, height);
        var button = go.AddComponent<ScreenButton>();
        if (onClick is not null) button.Tapped.Add(onClick);
        go.Add<ButtonFeedback>(f => f.PressSound = sound).Add<UiEventReporter>();
        return go;
    }

    public static SceneObject RoundButton(SceneObject parent, string name, string art, float x, float y, Action? onClick, float size = RoundButtonSize, string sound = ButtonFeedback.ClickSound)
        => Button(parent, name, art, x, y, size, size, onClick, sound);

    /// <summary>A round button in a colour of the palette (the blank button, tinted) with a picture on it.</summary>
    public static SceneObject TintedButton(SceneObject parent, string name, string fill, string shade, string? glyph, float glyphSize, float x, float y, Action? onClick, float size = RoundButtonSize)
    {
        var go = Button(parent, name, Sprite.Tinted("ui/button_blank", fill, shade), x, y, size, size, onClick);
        if (glyph is not null) Build.Object(name + "_Glyph", go).Image(glyph, glyphSize, glyphSize, takesTouches: false);
        return go;
    }

    /// <summary>A full-screen veil in ink that takes every touch behind a popup; it dims the whole window, bars included.</summary>
    public static SceneObject Dimmer(SceneObject parent, string name = "Dimmer", float alpha = 0.45f)
    {
        var go = Build.Object(name, parent);
        var image = go.AddComponent<ScreenImage>();
        image.Size = new Vector2(1920, 1080);
        image.FillsWindow = true;
        var c = Color.FromHex(Ink);
        image.Color = new Color(c.R, c.G, c.B, alpha);
        return go;
    }

    /// <summary>
    /// A popup: a veil, and the panel (1100 × 760 at full size) with the ribbon over its top edge and an
    /// optional title (the text of <paramref name="titleKey"/> in <see cref="GrownUpsTexts"/>), its centre
    /// <paramref name="y"/> px from the screen's. Returns the popup (hidden) and its panel, to which the caller adds
    /// its content.
    /// </summary>
    public static (SceneObject popup, SceneObject panel) Popup(SceneObject parent, string name, string? titleKey, float scale = 0.8f, float y = 0)
    {
        var popup = Build.Object(name, parent).Hidden().Add<UiEventReporter>();
        Dimmer(popup);
        var panel = Build.Object(name + "_Panel", popup).At(0, y).Scale(scale).Add<PopupAppear>();
        Build.Object("Panel_Art", panel).Image("ui/panel", 1100, 760);
        var ribbon = Build.Object("Ribbon", panel).At(0, 380).Image("ui/ribbon", 900, 240, takesTouches: false);
        if (titleKey is not null)
            Build.Object("Title", ribbon).At(0, 24).Label("", 80, White, width: PopupTitleWidth, outlineHex: Ink).Translated(titleKey);
        return (popup, panel);
    }

    /// <summary>How far below the centre a popup under the top bar sits: its ribbon stays clear of the bar as it pops in.</summary>
    public const float UnderTheBarY = -100;

    /// <summary>A popup over a scene with the top bar: lower and a little smaller, so its ribbon stays clear of the bar.</summary>
    public static (SceneObject popup, SceneObject panel) PopupUnderTheBar(SceneObject parent, string name, string? titleKey)
        => Popup(parent, name, titleKey, PopUpBody.Scale, UnderTheBarY);

    /// <summary>The width of a popup's title on its ribbon.</summary>
    public const float PopupTitleWidth = 640;

    /// <summary>Text for grown-ups (44 px, ink) on a light surface.</summary>
    public static SceneObject ParentText(SceneObject parent, string name, string text, float x, float y, float width, float height)
    {
        var go = Build.Object(name, parent).At(x, y).Label(text, 44, Ink, width: width, height: height, bold: false);
        return go;
    }

    /// <summary>A control for grown-ups: round, in the settings colour, acting only after a hold (a ring fills meanwhile).</summary>
    public static ParentalGate HoldButton(SceneObject parent, string name, string art, float x, float y, Action onHeld, float size = RoundButtonSize)
    {
        var go = Build.Object(name, parent).At(x, y).Image(art, size, size);
        go.Add<ButtonFeedback>(f => f.PressSound = "");
        var ringObject = Build.Object(name + "_Ring", go);
        var ring = ringObject.AddComponent<ScreenImage>();
        ring.Sprite = new Sprite("ui/button_blank", new Dictionary<string, string> { [Sprite.MainPlaceholder] = "#FFFFFF", [Sprite.ShadePlaceholder] = "#FFFFFF" });
        ring.Color = new Color(1, 1, 1, 0.55f);
        ring.Size = new Vector2(size, size);
        ring.Kind = ImageKind.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.Fill = 0;
        ring.Enabled = false;
        ring.TakesTouches = false;
        var gate = go.AddComponent<ParentalGate>();
        gate.Ring = ring;
        gate.HoldCompleted.Add(onHeld);
        return gate;
    }
}
