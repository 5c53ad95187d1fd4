namespace Corvane.Basework;

/// <summary>Keeps the first result that it is given for the whole run; safe on any thread.</summary>
internal sealed class ConsentInfoImp : IConsentInfoImp
{
    private readonly Lock _lock = new();
    private readonly TaskCompletionSource _finished = new();
    private Action? _subscribers;

    /// <summary>A subscriber that comes after the end is called at once.</summary>
    public event Action? PrivacyFlowFinished
    {
        add
        {
            lock (_lock)
            {
                if (!HasConsented)
                {
                    _subscribers += value;
                    return;
                }
            }
            Shielded.InvokeEach(value, subscriber => subscriber());
        }
        remove
        {
            lock (_lock)
                _subscribers -= value;
        }
    }

    public bool HasConsented => ConsentResult is not null;
    public IConsentInfo.Result? ConsentResult { get; private set; }

    public void SetPrivacyFlowFinished(IConsentInfo.Result result)
    {
        Action? subscribers;
        lock (_lock)
        {
            if (HasConsented)
                return;
            ConsentResult = result;
            (subscribers, _subscribers) = (_subscribers, null);
        }
        _finished.SetResult();
        Shielded.InvokeEach(subscribers, subscriber => subscriber());
    }

    public Task WaitForConsent(CancellationToken cancellationToken = default) =>
        _finished.Task.WaitAsync(cancellationToken);
}
