namespace LexmoorSolitaire;

/// <summary>Opens the links of the label on its node when they are clicked.</summary>
public sealed class LxRichLabelLink : VtFixture, IPressHandler
{
    public void OnPointerDown(PointerEvent pointer) { }

    public void OnPointerUp(PointerEvent pointer) { }

    public void OnClick(PointerEvent pointer)
    {
        if (Node.Require<Label>().LinkAt(pointer.Position) is not { } link)
            return;
        Logger.Log($"Opening link: {link}");
        Application.OpenUrl(link);
    }

    protected override void OnAttach() => Node.Require<Label>().HitTarget = true;
}
