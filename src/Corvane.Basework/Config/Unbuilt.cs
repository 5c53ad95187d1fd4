/*
 * Declares the remote config, experiments and segments services with their config types. The
 * implementations hold no state: each answers a fixed ready route, which BaseworkApp gathers for
 * its round-trip tracker, and Initialize does nothing.
 */
namespace Corvane.Basework;

public interface IRemoteConfigService : IServiceContextInit
{
    string ReadyEndPoint { get; }
}

public sealed class RemoteConfigConfig;

internal sealed class RemoteConfigService : IRemoteConfigService
{
    public string ReadyEndPoint => "/remote-config/ready";

    public void Initialize(IServiceContext context) { }
}

public interface IExperimentsService : IServiceContextInit
{
    string ReadyEndPoint { get; }
}

public sealed class ExperimentsConfig;

internal sealed class ExperimentsService : IExperimentsService
{
    public string ReadyEndPoint => "/experiments/ready";

    public void Initialize(IServiceContext context) { }
}

public interface ISegmentsService : IServiceContextInit
{
    /// <summary>
    /// SegmentsService does not override this default, so it is reached through the interface, and
    /// gives an empty array, not null.
    /// </summary>
    Segment[] Segments => [];
    string ReadyEndPoint { get; }
}

public sealed record Segment(string? SegmentId);

public sealed class SegmentsConfig;

internal sealed class SegmentsService : ISegmentsService
{
    public string ReadyEndPoint => "/segments/ready";

    public void Initialize(IServiceContext context) { }
}
