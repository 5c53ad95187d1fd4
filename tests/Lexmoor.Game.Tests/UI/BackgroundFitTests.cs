namespace LexmoorSolitaire.Tests;

public sealed class BackgroundFitTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Node _parent = Stage.Root.AddChild(new Node("Backdrop").Sized(300, 200));

    public void Dispose() => _host.Dispose();

    [Theory]
    // Fitted inside the parent of 300 x 200, centred at whole units: 300 x 150, 25 down.
    [InlineData(100, 50, true, 300, 150, 0, 25, ImageFit.Stretch)]
    [InlineData(50, 100, true, 100, 200, 100, 0, ImageFit.Stretch)]
    // A picture with no width or height to speak of takes the parent's size.
    [InlineData(0.5, 0.5, true, 300, 200, 0, 0, ImageFit.Stretch)]
    [InlineData(100, 0.5, true, 300, 200, 0, 0, ImageFit.Stretch)]
    // Not fitting, it keeps the nothing it was given; with no picture it draws nothing.
    [InlineData(100, 50, false, 0, 0, 0, 0, ImageFit.Stretch)]
    [InlineData(0, 0, true, 0, 0, 0, 0, ImageFit.Contain)]
    public void ABackgroundFitsItsPictureInsideItsParentAtItsUpperLeft(
        double width,
        double height,
        bool maintainAspect,
        float shownWidth,
        float shownHeight,
        float left,
        float top,
        ImageFit fit
    )
    {
        var background = _parent.AddChild(new Node("Background")).Add(new BackgroundElement());
        background.MaintainAspect = maintainAspect;
        background.SetImage(width > 0 ? Picture(width, height) : null);
        _host.Step();

        Assert.Equal(
            (new Vector2(shownWidth, shownHeight), new Vector2(left, top), fit),
            (background.Node.Size, Offset(background), background.Fit)
        );
    }

    [Fact]
    public void ABackgroundThatNeedNotKeepItsAspectKeepsItsRectangle_AndStretchesALaterPictureOverIt()
    {
        var background = _parent.AddChild(new Node("Background")).Add(new BackgroundElement());
        background.SetImage(Picture(100, 50));
        background.MaintainAspect = false;
        background.SetImage(Picture(80, 80));
        _parent.Sized(600, 400);
        _host.Step();

        Assert.Equal(
            (new Vector2(300, 150), new Vector2(0, 25), ImageFit.Stretch),
            (background.Node.Size, Offset(background), background.Fit)
        );

        // Asked to keep its aspect again, it fits at the next change of picture or size, not at once.
        background.MaintainAspect = true;
        Assert.Equal(new Vector2(300, 150), background.Node.Size);
        _parent.Sized(400, 400);
        _host.Step();
        Assert.Equal((new Vector2(400, 400), new Vector2(0, 0)), (background.Node.Size, Offset(background)));
    }

    [Fact]
    public void ABackgroundMadeBeforeItsNodeHasAParentFitsOnceTheNodeIsPlaced()
    {
        var node = new Node("Background");
        var background = node.Add(new BackgroundElement());
        background.SetImage(Picture(100, 50));
        _parent.AddChild(node);
        _host.Step();

        Assert.Equal((new Vector2(300, 150), new Vector2(0, 25)), (background.Node.Size, Offset(background)));

        // Moved to another parent in sight, it fits that one at once and no longer follows the first.
        var other = Stage.Root.AddChild(new Node("Other").Sized(100, 100));
        node.SetParent(other);
        _parent.Sized(600, 600);
        _host.Step();
        Assert.Equal((new Vector2(100, 50), new Vector2(0, 25)), (background.Node.Size, Offset(background)));
    }

    // How far right and down of the parent's upper-left corner the element lies.
    private static Vector2 Offset(BackgroundElement background) =>
        new(background.Node.AnchoredPosition.X, -background.Node.AnchoredPosition.Y);

    private static Sprite Picture(double width, double height) =>
        Sprite.FromSvg(
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width.ToString(System.Globalization.CultureInfo.InvariantCulture)}" height="{height.ToString(System.Globalization.CultureInfo.InvariantCulture)}"/>"""
        );
}
