/*
 * Checks the stack that decides which interface layers of the home view are on show, and the
 * catalog of blueprints that layers are built from. The constructor hangs the stack's node under
 * the stage root; the tests then push, set and pop states and read the outcome back from the node
 * tree. Tests that look at shown layers step the host once before the first push. The stack logs
 * its failures instead of throwing them, so several tests check Errors as well.
 */
using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire.Tests;

public sealed class LayerStackTests : AppTest
{
    private readonly UILayerStack _layers = new(LayerViews.Home);

    public LayerStackTests() => Stage.Root.AddChild(_layers.Node);

    /// <summary>
    /// Child order is part of the result, so the tests compare this as a sequence. A layer that is
    /// kept but switched off does not count.
    /// </summary>
    private IEnumerable<UILayerableId> Shown =>
        _layers
            .Node.Children.Where(child => child.ActiveSelf)
            .Select(child => child.Require<IUILayerable>().UILayerableId);

    [Fact]
    public void ShowsExactlyTheTopStateInItsOrder()
    {
        Host.Step();
        _layers.PushDisplayState(CoinsWidgetHud, HeartsWidgetHud);
        // CoinsWidgetHud is named twice and its last place wins, so it moves behind DarkeningLayer
        // in the order instead of appearing twice.
        _layers.PushDisplayState(CoinsWidgetHud, HeartsWidgetHud, DarkeningLayer, CoinsWidgetHud);
        Assert.Equal([HeartsWidgetHud, DarkeningLayer, CoinsWidgetHud], Shown);

        _layers.PopState();
        Assert.Equal([CoinsWidgetHud, HeartsWidgetHud], Shown);
        Assert.True(_layers.CoinsHud?.IsInteractable());

        // Each argument becomes a state of its own and the earlier stack is replaced, so only the
        // last argument shows and two pops leave nothing.
        _layers.SetDisplayStack(BasicInfoDialog, DarkeningLayer);
        Assert.Equal([DarkeningLayer], Shown);
        Assert.False(_layers.CoinsHud?.IsInteractable());

        _layers.PopState();
        _layers.PopState();
        Assert.Empty(Shown);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ALayerWithoutABlueprintIsReportedAndTheOthersStillShow()
    {
        Host.Step();
        _layers.OffLoadedPanels.RemoveAll(blueprint => blueprint.Id == BasicInfoDialog);
        _layers.PushDisplayState(BasicInfoDialog, DarkeningLayer);

        Assert.Equal([DarkeningLayer], Shown);
        Assert.Contains(Errors, error => error.Contains("'BasicInfoDialog' not found in OffLoadedPanels."));

        _layers.OffLoadedPanels.RemoveAll(blueprint => blueprint.Id == CoinsWidgetHud);
        // No state has shown this layer yet, so the getter has to look for its blueprint, and
        // yields null with an error when there is none.
        Assert.Null(_layers.CoinsHud);
        Assert.Contains(Errors, error => error.Contains("Failed to find AssetRef for UILayerableId: CoinsWidgetHud."));
    }

    [Fact]
    public void AnAdoptedLayerHoldsItsIdUntilItIsUnregistered()
    {
        var adopted = new LxBasicInfoDialog();
        Assert.Same(adopted, _layers.RegisterLayerable(adopted.Node));
        // The id is already held by the adopted dialog, so a second node for it is turned away
        // with null.
        Assert.Null(_layers.RegisterLayerable(new LxBasicInfoDialog().Node));

        _layers.UnregisterLayerable(BasicInfoDialog);
        // Destruction takes effect at the end of a frame, so a step has to pass before IsDestroyed
        // is read.
        Host.Step();
        Assert.True(adopted.IsDestroyed);
        Assert.NotSame(adopted, _layers.Get<LxBasicInfoDialog>(BasicInfoDialog));
    }

    [Fact]
    public void ADialogThatFadedOutIsVisibleWhenShownWithoutItsTransition()
    {
        Host.Step();
        _layers.PushDisplayState(BasicInfoDialog);
        var dialog = _layers.Get<LxBasicInfoDialog>(BasicInfoDialog);
        Await(dialog.OutTransition.TryPlayAsync());
        _layers.PopState();

        // The fade-out ran on the same dialog instance, so showing it again must restore the alpha
        // even though no in-transition is played.
        _layers.PushDisplayState(BasicInfoDialog);
        Host.Run(1);
        Assert.Equal(1, dialog.Container.Require<Group>().Alpha);
    }

    [Fact]
    public void NoViewListsTwoBlueprintsForOneLayer() =>
        Assert.All(
            new[] { LayerViews.Home, LayerViews.Puzzle, LayerViews.Splash, LayerViews.Teams },
            view => Assert.Distinct(LayerCatalog.For(view).Select(layer => layer.Id))
        );

    [Fact]
    public void EveryPanelReportsTheIdOfItsBlueprint() =>
        Assert.All(LayerCatalog.All, blueprint => Assert.Equal(blueprint.Id, blueprint.Build().UILayerableId));

    [Fact]
    public void APanelClassNamesItsLayerUnlessItServesSeveral()
    {
        Assert.Equal(BasicConfirmationDialog, LayerCatalog.IdOf<LxBasicConfirmationDialog>());
        var shared = Assert.Throws<InvalidOperationException>(() => LayerCatalog.IdOf<LxClaimRewardDialog>());
        Assert.Contains("several layers", shared.Message);
    }

    [Fact]
    public void ADialogLaidOverAnotherCoversItsSheetExactlyAndGoesBackAlone()
    {
        Host.Step();
        _layers.PushDisplayState(DarkeningLayer, HomeSettingsDialog, BasicInfoDialog);
        var below = _layers.Get<LxDialog>(HomeSettingsDialog);
        var info = _layers.Get<LxBasicInfoDialog>(BasicInfoDialog);
        info.SetDialog("Free Coins", "A short note.");
        Host.Step();
        // Taken after a step, once the new text has been laid out, as the rectangle LayAlone must
        // bring back.
        var own = Sheet(info).WorldRect;

        info.LayOver(below);
        Host.Step();
        AssertSameRect(Sheet(below).WorldRect, Sheet(info).WorldRect);

        info.LayAlone();
        Host.Step();
        AssertSameRect(own, Sheet(info).WorldRect);
        Assert.Empty(Errors);
    }

    private static Node Sheet(LxDialog dialog) => dialog.Container.Find("Dialog")!;

    /// <summary>
    /// Compares corners with a tolerance of one unit, so rounding in the layout does not fail the
    /// test.
    /// </summary>
    private static void AssertSameRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.Min.X, actual.Min.X, 1f);
        Assert.Equal(expected.Min.Y, actual.Min.Y, 1f);
        Assert.Equal(expected.Max.X, actual.Max.X, 1f);
        Assert.Equal(expected.Max.Y, actual.Max.Y, 1f);
    }
}
