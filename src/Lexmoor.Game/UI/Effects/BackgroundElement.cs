namespace LexmoorSolitaire;

/// <summary>A picture that covers its node's parent, or is fitted into its middle without distortion.</summary>
public sealed class BackgroundElement : Image
{
    public BackgroundElement() => MaintainAspect = true;

    public bool MaintainAspect
    {
        get => Fit == ImageFit.Contain;
        set => Fit = value ? ImageFit.Contain : ImageFit.Stretch;
    }

    public void SetImage(Sprite? image) => Sprite = image;

    protected override void OnAttach() => Node.Stretched().Floating();
}
