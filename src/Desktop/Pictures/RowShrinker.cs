namespace Desktop.Pictures;

/// <summary>
/// Shrinks a picture of premultiplied RGBA rows as they come, top row first: each pixel of the result is the mean
/// of the box of source pixels it covers. Only one band of sums is held, so a large picture decoded a row at a
/// time never exists whole.
/// </summary>
internal sealed class RowShrinker
{
    private readonly int _sourceWidth, _sourceHeight, _width, _height;
    private readonly byte[] _result;
    private readonly int[] _columnOf;
    private readonly int[] _columnWidth;
    private readonly long[] _sums;
    private int _row, _band, _bandRows;

    /// <summary>Shrinks <paramref name="sourceWidth"/> × <paramref name="sourceHeight"/> into <paramref name="result"/>, <paramref name="width"/> × <paramref name="height"/> (no larger).</summary>
    public RowShrinker(int sourceWidth, int sourceHeight, byte[] result, int width, int height)
    {
        if (width > sourceWidth || height > sourceHeight || width <= 0 || height <= 0) throw new ArgumentException("A shrinker makes a picture no larger than its source.");
        if (result.Length != width * height * 4) throw new ArgumentException("The result does not match its size.", nameof(result));
        (_sourceWidth, _sourceHeight, _width, _height, _result) = (sourceWidth, sourceHeight, width, height, result);
        _columnOf = new int[sourceWidth];
        _columnWidth = new int[width];
        for (int x = 0; x < sourceWidth; x++)
        {
            int c = (int)((long)x * width / sourceWidth);
            _columnOf[x] = c;
            _columnWidth[c]++;
        }
        _sums = new long[width * 4];
    }

    /// <summary>True once every source row was given.</summary>
    public bool IsComplete => _row == _sourceHeight;

    /// <summary>Adds the next source row (<c>4 × sourceWidth</c> bytes).</summary>
    public void Add(ReadOnlySpan<byte> row)
    {
        if (_row >= _sourceHeight) throw new InvalidOperationException("Every row was given already.");
        int band = (int)((long)_row * _height / _sourceHeight);
        if (band != _band) Flush(band);
        if (_width == _sourceWidth && _height == _sourceHeight)
            row[..(_width * 4)].CopyTo(_result.AsSpan(_row * _width * 4));
        else
        {
            var sums = _sums;
            var columnOf = _columnOf;
            for (int x = 0, at = 0; x < _sourceWidth; x++, at += 4)
            {
                int c = columnOf[x] * 4;
                sums[c] += row[at];
                sums[c + 1] += row[at + 1];
                sums[c + 2] += row[at + 2];
                sums[c + 3] += row[at + 3];
            }
            _bandRows++;
        }
        _row++;
        if (_row == _sourceHeight) Flush(_height);
    }

    private void Flush(int next)
    {
        if (_bandRows > 0)
        {
            var to = _result.AsSpan(_band * _width * 4, _width * 4);
            for (int c = 0; c < _width; c++)
            {
                long n = (long)_columnWidth[c] * _bandRows;
                for (int k = 0; k < 4; k++)
                {
                    int i = c * 4 + k;
                    to[i] = (byte)((_sums[i] + n / 2) / n);
                    _sums[i] = 0;
                }
            }
            _bandRows = 0;
        }
        _band = next;
    }
}
