/// <summary>What happened in a measured frame.</summary>
[Flags]
enum Happened { Flap = 1, Score = 2, Candy = 4 }

/// <summary>
/// Sorts the measured frames that allocated by what they had in common: a flap, a point, a candy (from its take
/// until its coin has landed and gone), or none of these ("other"); a frame counts under each it had.
/// </summary>
static class AllocationReport
{
    public static void Print(long[] allocated, Happened[] what, int frames, int before, int after)
    {
        var nearCandy = new bool[frames];
        for (int i = 0; i < frames; i++)
        {
            if ((what[i] & Happened.Candy) == 0) continue;
            for (int j = Math.Max(0, i - before); j <= Math.Min(frames - 1, i + after); j++) nearCandy[j] = true;
        }
        var kinds = new (string Name, Func<int, bool> Had)[]
        {
            ("flap", i => (what[i] & Happened.Flap) != 0),
            ("score", i => (what[i] & Happened.Score) != 0),
            ("candy", i => nearCandy[i]),
            ("other", i => (what[i] & (Happened.Flap | Happened.Score)) == 0 && !nearCandy[i]),
        };
        int allocating = 0;
        for (int i = 0; i < frames; i++) if (allocated[i] != 0) allocating++;
        Console.WriteLine($"frames that allocated anything: {allocating:N0} of {frames:N0}");
        foreach (var (name, had) in kinds)
        {
            int all = 0, count = 0, first = -1;
            long sum = 0;
            for (int i = 0; i < frames; i++)
            {
                if (!had(i)) continue;
                all++;
                if (allocated[i] == 0) continue;
                count++;
                sum += allocated[i];
                if (first < 0) first = i;
            }
            Console.WriteLine(count == 0
                ? $"  {name,-5}: none of its {all:N0} frames allocated"
                : $"  {name,-5}: {count:N0} of its {all:N0} frames allocated, {sum / (double)count:N0} B each on average (the first is frame {first:N0})");
        }
    }
}
