/*
 * Polls the connectivity service on each update and passes a change on to the registered
 * receivers. A new receiver is told the stored state at once, so it needn't wait for a change.
 * Stopping or resetting forgets the receivers.
 */
namespace LexmoorSolitaire;

/// <summary>Runs beside the home states and tells widgets when the connection comes or goes.</summary>
public sealed class LxStateHomeConnectionStatus : LxStateHomeGroup, IVtUpdater
{
    private readonly HashSet<ILxConnectionStatusReceiver> _connectionReceivers = [];
    private bool _connectionState;

    public bool UpdateEnabled { get; set; } = true;

    public void AddReceiver(ILxConnectionStatusReceiver receiver)
    {
        _connectionReceivers.Add(receiver);
        receiver.UpdateConnectionStatus(_connectionState);
    }

    public void RemoveReceiver(ILxConnectionStatusReceiver receiver) => _connectionReceivers.Remove(receiver);

    public void Update()
    {
        // With no receivers the connection isn't looked at, so the stored state can be old when
        // the next one is added; the following update then corrects it.
        if (_connectionReceivers.Count == 0 || !CheckConnectionState())
            return;
        // A receiver must not add another one from within this call, since that would break the
        // enumeration.
        foreach (var receiver in _connectionReceivers)
            receiver.UpdateConnectionStatus(_connectionState);
    }

    /// <summary>
    /// Takes the first reading, so that receivers added from here on don't start from the default
    /// of false.
    /// </summary>
    protected override void OnStart(VtState? previous) => CheckConnectionState();

    protected override void OnStop(VtState? next) => _connectionReceivers.Clear();

    protected override void OnReset() => _connectionReceivers.Clear();

    /// <summary>Answers whether the connection has changed since the last look.</summary>
    private bool CheckConnectionState()
    {
        var before = _connectionState;
        _connectionState = App.InternetConnectivityService.Connected();
        return _connectionState != before;
    }
}
