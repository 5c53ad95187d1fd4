namespace Vantorra;

/// <summary>Wraps an engine control so that a panel can switch it; switched off, it always looks disabled.</summary>
public abstract class VtControlWrapper<T>(T peer) : VtFixture, IVtInteractable
    where T : Control
{
    public T Peer { get; } = peer;

    public virtual void Interactable(bool interactable) => Peer.Interactable = interactable;

    public virtual bool IsInteractable() => Peer.Interactable;
}
