/*
 * Registers asynchronous hooks by key and runs them; setting a key again replaces its hook but
 * keeps its place in the order, and a null hook is skipped.
 */
namespace Corvane.AdMediation;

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
