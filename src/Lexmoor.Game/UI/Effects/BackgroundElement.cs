namespace LexmoorSolitaire;

/// <summary>A picture that covers its node's parent, or is fitted into its middle without distortion.</summary>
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

    // Without an aspect to keep, or a picture, the element keeps the fit it had. A picture with no width or height has
    // no aspect either; it fills the parent instead.
    private void UpdateFit()
    {
        if (!MaintainAspect || Sprite is null)
            return;
        Fit = Sprite is { Size.X: < 1 } or { Size.Y: < 1 } ? ImageFit.Stretch : ImageFit.Contain;
    }

    protected override void OnAttach() => Node.Stretched().Floating();
}
