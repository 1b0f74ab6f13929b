namespace Game.Effects;

/// <summary>Colour helpers for effects that work on a sprite or, failing that, an interface graphic.</summary>
internal static class EffectColors
{
    /// <summary>Sets the object's sprite (or graphic) to white with the given alpha.</summary>
    internal static void SetWhite(SceneObject? go, float alpha)
    {
        if (go is null || !EngineObject.Alive(go)) return;
        var c = new Color(1f, 1f, 1f, alpha);
        if (go.GetComponent<SpriteDrawer>() is { } sr) sr.Color = c;
        else if (go.GetComponent<ScreenGraphic>() is { } g) g.Color = c;
    }
}
