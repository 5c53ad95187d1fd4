namespace LexmoorSolitaire.Tests;

public sealed class BackgroundFitTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Node _parent = Stage.Root.AddChild(new Node("Backdrop").Sized(300, 200));

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(100, 50, true, true, ImageFit.Contain)]
    [InlineData(0.5, 0.5, true, true, ImageFit.Stretch)]
    [InlineData(100, 0.5, true, true, ImageFit.Stretch)]
    [InlineData(100, 50, false, false, ImageFit.Stretch)]
    [InlineData(0, 0, true, false, ImageFit.Stretch)]
    public void ABackgroundCoversItsParentOnlyOnceItHasFittedAPicture(
        double width,
        double height,
        bool maintainAspect,
        bool covers,
        ImageFit fit
    )
    {
        var background = _parent.AddChild(new Node("Background")).Add(new BackgroundElement());
        background.MaintainAspect = maintainAspect;
        background.SetImage(width > 0 ? Picture(width, height) : null);
        _host.Step();

        Assert.Equal((covers ? _parent.Size : Vector2.Zero, fit), (background.Node.Size, background.Fit));
    }

    [Fact]
    public void ABackgroundThatNeedNotKeepItsAspectKeepsTheFitItHad()
    {
        var background = new BackgroundElement();
        background.SetImage(Picture(100, 50));
        _parent.AddChild(new Node("Background")).Add(background);
        background.MaintainAspect = false;
        background.SetImage(Picture(0.5, 0.5));
        _host.Step();

        Assert.Equal((_parent.Size, ImageFit.Contain), (background.Node.Size, background.Fit));
    }

    private static Sprite Picture(double width, double height) =>
        Sprite.FromSvg(
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width.ToString(System.Globalization.CultureInfo.InvariantCulture)}" height="{height.ToString(System.Globalization.CultureInfo.InvariantCulture)}"/>"""
        );
}
