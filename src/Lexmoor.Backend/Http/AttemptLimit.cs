using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Lexmoor.Backend;

/// <summary>Counts attempts by key within a window of time, and refuses a key that has had its share.</summary>
/// <remarks>
/// Given a shared database server, the windows are its rows, so that the limit holds across all instances behind one
/// address; keys are kept as hashes there. A backend alone counts in memory, which costs a flood nothing.
/// </remarks>
public sealed class AttemptLimit(
    int allowed,
    TimeSpan window,
    TimeProvider time,
    string refusal,
    Database? shared = null,
    string name = ""
)
{
    private const int SweepEvery = 1024;

    private readonly ConcurrentDictionary<string, Window> _windows = new();
    private readonly Database? _rows = shared?.Engine == DatabaseEngine.Sqlite ? null : shared;
    private int _untilSweep = SweepEvery;

    /// <summary>Refuses with a 429 when the key has used up its attempts.</summary>
    public async ValueTask CheckAsync(string key)
    {
        if (_rows is null)
            Check(key);
        else
            await _rows.TransactAsync(db => CheckRow(db, HashOf(key))).ConfigureAwait(false);
    }

    /// <summary>Counts an attempt of the key.</summary>
    public async ValueTask CountAsync(string key)
    {
        if (_rows is null)
            Count(key);
        else
            await _rows.TransactAsync(db => CountRow(db, HashOf(key))).ConfigureAwait(false);
    }

    /// <summary>Checks the key, then counts the attempt.</summary>
    public async ValueTask AdmitAsync(string key)
    {
        if (_rows is null)
        {
            Check(key);
            Count(key);
            return;
        }
        var hash = HashOf(key);
        await _rows.TransactAsync(db => CheckRow(db, hash) + CountRow(db, hash)).ConfigureAwait(false);
    }

    private int CheckRow(Transaction db, string hash)
    {
        var now = time.GetUtcNow().ToUnixTimeSeconds();
        var current = db.Find<RowWindow>(
            "SELECT ends_at, count FROM attempt_windows WHERE name = @name AND key_hash = @hash",
            new { name, hash }
        );
        if (current is not null && current.EndsAt > now && current.Count >= allowed)
            throw new TooManyRequestsException(refusal, TimeSpan.FromSeconds(current.EndsAt - now));
        return 0;
    }

    private int CountRow(Transaction db, string hash)
    {
        var now = time.GetUtcNow().ToUnixTimeSeconds();
        db.Execute(
            """
            INSERT INTO attempt_windows VALUES (@name, @hash, @ends, 1) ON CONFLICT (name, key_hash) DO UPDATE SET
              count = CASE WHEN attempt_windows.ends_at > @now THEN attempt_windows.count + 1 ELSE 1 END,
              ends_at = CASE WHEN attempt_windows.ends_at > @now THEN attempt_windows.ends_at ELSE @ends END
            """,
            new
            {
                name,
                hash,
                now,
                ends = now + (long)Math.Ceiling(window.TotalSeconds),
            }
        );
        if (Random.Shared.Next(SweepEvery) == 0)
            db.Execute("DELETE FROM attempt_windows WHERE ends_at <= @now", new { now });
        return 0;
    }

    private static string HashOf(string key) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)));

    private void Check(string key)
    {
        var now = time.GetUtcNow();
        if (_windows.TryGetValue(key, out var current) && current.Ends > now && current.Count >= allowed)
            throw new TooManyRequestsException(refusal, current.Ends - now);
    }

    private void Count(string key)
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

    private sealed record RowWindow(long EndsAt, long Count);
}
