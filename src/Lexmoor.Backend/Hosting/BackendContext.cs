namespace Lexmoor.Backend;

/// <summary>What all services of one running backend share.</summary>
public sealed record BackendContext(
    BackendOptions Options,
    BackendSettings Settings,
    TimeProvider Time,
    TokenAuthority Tokens,
    GameKeys GameKeys,
    Database Database,
    BackendLog Log
)
{
    private readonly CancellationTokenSource _draining = new();

    public WorkLimits Limits { get; } = new();

    /// <summary>What the readiness check looks at besides the database.</summary>
    public Readiness Readiness { get; } = new();

    /// <summary>Cancelled when the instance begins to stop: it takes no new work from then on.</summary>
    public CancellationToken Draining => _draining.Token;

    internal void StartDraining() => _draining.Cancel();

    public RouteFaults Faults { get; } = new();

    public IReadOnlyList<IBackendService> Services => field ??= [.. BackendServices.Create(this)];
}
