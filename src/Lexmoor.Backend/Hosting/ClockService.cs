using System.Globalization;

namespace Lexmoor.Backend;

/// <summary>
/// A development server's clock, which a developer may move forward: this instance takes up the shift stored in the
/// database at its start and, on a shared database, every shift that another instance makes. A server in production
/// follows the wall clock and has none of this.
/// </summary>
internal sealed class ClockService(BackendContext context) : IBackendService, IDisposable
{
    public const string Channel = "lexmoor_clock";

    private ServerNotifications? _shifts;

    public void MapRoutes(Routes routes)
    {
        if (!context.Options.Development || context.Time is not ShiftedClock clock)
            return;
        if (context.Database is PostgresDatabase shared)
        {
            _shifts = new ServerNotifications(
                shared,
                Channel,
                payload =>
                {
                    if (long.TryParse(payload, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds))
                        clock.MoveTo(seconds);
                },
                context.Log,
                // A shift made while the connection was lost was announced to nobody here: the row has it.
                resumed: () => _ = context.Database.TransactAsync(db => clock.Load(db))
            );
            _shifts.Listening.Wait(TimeSpan.FromSeconds(10));
        }
        // After listening, so that no shift falls between the two.
        context.Database.TransactAsync(db => clock.Load(db)).GetAwaiter().GetResult();
        routes
            .DevelopmentOnly.Under("debug")
            .Get("clock", Access.Player, call => new { now = call.Now.ToUnixTimeSeconds() });
    }

    public void Dispose() => _shifts?.Dispose();
}
