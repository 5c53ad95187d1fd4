namespace LexmoorSolitaire;

/// <summary>A divider row of a list, such as the promotion line of a leaderboard: a caption that can be pressed.</summary>
public sealed class LxCellDividerWidget : VtPanel
{
    public readonly LxButton Button;
    public readonly Label Label;

    public LxCellDividerWidget() =>
        Kit.Layout(this, Kit.Column(Kit.TextButton("", out Button).As(out Label), Kit.Divider()).Spaced(0));

    public override void RegisterAllInteractables() => RegisterInteractable(Button);
}
