namespace Vantorra;

/// <summary>Runs an async delegate with a token that is cancelled on request, or when the task is started again.</summary>
public sealed class VtCancellableTask(
    VtCancellableTask.CancellableTaskDelegate cancellableTaskDelegate,
    string? debugInfo = null
)
{
    private static readonly VtLogger RootLogger = new(nameof(VtCancellableTask));

    private readonly CancellableTaskDelegate _run =
        cancellableTaskDelegate ?? throw new ArgumentNullException(nameof(cancellableTaskDelegate));
    private readonly VtLogger _logger = string.IsNullOrWhiteSpace(debugInfo)
        ? RootLogger
        : RootLogger.Create(debugInfo);
    private int _activeTokenId;
    private bool _isRunning;

    public delegate Task CancellableTaskDelegate(VtCancellationToken token);

    public VtCancelableTaskStatus Status { get; private set; }

    public void Start() => RunAsync().Forget();

    /// <summary>Does not wait for the run to end.</summary>
    public void RequestCancel()
    {
        _logger.CreateAndLog(nameof(RequestCancel));
        Status = VtCancelableTaskStatus.CancellationRequested;
    }

    internal bool IsCancellationRequested(VtCancellationToken token) =>
        token.Id != _activeTokenId || Status == VtCancelableTaskStatus.CancellationRequested;

    private async Task RunAsync()
    {
        var logger = _logger.Create(nameof(Start));
        if (_isRunning)
            logger.Warn("Previous task has still yet to finish or cancel");

        (Status, _isRunning) = (VtCancelableTaskStatus.Running, true);
        var token = new VtCancellationToken(this, ++_activeTokenId);
        var outcome = VtCancelableTaskStatus.FinishedNaturally;
        try
        {
            await _run(token);
        }
        catch (OperationCanceledException)
        {
            outcome = VtCancelableTaskStatus.FinishedCanceled;
            if (token.Id == _activeTokenId)
                logger.Log("Finished (CANCELED)");
            else
                logger.Warn("Finished (CANCELED) after another instance was started");
        }
        finally
        {
            // An older run that ends late must not erase the newer run's status, which may be a cancel request.
            if (token.Id == _activeTokenId)
                (Status, _isRunning) = (outcome, false);
        }
    }
}
