using System.Collections;

namespace Engine;

/// <summary>Helpers for sequences.</summary>
public static class SequenceAdapter
{
    /// <summary>Wraps a plain iterator: null is one frame, a <see cref="Wait"/> is itself, a <see cref="Sequence"/> waits for it, a number waits that many seconds.</summary>
    public static IEnumerator<Wait> Adapt(IEnumerator routine)
    {
        while (routine.MoveNext())
        {
            yield return routine.Current switch
            {
                null => Wait.NextFrame,
                Wait w => w,
                Sequence c => Wait.For(c),
                float f => Wait.Seconds(f),
                double d => Wait.Seconds((float)d),
                int i => Wait.Seconds(i),
                var other => throw new InvalidOperationException($"A sequence yielded {other.GetType().Name}, which is not a wait."),
            };
        }
    }
}
