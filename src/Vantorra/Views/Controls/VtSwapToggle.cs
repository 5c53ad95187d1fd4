namespace Vantorra;

/// <summary>A toggle that shows one of two nodes by its state.</summary>
public sealed class VtSwapToggle(Toggle peer, Node on, Node off) : VtToggleWrapper(peer)
{
    public override void UpdateVisuals()
    {
        on.SetActive(IsOn);
        off.SetActive(!IsOn);
    }
}
