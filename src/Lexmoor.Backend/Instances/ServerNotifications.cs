using Npgsql;

namespace Lexmoor.Backend;

/// <summary>
/// Listens on one channel of the database server's notifications, on a connection of its own, and hands each payload
/// over in the order of the commits that sent them. A lost connection is opened again at once and then less and less
/// often while the server stays away. What was sent meanwhile never arrives, so once listening again the owner is told
/// (<c>resumed</c>) and makes up for it: the sockets close, and their clients reconnect and list what they missed.
/// </summary>
internal sealed class ServerNotifications : IDisposable
{
    private static readonly TimeSpan FirstRetry = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan LastRetry = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Probe = TimeSpan.FromSeconds(15);

    private readonly PostgresDatabase _database;
    private readonly string _channel;
    private readonly Action<string> _received;
    private readonly Action _resumed;
    private readonly BackendLog _log;
    private readonly CancellationTokenSource _stopping = new();
    private readonly TaskCompletionSource _listening = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task _loop;
    private volatile bool _isListening;
    private bool _disposed;

    public ServerNotifications(
        PostgresDatabase database,
        string channel,
        Action<string> received,
        BackendLog log,
        Action? resumed = null
    )
    {
        (_database, _channel, _received, _log, _resumed) = (database, channel, received, log, resumed ?? (() => { }));
        _loop = Task.Run(ListenAsync);
    }

    /// <summary>Completes once the first LISTEN is in place.</summary>
    public Task Listening => _listening.Task;

    /// <summary>Whether the LISTEN is in place now; false from a lost connection until it is back.</summary>
    public bool IsListening => _isListening;

    /// <summary>The channel, for the readiness check's answer.</summary>
    public string Channel => _channel;

    /// <summary>Sends a payload to every listener of the channel when the transaction commits, in commit order.</summary>
    /// <remarks>It goes to the server with the commit, or with the transaction's next read.</remarks>
    public static void Send(Transaction db, string channel, string payload)
    {
        var (channelName, payloadName) = (db.UniqueName("channel"), db.UniqueName("payload"));
        var parameters = new Dapper.DynamicParameters();
        parameters.Add(channelName, channel);
        parameters.Add(payloadName, payload);
        db.Later($"SELECT pg_notify(@{channelName}, @{payloadName})", parameters, returnsRows: true);
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, true))
            return;
        _stopping.Cancel();
        _loop.Wait(TimeSpan.FromSeconds(2));
        _stopping.Dispose();
    }

    private async Task ListenAsync()
    {
        var wait = FirstRetry;
        var lost = false;
        while (!_stopping.IsCancellationRequested)
        {
            try
            {
                await using var connection = _database.OpenConnection();
                connection.Notification += (_, e) => Hand(e.Payload);
                await using (var listen = connection.CreateCommand())
                {
                    listen.CommandText = $"LISTEN {PostgresDatabase.QuoteName(_channel)}";
                    await listen.ExecuteNonQueryAsync(_stopping.Token).ConfigureAwait(false);
                }
                _isListening = true;
                _listening.TrySetResult();
                wait = FirstRetry;
                if (lost)
                {
                    lost = false;
                    _log.Warn($"Listening to the database server's notifications on {_channel} again.");
                    Resume();
                }
                while (true)
                {
                    // A server gone silent, as behind a broken network, would leave the wait hanging: it is asked now
                    // and then whether it is there.
                    if (await connection.WaitAsync(Probe, _stopping.Token).ConfigureAwait(false))
                        continue;
                    await using var probe = connection.CreateCommand();
                    probe.CommandText = "SELECT 1";
                    probe.CommandTimeout = (int)Probe.TotalSeconds;
                    await probe.ExecuteScalarAsync(_stopping.Token).ConfigureAwait(false);
                }
            }
            catch (OperationCanceledException) when (_stopping.IsCancellationRequested)
            {
                return;
            }
            catch (Exception error)
            {
                if (_isListening || !lost)
                    _log.Error($"Lost the database server's notifications on {_channel} ({error.Message}).");
                _isListening = false;
                lost = true;
                try
                {
                    await Task.Delay(wait, _stopping.Token).ConfigureAwait(false);
                }
                catch (OperationCanceledException)
                {
                    return;
                }
                wait = TimeSpan.FromTicks(Math.Min(LastRetry.Ticks, wait.Ticks * 2));
            }
        }
    }

    private void Resume()
    {
        try
        {
            _resumed();
        }
        catch (Exception error)
        {
            _log.Error($"Could not make up for the notifications missed on {_channel}: {error.Message}");
        }
    }

    private void Hand(string payload)
    {
        try
        {
            _received(payload);
        }
        catch (Exception error)
        {
            _log.Error($"A notification could not be handed on: {error.Message}");
        }
    }
}
