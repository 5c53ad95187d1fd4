namespace Vantorra;

/// <summary>Tells one run of a <see cref="VtCancellableTask"/> that it is to give up.</summary>
public readonly struct VtCancellationToken(VtCancellableTask owner, int tokenId)
{
    public int Id => tokenId;
    public bool IsCancellationRequested => owner.IsCancellationRequested(this);

    public void ThrowIfCancellationRequested()
    {
        if (IsCancellationRequested)
            throw new OperationCanceledException();
    }
}
