namespace LexmoorSolitaire;

/// <summary>A picture fitted into the middle of its node's parent without distortion, or covering it.</summary>
public sealed class BackgroundElement : Image
{
    public BackgroundElement() => MaintainAspect = true;

    public bool MaintainAspect
    {
        get;
        set
        {
            field = value;
            UpdateFit();
        }
    }

    public void SetImage(Sprite? image)
    {
        Sprite = image;
        UpdateFit();
    }

    // Until it first fits a picture, the element lies at its parent's upper-left corner with whatever size its node was
    // given, none by default. Fitting covers the parent and draws the picture contained in it; a picture with no width
    // or height has no aspect, and fills the parent instead. Without an aspect to keep, or a picture, or a parent, the
    // element keeps what it had.
    private void UpdateFit()
    {
        if (!IsAttached || Node.Parent is null || !MaintainAspect || Sprite is null)
            return;
        Node.Stretched();
        Fit = Sprite is { Size.X: < 1 } or { Size.Y: < 1 } ? ImageFit.Stretch : ImageFit.Contain;
    }

    protected override void OnAttach() => Node.Floating().Docked(new Vector2(0, 1));

    protected override void OnEnable() => UpdateFit();
}
