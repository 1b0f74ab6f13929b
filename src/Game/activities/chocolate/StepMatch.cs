namespace Game.Activities.Chocolate;

/// <summary>One side of a contact step's guard: an object's name, or its tag, equal to a literal (case-sensitive).</summary>
public readonly record struct StepMatch(string Literal, bool ByTag)
{
    public static StepMatch Name(string name) => new(name, false);
    public static StepMatch Tag(string tag) => new(tag, true);

    /// <summary>False for a missing or destroyed object.</summary>
    public bool Matches(SceneObject? go) => EngineObject.Alive(go) && (ByTag ? go.Tag : go.Name) == Literal;

    public override string ToString() => ByTag ? $"tag \"{Literal}\"" : $"\"{Literal}\"";

    /// <summary>Whether <paramref name="go"/> or one of its parts matches.</summary>
    public bool MatchesWithin(SceneObject go)
    {
        if (Matches(go)) return true;
        for (int i = 0; i < go.Transform.ChildCount; i++)
            if (MatchesWithin(go.Transform.GetChild(i).Owner)) return true;
        return false;
    }

    /// <summary>The shown objects that match.</summary>
    public IEnumerable<SceneObject> ShownObjects()
    {
        if (ByTag) return SceneObject.FindAllTagged(Literal);
        return SceneObject.FindNamed(Literal) is { } go ? new[] { go } : Array.Empty<SceneObject>();
    }
}
