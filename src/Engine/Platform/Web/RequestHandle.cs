namespace Engine.Platform;

/// <summary>
/// A request that finishes in the background while the main thread polls <see cref="IsDone"/>
/// (a game sequence waits "until request.IsDone"). Nothing ever calls back: the background
/// work only stores its results and then raises the done flag. The flag is volatile, so a
/// reader that sees it raised also sees every result stored before it.
/// </summary>
public abstract class RequestHandle
{
    private volatile bool _done;
    private int _pollsLeft;
    private Action? _deferred;

    /// <summary>True once the request has finished, well or badly; the results are valid from then on.</summary>
    public bool IsDone
    {
        get
        {
            if (_done)
            {
                return true;
            }

            if (_deferred is null)
            {
                return false;
            }

            if (_pollsLeft > 0)
            {
                _pollsLeft--;
                return false;
            }

            var complete = _deferred;
            _deferred = null;
            complete();
            return _done;
        }
    }

    /// <summary>Publishes the results stored so far; call last, after every result field is set.</summary>
    protected void MarkDone() => _done = true;

    /// <summary>
    /// For test doubles: runs <paramref name="complete"/> (which must finish the request) after
    /// <see cref="IsDone"/> has answered false <paramref name="polls"/> times; at once when 0.
    /// </summary>
    internal void CompleteAfterPolls(int polls, Action complete)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(polls);
        if (polls == 0)
        {
            complete();
            return;
        }

        _pollsLeft = polls;
        _deferred = complete;
    }
}
