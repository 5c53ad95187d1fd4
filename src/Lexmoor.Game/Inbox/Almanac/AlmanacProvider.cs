/*
 * Fetches a bucket's remote configs, gathers their texts in one AlmanacData and hands that to a
 * new AlmanacSystem. The work runs from GetAlmanacSystemAsync through InitializeAsync and
 * FetchAsync down to TryAddAsync. Each of these last three catches exceptions at its own level, so
 * a failure leaves a usable schedule with less in it. A null serviceContext gives a system without
 * content.
 */
using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>Builds the schedule from the documents of one remote-config bucket.</summary>
public sealed class AlmanacProvider(
    string bucketName,
    IBWLogger? logger,
    IAlmanacBaseworkProvider? serviceContext,
    ITimeProvider? timeProvider = null
) : IAlmanacProvider
{
    /// <summary>
    /// The first call's token governs the run; later callers get the same task, and their tokens
    /// have no effect.
    /// </summary>
    private Task<IAlmanacSystem>? _initTask;

    public Task<IAlmanacSystem> GetAlmanacSystemAsync(CancellationToken cancellationToken = default) =>
        _initTask ??= InitializeAsync(cancellationToken);

    private async Task<IAlmanacSystem> InitializeAsync(CancellationToken cancellationToken)
    {
        // A clock passed in comes first, then the platform's; when both are null, AlmanacSystem
        // takes the device's clock.
        var system = new AlmanacSystem(timeProvider ?? serviceContext?.TimeProvider, logger);
        try
        {
            if (serviceContext is not null)
            {
                var data = await FetchAsync(serviceContext, cancellationToken);
                if (data.Campaigns.Count > 0)
                    system.SetAlmanacData(data);
            }
        }
        catch (Exception e)
        {
            logger.AlmanacLogError("Failed to initialize AlmanacSystem: " + e.Message);
        }
        return system;
    }

    private async Task<AlmanacData> FetchAsync(IAlmanacBaseworkProvider platform, CancellationToken cancellationToken)
    {
        var data = AlmanacData.Empty;
        try
        {
            var answer = await platform.ExecuteAsync(
                new CmdGetRemoteConfigs { Query = new Query(bucketName).WithBucket(bucketName) }
            );
            // A bucket that answers with nothing is an empty schedule, not a fault.
            if (answer?.ConfigDict is not { Count: > 0 } configs)
                return data;
            foreach (var config in configs.Values)
                await TryAddAsync(data, config, cancellationToken);
        }
        catch (Exception e)
        {
            logger.AlmanacLogError("Failed to fetch remote configs: " + e.Message);
        }
        return data;
    }

    private static async Task TryAddAsync(AlmanacData data, IRemoteConfig config, CancellationToken cancellationToken)
    {
        // A null or empty text adds nothing. A cancelled load also ends in the catch below and is
        // skipped like a spoilt document.
        try
        {
            if (await config.LoadDataAsync(cancellationToken) is { Length: > 0 } text)
                data.AddDocument(text);
        }
        catch (Exception)
        {
            // One spoilt document must not take the other campaigns with it.
        }
    }
}
