namespace Game.Activities.Chocolate;

/// <summary>One side of a contact step's guard: an object's name, or its tag, equal to a literal (case-sensitive).</summary>
public readonly record struct StepMatch(string Literal, bool ByTag)
{
    public static StepMatch Name(string name) => new(name, false);
    public static StepMatch Tag(string tag) => new(tag, true);

    /// <summary>False for a missing or destroyed object.</summary>
    public bool Matches(SceneObject? go) => EngineObject.Alive(go) && (ByTag ? go.Tag : go.Name) == Literal;

    public override string ToString() => ByTag ? $"tag \"{Literal}\"" : $"\"{Literal}\"";
}
