namespace Game.Effects;

/// <summary>
/// A label that counts up by 5 a second from <see cref="StartValue"/> for <see cref="CountSeconds"/> seconds, blanks for
/// 0.3 s and ends on <see cref="EndValue"/>; it starts over each time it is enabled. A <see cref="StartValue"/> of 0 or
/// less does not count.
/// </summary>
public sealed class CountUpLabel : GameComponent
{
    public const float BlankSeconds = 0.3f;

    public int StartValue { get; set; }
    public int EndValue { get; set; }
    public float CountSeconds { get; set; }
    private float countedValue;
    private int finalValue;
    private float elapsedSeconds;
    private bool finished;

    private TextLabel? label;

    protected override void OnEnabled()
    {
        label = GetComponent<TextLabel>();
        finished = false;
        finalValue = EndValue;
        elapsedSeconds = 0f;
        countedValue = StartValue;
        Show(StartValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    protected override void Update()
    {
        elapsedSeconds += GameTime.Delta;
        if (finished) return;
        if (countedValue > 0f)
        {
            countedValue += 5f * GameTime.Delta;
            Show(((int)countedValue).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        else countedValue = StartValue;
        if (elapsedSeconds >= CountSeconds)
        {
            finished = true;
            Show("");
            StartSequence(ShowEnd());
        }
    }

    private IEnumerator<Wait> ShowEnd()
    {
        yield return Wait.Seconds(BlankSeconds);
        Show(finalValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void Show(string s)
    {
        if (label is not null) label.Text = s;
    }
}
