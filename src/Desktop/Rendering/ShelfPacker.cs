namespace Desktop.Rendering;

/// <summary>Places rectangles in a square page row by row (shelves); space is only reclaimed by <see cref="Clear"/>.</summary>
public sealed class ShelfPacker
{
    private readonly List<(int y, int height, int used)> _shelves = new(64);
    private int _top;

    public int Size { get; }

    public ShelfPacker(int size) => Size = size;

    /// <summary>Finds room for a <paramref name="width"/> × <paramref name="height"/> rectangle; false when the page is full.</summary>
    public bool TryPack(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width <= 0 || height <= 0 || width > Size || height > Size) return false;
        int best = -1;
        for (int i = 0; i < _shelves.Count; i++)
        {
            var s = _shelves[i];
            if (s.height < height || s.used + width > Size) continue;
            // Prefer the lowest shelf that fits, so tall shelves are kept for tall pictures.
            if (best < 0 || s.height < _shelves[best].height) best = i;
        }
        if (best >= 0 && _shelves[best].height <= height * 2)
        {
            var s = _shelves[best];
            x = s.used;
            y = s.y;
            _shelves[best] = (s.y, s.height, s.used + width);
            return true;
        }
        if (_top + height <= Size)
        {
            _shelves.Add((_top, height, width));
            x = 0;
            y = _top;
            _top += height;
            return true;
        }
        if (best >= 0)
        {
            var s = _shelves[best];
            x = s.used;
            y = s.y;
            _shelves[best] = (s.y, s.height, s.used + width);
            return true;
        }
        return false;
    }

    public void Clear()
    {
        _shelves.Clear();
        _top = 0;
    }
}
