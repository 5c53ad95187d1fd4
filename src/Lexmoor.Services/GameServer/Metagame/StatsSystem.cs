/*
 * Keeps one sheet of stats, which both the refresh and the update replace whole with the server's
 * reply, so nothing is merged locally.
 */
namespace Lexmoor.Services;

/// <summary>The player's stats, as the server last reported them.</summary>
public sealed class StatsSystem(ServerSystem server)
{
    /// <summary>
    /// Null until a first call succeeds, when readers get the empty sheet. A call that fails throws
    /// before the assignment, so the previous sheet stays.
    /// </summary>
    private StatSheet? _sheet;

    public bool IsInitialized => _sheet is not null;
    public IReadOnlyDictionary<string, Stat> PublicStats => (_sheet ?? StatSheet.Empty).Public;
    public IReadOnlyDictionary<string, Stat> PrivateStats => (_sheet ?? StatSheet.Empty).Private;

    public async Task RefreshAsync(CancellationToken token = default) =>
        _sheet = await server.CallAsync<StatSheet>("stats/get", null, token);

    /// <summary>Applies the changes in order, all or none.</summary>
    public async Task UpdateAsync(
        IReadOnlyList<StatChange>? privateChanges,
        IReadOnlyList<StatChange>? publicChanges,
        CancellationToken token = default
    ) =>
        _sheet = await server.CallAsync<StatSheet>(
            "stats/update",
            new StatChanges(publicChanges, privateChanges),
            token
        );
}
