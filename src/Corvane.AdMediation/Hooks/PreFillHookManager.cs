namespace Corvane.AdMediation;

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
