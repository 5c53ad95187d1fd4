namespace Lexmoor.Backend;

/// <summary>Bounds how many of one costly kind of work run at once, and how many may wait for a turn.</summary>
public sealed class WorkLimit(int atOnce, int waiting)
{
    private readonly SemaphoreSlim _turns = new(atOnce, atOnce);
    private int _present;

    /// <summary>Runs the work on this thread when its turn comes; refuses it at once when too many are waiting.</summary>
    public async ValueTask<T> RunAsync<T>(Func<T> work)
    {
        try
        {
            if (Interlocked.Increment(ref _present) > atOnce + waiting)
                throw new TooManyRequestsException("The server is busy. Try again shortly.", TimeSpan.FromSeconds(1));
            await _turns.WaitAsync().ConfigureAwait(false);
            try
            {
                return work();
            }
            finally
            {
                _turns.Release();
            }
        }
        finally
        {
            Interlocked.Decrement(ref _present);
        }
    }
}

/// <summary>The costly work that the backend bounds.</summary>
public sealed class WorkLimits
{
    private static readonly int Cores = Environment.ProcessorCount;

    /// <summary>Reading a body larger than most; reading a few at once keeps the other cores for everyone else.</summary>
    public WorkLimit LargeBodies { get; } = new(Math.Max(1, Cores / 2), waiting: 64);

    /// <summary>Hashing a password, which takes a core for a fifth of a second by design.</summary>
    public WorkLimit PasswordHashes { get; } = new(Math.Max(1, Cores / 8), waiting: 32);
}
