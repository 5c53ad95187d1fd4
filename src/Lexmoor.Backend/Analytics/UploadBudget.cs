using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Lexmoor.Backend;

/// <summary>
/// How many batches and bytes of events one sender may upload a minute, each instance counting what it receives. A
/// sender is an app token from one address: every game holds the same app token, so the token alone would be everyone.
/// The minute's share is given out by sixths, every ten seconds, so that a sender cannot spend it all in one burst;
/// the first batch of each ten seconds is taken whatever its size. A game that is refused keeps its batch and sends it
/// again later.
/// </summary>
internal sealed class UploadBudget(TimeProvider time, Func<AnalyticsRetention> limits)
{
    private const int SweepEvery = 1024;
    private const int WindowsAMinute = 6;
    private static readonly TimeSpan Window = TimeSpan.FromMinutes(1) / WindowsAMinute;

    private readonly ConcurrentDictionary<string, Spent> _spentBySender = new();
    private int _untilSweep = SweepEvery;

    /// <summary>Counts a batch of <paramref name="bytes"/>, or refuses it with a 429 when the sender has had its share.</summary>
    public void Spend(HttpContext http, string token, long bytes)
    {
        var limit = limits();
        var batches = Math.Max(1, limit.SenderBatchesPerMinute / WindowsAMinute);
        var budget = Math.Max(1, limit.SenderBytesPerMinute / WindowsAMinute);
        var now = time.GetUtcNow();
        var sender = SenderOf(http, token);
        var refused = false;
        var spent = _spentBySender.AddOrUpdate(
            sender,
            _ => new Spent(now + Window, 1, bytes),
            (_, current) =>
            {
                if (current.Ends <= now)
                    return new Spent(now + Window, 1, bytes);
                refused = current.Batches >= batches || current.Bytes + bytes > budget;
                return refused
                    ? current
                    : current with
                    {
                        Batches = current.Batches + 1,
                        Bytes = current.Bytes + bytes,
                    };
            }
        );
        if (Interlocked.Decrement(ref _untilSweep) <= 0)
            Sweep(now);
        if (refused)
            throw new TooManyRequestsException(
                "Too many analytics events from this sender. Send them again later.",
                spent.Ends - now
            );
    }

    private static string SenderOf(HttpContext http, string token) =>
        ClientAddress.Of(http) + " " + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)))[..16];

    private void Sweep(DateTimeOffset now)
    {
        Interlocked.Exchange(ref _untilSweep, SweepEvery);
        foreach (var (sender, spent) in _spentBySender)
        {
            if (spent.Ends <= now)
                _spentBySender.TryRemove(KeyValuePair.Create(sender, spent));
        }
    }

    private sealed record Spent(DateTimeOffset Ends, int Batches, long Bytes);
}
