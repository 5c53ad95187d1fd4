namespace LexmoorSolitaire.Tests;

public sealed class BackgroundFitTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(100, 50, true, ImageFit.Contain)]
    [InlineData(0.5, 0.5, true, ImageFit.Stretch)]
    [InlineData(100, 0.5, true, ImageFit.Stretch)]
    public void ABackgroundKeepsItsAspectOnlyWhenItHasOne(
        double width,
        double height,
        bool maintainAspect,
        ImageFit fit
    )
    {
        var background = new BackgroundElement { MaintainAspect = maintainAspect };
        background.SetImage(Picture(width, height));

        Assert.Equal(fit, background.Fit);
    }

    [Fact]
    public void ABackgroundThatNeedNotKeepItsAspectKeepsTheFitItHad()
    {
        var background = new BackgroundElement();
        background.SetImage(Picture(100, 50));
        background.MaintainAspect = false;
        background.SetImage(Picture(0.5, 0.5));

        Assert.Equal(ImageFit.Contain, background.Fit);
    }

    private static Sprite Picture(double width, double height) =>
        Sprite.FromSvg(
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width.ToString(System.Globalization.CultureInfo.InvariantCulture)}" height="{height.ToString(System.Globalization.CultureInfo.InvariantCulture)}"/>"""
        );
}
