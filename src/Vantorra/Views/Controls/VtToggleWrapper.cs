namespace Vantorra;

/// <summary>
/// Wraps a toggle whose look follows its state when <see cref="UpdateVisuals"/> is called; a view that wants it kept
/// in step binds that to <see cref="ValueChanged"/>.
/// </summary>
public abstract class VtToggleWrapper(Toggle peer) : VtControlWrapper<Toggle>(peer)
{
    public event Action<bool> ValueChanged
    {
        add => Peer.Changed += value;
        remove => Peer.Changed -= value;
    }

    public bool IsOn
    {
        get => Peer.IsOn;
        set => Peer.IsOn = value;
    }

    public abstract void UpdateVisuals();
}
