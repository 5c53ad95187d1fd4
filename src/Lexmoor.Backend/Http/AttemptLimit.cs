using System.Collections.Concurrent;
using System.Net;

namespace Lexmoor.Backend;

/// <summary>Counts attempts by key within a window of time, and refuses a key that has had its share.</summary>
public sealed class AttemptLimit(int allowed, TimeSpan window, TimeProvider time, string refusal)
{
    private const int SweepEvery = 1024;

    private readonly ConcurrentDictionary<string, Window> _windows = new();
    private int _untilSweep = SweepEvery;

    /// <summary>Refuses with a 429 when the key has used up its attempts.</summary>
    public void Check(string key)
    {
        var now = time.GetUtcNow();
        if (_windows.TryGetValue(key, out var current) && current.Ends > now && current.Count >= allowed)
            throw new TooManyRequestsException(refusal, current.Ends - now);
    }

    /// <summary>Counts an attempt of the key.</summary>
    public void Count(string key)
    {
        var now = time.GetUtcNow();
        _windows.AddOrUpdate(
            key,
            _ => new Window(now + window, 1),
            (_, current) => current.Ends > now ? current with { Count = current.Count + 1 } : new(now + window, 1)
        );
        if (Interlocked.Decrement(ref _untilSweep) <= 0)
            Sweep(now);
    }

    /// <summary>Checks the key, then counts the attempt.</summary>
    public void Admit(string key)
    {
        Check(key);
        Count(key);
    }

    // Keeps the table as small as the keys seen within one window.
    private void Sweep(DateTimeOffset now)
    {
        Interlocked.Exchange(ref _untilSweep, SweepEvery);
        foreach (var (key, entry) in _windows)
        {
            if (entry.Ends <= now)
                _windows.TryRemove(KeyValuePair.Create(key, entry));
        }
    }

    private sealed record Window(DateTimeOffset Ends, int Count);
}

/// <summary>Where a request comes from.</summary>
public static class ClientAddress
{
    /// <summary>Behind a proxy on this machine, as the docs ask for, the address that the proxy saw.</summary>
    public static string Of(HttpContext http)
    {
        var remote = http.Connection.RemoteIpAddress;
        if (
            remote is not null
            && IPAddress.IsLoopback(remote)
            && http.Request.Headers["X-Forwarded-For"].ToString() is { Length: > 0 } forwarded
        )
            return forwarded.Split(',')[^1].Trim();
        return remote?.ToString() ?? "";
    }
}
