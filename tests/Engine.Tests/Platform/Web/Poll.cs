using Engine.Platform;

namespace Engine.Tests.Platform;

/// <summary>Polls a request from the test's thread, as a game sequence would each frame.</summary>
internal static class Poll
{
    public static T UntilDone<T>(T request, double seconds = 15)
        where T : RequestHandle
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!request.IsDone)
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException($"request not done after {seconds} s");
            }

            Thread.Sleep(5);
        }

        return request;
    }

    /// <summary>How many polls answered false before the request was done.</summary>
    public static int CountPolls(RequestHandle request, int limit = 1000)
    {
        var polls = 0;
        while (!request.IsDone)
        {
            Assert.True(++polls <= limit, "request never finished");
        }

        return polls;
    }
}
