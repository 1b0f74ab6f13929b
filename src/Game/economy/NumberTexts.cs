namespace Game.Economy;

/// <summary>
/// The texts of a counter that counts up: the numbers from the first one asked for are made a block at a time
/// and kept, so that showing the next total costs no new text until a whole block has been counted through.
/// </summary>
public sealed class NumberTexts
{
    public const int BlockSize = 256;
    private string[] texts = [];
    private int first;

    public string Of(int n)
    {
        int i = n - first;
        if (i < 0 || i >= texts.Length)
        {
            first = n;
            i = 0;
            texts = new string[BlockSize];
            for (int k = 0; k < BlockSize; k++) texts[k] = (n + k).ToString();
        }
        return texts[i];
    }
}
