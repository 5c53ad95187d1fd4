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
