namespace Vantorra;

/// <summary>Wraps a toggle and keeps a look in step with its state.</summary>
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

    protected override void OnAttach()
    {
        Peer.Shown += _ => UpdateVisuals();
        UpdateVisuals();
    }
}
