namespace Game;

/// <summary>
/// The decoration grid: four categories (candies, sparkles, stick ribbons, sticks), each opened by its tab.
/// Every tap on a candy, sparkle or ribbon adds one more topping to the candy, drawn above the ones before;
/// a stick replaces the plain stick. Once each category has been used the OK button slides in and eating is
/// allowed; OK closes the grid, fixes the toppings in place and shows the tap-to-eat banner for a moment.
/// </summary>
public sealed class Grid_Main : GameComponent
{
    public const int FirstToppingOrder = 52;
    public static readonly Vector2 PanelOpen = new(8.3f, 0f), PanelAway = new(23.3f, 0f);
    public static readonly Vector2 OkIn = new(14.22f, 0f), OkOut = new(-10f, 0f);

    public SceneObject? Grid_All_Item;
    public SceneObject?[] Grid = Array.Empty<SceneObject?>();
    public SceneObject?[] A_Candy = Array.Empty<SceneObject?>();
    public SceneObject?[] A_Sparcel = Array.Empty<SceneObject?>();
    public SceneObject?[] A_Stick_Ribbon = Array.Empty<SceneObject?>();
    public SceneObject?[] A_Stick = Array.Empty<SceneObject?>();
    public SceneObject? Ok_Btn;
    public SceneObject? Stick;
    public SceneObject? tab_to_eat_text;
    public int count_top = FirstToppingOrder;
    public bool eat1, eat2, eat3, eat4;
    public SoundPlayer? eat_vo;
    public SoundPlayer? click_s;
    public SceneObject? Bg_2;
    public SceneObject? tempObj;
    public SceneObject?[] drag_items = Array.Empty<SceneObject?>();
    /// <summary>How far apart repeated copies of one topping land, so each tap shows a new one (world units).</summary>
    public float scatter = 0.3f;
    public const float RibbonStep = 0.42f;
    public const int RibbonsOnStick = 4;

    private readonly Dictionary<SceneObject, int> _copies = new();

    public void Grid_Main_Btn(int j) => StartSequence(Open_Panel(j));

    private IEnumerator<Wait> Open_Panel(int j)
    {
        yield return Wait.Seconds(0.1f);
        Click();
        foreach (var panel in Grid)
        {
            if (!Alive(panel)) continue;
            panel!.SetShown(false);
            StepActions.MoveLocal(panel, PanelAway.X, PanelAway.Y, 0.1f);
        }
        var open = j >= 1 && j <= Grid.Length ? Grid[j - 1] : null;
        StepActions.Show(open);
        yield return Wait.Seconds(0.1f);
        if (Alive(open)) StepActions.MoveLocal(open!, PanelOpen.X, PanelOpen.Y, 1.1f);
    }

    public void Active_Candy_Btn(int act) => StartSequence(Add_Topping(A_Candy, act, () => eat1 = true));
    public void Active_Sparcel_Btn(int act) => StartSequence(Add_Topping(A_Sparcel, act, () => eat2 = true));
    public void Active_Stick_Ribbon_Btn(int act) => StartSequence(Add_Topping(A_Stick_Ribbon, act, () => eat3 = true, downTheStick: true));

    private IEnumerator<Wait> Add_Topping(SceneObject?[] templates, int act, Action used, bool downTheStick = false)
    {
        yield return Wait.Seconds(0.0001f);
        Click();
        count_top++;
        foreach (var t in templates) StepActions.Hide(t);
        var template = act >= 1 && act <= templates.Length ? templates[act - 1] : null;
        if (Alive(template))
        {
            if (template!.GetComponent<SpriteDrawer>() is { } sprite) sprite.Order = count_top;
            tempObj = Copy(template, template.Transform.Parent);
            tempObj.Transform.LocalPosition = template.Transform.LocalPosition + Scatter(template, downTheStick);
            tempObj.SetShown(true);
            PopIn(tempObj);
        }
        used();
        StartSequence(Ok_Btn_Comes());
    }

    /// <summary>
    /// The first copy of a topping lands on its template's spot, later ones around it on a widening spiral (ribbons:
    /// one below the other down the stick, four deep).
    /// </summary>
    private Vector3 Scatter(SceneObject template, bool downTheStick)
    {
        _copies.TryGetValue(template, out int n);
        _copies[template] = n + 1;
        if (downTheStick) return new Vector3(0, -RibbonStep * (n % RibbonsOnStick), 0);
        if (n == 0) return Vector3.Zero;
        float angle = n * 2.39996f;   // the golden angle, in radians
        float r = scatter * MathF.Sqrt(n);
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), 0);
    }

    private static void PopIn(SceneObject go)
    {
        var s = go.Transform.LocalScale;
        go.Transform.LocalScale = new Vector3(s.X * 0.2f, s.Y * 0.2f, s.Z);
        Tweens.ScaleTo(go, new TweenArgs { X = s.X, Y = s.Y, Time = 0.3f, Ease = Easing.OutBack });
    }

    public void Active_Stick_Btn(int act) => StartSequence(Choose_Stick(act));

    private IEnumerator<Wait> Choose_Stick(int act)
    {
        yield return Wait.Seconds(0.0001f);
        Click();
        count_top++;
        foreach (var s in A_Stick) StepActions.Hide(s);
        if (act >= 1 && act <= A_Stick.Length) StepActions.Show(A_Stick[act - 1]);
        if (Alive(Stick) && Stick!.GetComponent<SpriteDrawer>() is { } plain) plain.Enabled = false;
        eat4 = true;
        StartSequence(Ok_Btn_Comes());
    }

    public IEnumerator<Wait> Ok_Btn_Comes()
    {
        yield return Wait.Seconds(0.1f);
        Click();
        if (!(eat1 && eat2 && eat3 && eat4)) yield break;
        if (Alive(Ok_Btn)) StepActions.MoveLocal(Ok_Btn!, OkIn.X, OkIn.Y, 1.1f);
        GameManager.Instance._G_eat = 1;
    }

    public void Ok_Btn_() => StartSequence(Done());

    private IEnumerator<Wait> Done()
    {
        Click();
        yield return Wait.Seconds(0.1f);
        StepActions.Hide(Grid_All_Item);
        if (Alive(Ok_Btn)) StepActions.MoveLocal(Ok_Btn!, OkOut.X, OkOut.Y, 1.1f);
        if (Alive(Stick) && Stick!.GetComponent<BoxCollider3D>() is { } box) box.Size = new Vector3(4.2f, 3.52f, 5f);
        if (Alive(tab_to_eat_text)) StepActions.MoveLocalY(tab_to_eat_text!, 0f, 2.1f);
        if (Alive(eat_vo)) eat_vo!.Play();
        drag_items = SceneObject.FindAllTagged(CottonCandy.ToppingTag);
        foreach (var item in drag_items)
            if (Alive(item) && item!.GetComponent<BoxCollider3D>() is { } c) c.Enabled = false;
        if (Alive(Bg_2))
        {
            StepActions.MoveLocal(Bg_2!, CottonCandy.DecorationX, 1.89f, 0f);
            StepActions.ScaleTo(Bg_2!, 2f, 2f, 0f);
        }
        yield return Wait.Seconds(2.1f);
        if (Alive(tab_to_eat_text)) StepActions.MoveLocalY(tab_to_eat_text!, EatingBanner.AwayY, 2.1f);
    }

    private void Click()
    {
        if (Alive(click_s)) click_s!.Play();
    }
}
