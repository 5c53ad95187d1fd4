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

    // A picture with no width or height has no aspect to keep; it fills the parent instead.
    private void UpdateFit() =>
        Fit =
            MaintainAspect && Sprite is not { Size.X: < 1 } and not { Size.Y: < 1 }
                ? ImageFit.Contain
                : ImageFit.Stretch;

    protected override void OnAttach() => Node.Stretched().Floating();
}
