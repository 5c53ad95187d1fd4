namespace LexmoorSolitaire;

/// <summary>Keeps its node as large as a label's text, with some room to spare.</summary>
public sealed class RichLabelTextSizeMatcher(Label text) : Component
{
    public bool Horizontal { get; init; }
    public bool Vertical { get; init; }
    public Vector2 MinSize { get; init; } = new(20);
    public Vector2 ExtraPadding { get; init; } = new(20);

    protected override void OnLateUpdate()
    {
        if (Horizontal)
            Node.Width = Math.Max(text.PreferredWidth + ExtraPadding.X, MinSize.X);
        if (Vertical)
            Node.Height = Math.Max(text.PreferredHeight + ExtraPadding.Y, MinSize.Y);
    }
}
