namespace LexmoorSolitaire;

/// <summary>How the views of a message's body tell the dialog that a link or a text was tapped.</summary>
public sealed class LxMessageInteractionContext
{
    public Action<string>? OnOpenUrl { get; init; }
    public Action<PointerEvent, Label>? OnClickText { get; init; }
}
