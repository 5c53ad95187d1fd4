namespace Vantorra;

/// <summary>Reports clicks on the links of a label; it belongs on the label's node or on an ancestor.</summary>
public abstract class VtLinkListener : Component, IPressHandler
{
    private readonly Label _text;

    protected VtLinkListener(Label text)
    {
        _text = text;
        text.HitTarget = true;
    }

    public void OnClick(PointerEvent pointer)
    {
        if (_text.LinkAt(pointer.Position) is { } linkId)
            OnLinkClicked(linkId);
    }

    protected abstract void OnLinkClicked(string linkId);
}
