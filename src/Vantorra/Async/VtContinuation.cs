/*
 * Lets the async system keep delegates and resumable objects in one table, keyed by the task they
 * wait on. Each constructor fills one of the two targets and leaves the other null, and Invoke
 * picks whichever is set.
 */
namespace Vantorra;

/// <summary>What to run when a wait is released.</summary>
public readonly struct VtContinuation
{
    private readonly Action? _continuationDelegate;
    private readonly IVtContinuation? _continuationObject;

    public VtContinuation(Action continuationDelegate, VtTraceInfo? traceInfo)
    {
        // A null target fails here, at the caller, and not later when the wait is released.
        _continuationDelegate = continuationDelegate ?? throw new NullReferenceException(nameof(continuationDelegate));
        ContinuationTraceInfo = traceInfo;
    }

    public VtContinuation(IVtContinuation continuationObject, VtTraceInfo? traceInfo)
    {
        _continuationObject = continuationObject ?? throw new NullReferenceException(nameof(continuationObject));
        ContinuationTraceInfo = traceInfo;
    }

    public VtTraceInfo? ContinuationTraceInfo { get; }

    public void Invoke()
    {
        // A default struct has run no constructor, so both targets are null and this throws.
        if (_continuationDelegate is not null)
            _continuationDelegate();
        else
            (_continuationObject ?? throw new InvalidOperationException("Invalid continuation")).InvokeContinuation();
    }

    public override string ToString() =>
        $"{nameof(_continuationDelegate)}: {_continuationDelegate}, {nameof(_continuationObject)}: {_continuationObject}";
}
