namespace Corvane.AdMediation;

/// <summary>Work that runs before an ad unit is filled, and may change the request.</summary>
public delegate Task PreFillHookDelegateMax(
    AdReference adReference,
    AdParameterMax adParameterMax,
    CancellationToken cancellationToken
);

/// <summary>Holds the pre-fill hooks.</summary>
public interface IPreFillHookManager
{
    bool HasPreFillHooksMax { get; }

    Task ExecutePreFillHooksMax(
        AdReference adReference,
        AdParameterMax adParameterMax,
        CancellationToken cancellationToken
    );
    void SetPreFillHookMax(string key, PreFillHookDelegateMax? hook);
}

/// <summary>Runs the hooks one after the other, in the order in which their keys were first set.</summary>
public sealed class PreFillHookManager : IPreFillHookManager
{
    private readonly OrderedDictionary<string, PreFillHookDelegateMax?> _preFillHooksMax = [];

    public bool HasPreFillHooksMax => _preFillHooksMax.Count > 0;

    public void SetPreFillHookMax(string key, PreFillHookDelegateMax? hook) => _preFillHooksMax[key] = hook;

    public async Task ExecutePreFillHooksMax(
        AdReference adReference,
        AdParameterMax adParameterMax,
        CancellationToken cancellationToken
    )
    {
        foreach (var hook in _preFillHooksMax.Values.OfType<PreFillHookDelegateMax>())
        {
            await hook(adReference, adParameterMax, cancellationToken);
            cancellationToken.ThrowIfCancellationRequested();
        }
    }
}
