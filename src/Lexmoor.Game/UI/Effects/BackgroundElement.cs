namespace LexmoorSolitaire;

/// <summary>
/// A picture fitted into the middle of its node's parent without distortion. The element lies at its parent's upper-left
/// corner, sized by its own node, until it fits a picture; once fitted it keeps that rectangle while it need not keep an
/// aspect, and a later picture is stretched over it.
/// </summary>
public sealed class BackgroundElement : Image
{
    private Node? _parent;

    /// <summary>Whether the element fits itself to its picture; a change takes effect at the next fit.</summary>
    public bool MaintainAspect { get; set; } = true;

    public void SetImage(Sprite? image)
    {
        Sprite = image;
        ShowOverItsRectangle();
        UpdateFit();
    }

    protected override void OnAttach()
    {
        Node.Floating().Docked(new Vector2(0, 1));
        ShowOverItsRectangle();
        Node.SizeChanged += UpdateFit;
        Node.ParentChanged += UpdateFit;
        UpdateFit();
    }

    // Put on the stage, or back on it, it fits to the parent it has now.
    protected override void OnEnable() => UpdateFit();

    protected override void OnDestroy()
    {
        Node.SizeChanged -= UpdateFit;
        Node.ParentChanged -= UpdateFit;
        _parent?.SizeChanged -= UpdateFit;
        _parent = null;
    }

    // It follows the size of whichever parent its node has at the time.
    private void FollowParent()
    {
        if (ReferenceEquals(Node.Parent, _parent))
            return;
        _parent?.SizeChanged -= UpdateFit;
        _parent = Node.Parent;
        _parent?.SizeChanged += UpdateFit;
    }

    // The picture covers the element's rectangle; without one the element draws nothing (an image contains no
    // picture at all, where a stretched one would fill its rectangle with its colour).
    private void ShowOverItsRectangle() => Fit = Sprite is null ? ImageFit.Contain : ImageFit.Stretch;

    // Centred in the parent at whole units, as large as the picture's aspect allows; a picture with no width or height
    // has no aspect and the element takes the parent's size.
    private void UpdateFit()
    {
        FollowParent();
        if (_parent is null || !MaintainAspect || Sprite is not { } picture)
            return;
        var parent = _parent.Size;
        if (float.IsNaN(parent.X) || float.IsNaN(parent.Y))
            return;
        if (picture.Size.X < 1 || picture.Size.Y < 1)
        {
            Node.Docked(new Vector2(0, 1)).Sized(parent.X, parent.Y);
            return;
        }
        var scale = MathF.Min(parent.X / picture.Size.X, parent.Y / picture.Size.Y);
        var size = new Vector2(MathF.Floor(picture.Size.X * scale), MathF.Floor(picture.Size.Y * scale));
        Node.Docked(new Vector2(0, 1), MathF.Floor((parent.X - size.X) / 2), -MathF.Floor((parent.Y - size.Y) / 2))
            .Sized(size.X, size.Y);
    }
}
