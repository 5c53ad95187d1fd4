using Npgsql;

namespace Lexmoor.Backend;

/// <summary>
/// Listens on one channel of the database server's notifications, on a connection of its own, and hands each payload
/// over in the order of the commits that sent them. A lost connection is opened again; what was sent meanwhile is
/// lost, as a socket's messages are to a client that was away, which catches up by listing.
/// </summary>
internal sealed class ServerNotifications : IDisposable
{
    private static readonly TimeSpan Reconnect = TimeSpan.FromSeconds(1);

    private readonly PostgresDatabase _database;
    private readonly string _channel;
    private readonly Action<string> _received;
    private readonly Action<string> _log;
    private readonly CancellationTokenSource _stopping = new();
    private readonly TaskCompletionSource _listening = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task _loop;

    public ServerNotifications(PostgresDatabase database, string channel, Action<string> received, Action<string> log)
    {
        (_database, _channel, _received, _log) = (database, channel, received, log);
        _loop = Task.Run(ListenAsync);
    }

    /// <summary>Completes once the first LISTEN is in place.</summary>
    public Task Listening => _listening.Task;

    /// <summary>Sends a payload to every listener of the channel when the transaction commits, in commit order.</summary>
    public static void Send(Transaction db, string channel, string payload) =>
        db.Execute("SELECT pg_notify(@channel, @payload)", new { channel, payload });

    public void Dispose()
    {
        _stopping.Cancel();
        _loop.Wait(TimeSpan.FromSeconds(2));
        _stopping.Dispose();
    }

    private async Task ListenAsync()
    {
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
                _listening.TrySetResult();
                while (true)
                    await connection.WaitAsync(_stopping.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (_stopping.IsCancellationRequested)
            {
                return;
            }
            catch (Exception error) when (error is NpgsqlException or InvalidOperationException)
            {
                _log($"Lost the database server's notifications ({error.Message}); listening again.");
                try
                {
                    await Task.Delay(Reconnect, _stopping.Token).ConfigureAwait(false);
                }
                catch (OperationCanceledException)
                {
                    return;
                }
            }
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
            _log($"A notification could not be handed on: {error.Message}");
        }
    }
}
