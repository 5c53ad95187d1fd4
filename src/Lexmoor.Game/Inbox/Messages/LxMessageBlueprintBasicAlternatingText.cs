namespace LexmoorSolitaire;

/// <summary>A text of a message; a tap on it goes to the dialog, which opens the link under the finger.</summary>
public sealed class LxMessageBlueprintBasicAlternatingText : VtFixture, IPressHandler
{
    public LxMessageInteractionContext? InteractionContext { get; set; }

    public Label Text => Node.Require<Label>();

    public void OnClick(PointerEvent pointer)
    {
        if (InteractionContext?.OnClickText is { } onClick)
            onClick(pointer, Text);
    }

    protected override void OnAttach() => Text.HitTarget = true;

    protected override void DoValidate() => ArgumentNullException.ThrowIfNull(Node.Get<Label>());
}
