/*
 * Opens a poster's dialog through the dialog bench and closes it again, checking the layers,
 * sounds and modal states on the way.
 */
namespace LexmoorSolitaire.Tests;

/// <summary>A poster's page over the gallery, on a bare opener.</summary>
public sealed class PosterInfoDialogTests : AppTest
{
    private readonly DialogBench _bench = new();

    public PosterInfoDialogTests() => _bench.Start(Host);

    [Fact]
    public void APosterOpensOverTheGalleryUndimmed_AndClosesWithAClickAndTheCloseSound()
    {
        // This layer stands in for what the gallery shows. The dialog must stack on it with no
        // darkening layer between them.
        _bench.Layers.PushDisplayState(UILayerableId.CoinsWidgetHud);
        _bench.Machine.SetPayload(0);

        var dialog = _bench.Open<LxStatePosterInfoDialog, LxPosterInfoDialog>(Host, UILayerableId.PosterInfoDialog);

        Assert.Equal([UILayerableId.CoinsWidgetHud, UILayerableId.PosterInfoDialog], _bench.Layers.TopState);
        Assert.Equal([LxSoundId.Popup], _bench.Heard);

        // Drops the opening sound so that the closing sounds are compared alone.
        _bench.Heard.Clear();
        Host.Tap(dialog.CloseButton!.Node.Position);
        Host.Run(1);
        Assert.Equal([LxSoundId.ButtonClick, LxSoundId.CloseScreen], _bench.Heard);
        Assert.Equal([UILayerableId.CoinsWidgetHud], _bench.Layers.TopState);
        Assert.Empty(_bench.Machine.ModalStates);
    }
}
