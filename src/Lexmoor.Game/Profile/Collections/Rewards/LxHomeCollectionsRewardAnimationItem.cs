namespace LexmoorSolitaire;

/// <summary>One reward in an opened box: an item's picture and how many pieces of it came.</summary>
public sealed class LxHomeCollectionsRewardAnimationItem : VtPanel
{
    private readonly Label _countLabel;
    private readonly LxCollectionItemWidget _iconImage;
    private Node? _targetLocation;

    public LxHomeCollectionsRewardAnimationItem(float size)
    {
        Kit.Layout(
            this,
            Kit.Overlay(
                    Kit.View(new LxCollectionItemWidget(size * 0.85f, size * 0.85f), out _iconImage).At(Anchor.Center),
                    Kit.Text(out _countLabel, TextStyle.Amount).At(Anchor.BottomRight)
                )
                .Stretched()
        );
    }

    public string Count => _countLabel.Text;
    public Node? Target => _targetLocation;

    public void SetItemViewModel(ItemViewModel viewModel)
    {
        _targetLocation = viewModel.ItemTargetLocation;
        _countLabel.Text = $"{viewModel.Count}";
        _iconImage.SetIconReference(viewModel.IconReference);
    }

    /// <summary>Flies in an arc to its target and shrinks into it; with no target it only fades away.</summary>
    public Task AnimateMoveToTarget()
    {
        if (_targetLocation is not { } target)
            return Motion.Sequence(Motion.Pulse(Node), Motion.FadeOut(Node)).PlayAsync();
        return Motion
            .Sequence(
                Motion.Pulse(Node, 1.12f, 0.2f),
                Motion.Together(
                    Motion.FlyTo(Node, () => target.Position, 0.6f, arc: 220),
                    Motion.Sequence(Motion.Wait(0.35f), Motion.ScaleTo(Node, 0.45f, 0.25f, Ease.InCubic))
                )
            )
            .PlayAsync();
    }

    /// <summary>What one reward of a box shows, and where it flies.</summary>
    public readonly record struct ItemViewModel(
        ICollectionItemIconReference? IconReference,
        int Count,
        Node? ItemTargetLocation
    );
}
