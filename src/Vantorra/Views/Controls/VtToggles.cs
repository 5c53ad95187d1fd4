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

/// <summary>A toggle that tints an icon and a label by its state.</summary>
public sealed class VtIconToggle(Toggle peer, Image? icon = null, Label? label = null) : VtToggleWrapper(peer)
{
    public Color OnColor { get; init; } = Color.FromBytes(69, 137, 235);
    public Color OffColor { get; init; } = Color.FromBytes(135, 140, 153);

    public override void UpdateVisuals()
    {
        var tint = IsOn ? OnColor : OffColor;
        icon?.Color = tint;
        label?.Color = tint;
    }
}

/// <summary>A toggle that shows one of two nodes by its state.</summary>
public sealed class VtSwapToggle(Toggle peer, Node on, Node off) : VtToggleWrapper(peer)
{
    public override void UpdateVisuals()
    {
        on.SetActive(IsOn);
        off.SetActive(!IsOn);
    }
}
