namespace Game.Economy;

/// <summary>
/// The texts of a counter that counts up: the numbers from the first one asked for are made a block at a time
/// and kept, so that showing the next total costs no new text until a whole block has been counted through.
/// </summary>
public sealed class NumberTexts
{
    public const int BlockSize = 256;
    private string[] _texts = [];
    private int _first;

    public string Of(int n)
    {
        int i = n - _first;
        if (i < 0 || i >= _texts.Length)
        {
            _first = n;
            i = 0;
            _texts = new string[BlockSize];
            for (int k = 0; k < BlockSize; k++) _texts[k] = (n + k).ToString();
        }
        return _texts[i];
    }
}
