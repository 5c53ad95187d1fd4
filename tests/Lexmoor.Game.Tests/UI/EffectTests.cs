using Motor;

namespace LexmoorSolitaire.Tests;

public sealed class EffectTests : AppTest
{
    [Fact]
    public void AShineWithoutAPauseStillRestsForAFrameBeforeTheNextOne()
    {
        var node = Stage.Root.AddChild(new Node("Shiny"));
        var image = node.Add(new Image());
        var shine = node.Add(
            new PathShineController
            {
                ShineDuration = 0.05f,
                MinInterval = 0,
                MaxInterval = 0,
            }
        );
        Host.Step();
        shine.TriggerShine();

        var progress = new List<float>();
        for (var frame = 0; frame < 12; frame++)
        {
            Host.Step();
            progress.Add(image.Material!.GetFloat(MaterialProperty.Progress));
        }

        // Each shine of three frames is followed by a frame at rest.
        Assert.Equal(3, progress.Count(value => value == 0));
        Assert.DoesNotContain(progress.Zip(progress.Skip(1)), pair => pair.First == 0 && pair.Second == 0);
    }

    [Fact]
    public void AShineOnANodeWithoutAnImageSaysSoAndDoesNothing()
    {
        var warnings = new List<string>();
        void Record(LogMessage message) => warnings.Add(message.Text);
        Log.Received += Record;
        var shine = Stage.Root.AddChild(new Node("Bare")).Add(new PathShineController());
        Host.Step();
        shine.TriggerShine();
        Log.Received -= Record;

        Assert.Contains(
            warnings,
            line => line.Contains("PathShineController on 'Bare' has no material on its Image. Shine will not play.")
        );
    }
}
