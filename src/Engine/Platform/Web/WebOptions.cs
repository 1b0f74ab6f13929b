namespace Engine.Platform;

/// <summary>Limits for one web request.</summary>
public sealed record WebOptions
{
    /// <summary>The default limits: 10 seconds, 8 MiB.</summary>
    public static WebOptions Default { get; } = new();

    /// <summary>How long the whole request, body included, may take. Default 10 seconds.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>The largest body accepted, in bytes; a larger one fails the request. Default 8 MiB.</summary>
    public long MaxBytes { get; init; } = 8L * 1024 * 1024;

    internal void Validate()
    {
        if (Timeout <= TimeSpan.Zero && Timeout != System.Threading.Timeout.InfiniteTimeSpan)
        {
            throw new ArgumentOutOfRangeException(nameof(Timeout), Timeout, "The time-out must be positive.");
        }

        ArgumentOutOfRangeException.ThrowIfNegative(MaxBytes, nameof(MaxBytes));
    }
}
