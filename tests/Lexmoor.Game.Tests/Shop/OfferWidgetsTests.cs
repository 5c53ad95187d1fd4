/*
 * Binds offer widgets and their dialogs to hand-built configs and reads back which nodes are
 * active, what the labels say and where widgets sit. Offer and Bundle build the inputs, and Show
 * puts a view on the stage before it is updated. The rolling dialog is followed through a claim,
 * from first layout through the movement animation to the next layout, because widgets change
 * containers on the way. The three-offer dialog and the countdown button are checked on their own.
 */
using static LexmoorSolitaire.LxRollingSkuConfig;

namespace LexmoorSolitaire.Tests;

public sealed class OfferWidgetsTests : AppTest
{
    private static readonly VtLogger Log = new("test");

    /// <summary>
    /// A coins offer needs exactly one reward and it must be coins, so its two failing rows still
    /// show the coins container but no target. Multi gets a target per reward (three rewards, three
    /// targets), while boxed gets one target for all three of its rewards.
    /// </summary>
    public static TheoryData<RewardType, string, string, int, string?> Bindings =>
        new()
        {
            // type, rewards as content:amount, the container shown, fly-up targets, the error
            { RewardType.Coins, "Coins:1200", "coins", 1, null },
            {
                RewardType.Coins,
                "Coins:10,Wilds:1",
                "coins",
                0,
                "either doesn't have rewards defined or has more than 1"
            },
            { RewardType.Coins, "Wilds:1", "coins", 0, "doesn't have coins as a reward" },
            { RewardType.Multi, "Coins:20,ShowBestWord:1,RemoveACard:2", "multi", 3, null },
            { RewardType.Boxed, "Coins:150,Wilds:1,Randomizer:1", "boxed", 1, null },
            { RewardType.None, "Coins:10", "", 0, "doesn't support bundle type None" },
        };

    [Theory]
    [MemberData(nameof(Bindings))]
    public void AnOfferShowsTheContainerOfItsTypeAndATargetForEachRewardThatFliesUp(
        RewardType type,
        string rewards,
        string shown,
        int targets,
        string? error
    )
    {
        var widget = Show(new LxRollingSkuWidget());
        // The null price is what makes the price label read "Free" below.
        widget.UpdateFromModel(LxRollingSkuWidget.State.Unlocked, Offer(type), null, Bundle(rewards), Log);

        // Comparing all three flags also catches a container that wrongly stays on; for None all
        // three must be off.
        Assert.Equal(
            (shown == "coins", shown == "multi", shown == "boxed"),
            (widget.CoinsContainer.ActiveSelf, widget.MultiContainer.ActiveSelf, widget.BoxedContainer.ActiveSelf)
        );
        Assert.Equal(targets, widget.DooberTargets.Count(target => target.Node.ActiveSelf));
        Assert.Equal("Free", widget.PriceLabel.Text);
        if (error is null)
            Assert.Empty(Errors);
        else
            Assert.Contains(Errors, logged => logged.Contains(error));
        // Only the first row meets both conditions, which is why the literal 1,200 fits.
        if (targets == 1 && type == RewardType.Coins)
            Assert.Equal("1,200", widget.CoinsLabel.Text);
    }

    [Fact]
    public void TheColourPicksTheBackground_ADealTagShowsItsBadge_AndALockedOfferWearsItsLock()
    {
        var widget = Show(new LxRollingSkuWidget());
        var offer = Offer(RewardType.Multi);
        (offer.BundleColor, offer.DealTag) = (LxRollingSkuConfig.Color.Purple, "Best value");
        widget.UpdateFromModel(LxRollingSkuWidget.State.Locked, offer, "$0.99", Bundle("Wilds:1"), Log);
        // The string has one character per background in order, so "__x" means that only the third
        // is lit for Purple.
        Assert.Equal(
            ("__x", true, "Best value", true, "$0.99"),
            (
                string.Concat(widget.Backgrounds.Select(background => background.ActiveSelf ? 'x' : '_')),
                widget.DealTag.ActiveSelf,
                widget.DealLabel.Text,
                widget.LockedContainer.ActiveSelf,
                widget.PriceLabel.Text
            )
        );

        (offer.BundleColor, offer.DealTag) = (LxRollingSkuConfig.Color.Default, "");
        // Reuses the same widget, so this also proves that an update switches off the badge and
        // lock left by the previous one.
        widget.UpdateFromModel(LxRollingSkuWidget.State.Unlocked, offer, null, Bundle("Wilds:1"), Log);
        Assert.Equal(
            (true, false, false),
            (widget.Backgrounds[0].ActiveSelf, widget.DealTag.ActiveSelf, widget.LockedContainer.ActiveSelf)
        );
    }

    [Fact]
    public void AfterAClaimEveryOfferMovesOneContainerForward_TheWayTheTrainRuns_AndTheClaimedOneWrapsToTheBack()
    {
        var dialog = Show(new LxHomeRollingSkusDialog());
        var offers = Enumerable.Range(0, 6).Select(_ => Offer(RewardType.Multi)).ToList();
        var widgets = dialog
            .UpdateFromModel(
                offers,
                [.. offers.Select(_ => Bundle("Wilds:1"))],
                [.. offers.Select(_ => (string?)null)],
                Log
            )
            .ToList();
        Assert.Equal(
            [true, false, false, false, false, false],
            widgets.Select(widget => !widget.LockedContainer.ActiveSelf)
        );
        // Captured before the move, because each widget's parent changes during it and the later
        // checks compare against these starting places.
        var containers = widgets.Select(widget => widget.Node.Parent!).ToList();
        var directions = new List<LxRollingSkuWidget.Direction>();
        // Records directions in the order the animations start, so the check below covers the
        // sequence as well as the choice of direction.
        foreach (var widget in widgets)
        foreach (var (direction, animation) in widget.DirectionalAnimations)
            animation.OnStart += () => directions.Add(direction);

        var move = dialog.AnimateMovement();
        // The movement advances only as the host runs, so the task is driven to its end here.
        Host.RunUntil(() => move.IsCompleted);

        // Listed by widget in its old order: widget 0 went to container 5, widget 1 to container
        // 0, widget 2 to container 1 and so on.
        Assert.Equal(
            [containers[5], containers[0], containers[1], containers[2], containers[3], containers[4]],
            widgets.Select(widget => widget.Node.Parent)
        );
        // Five entries for six widgets: one of them changes container without starting a
        // directional animation.
        Assert.Equal(
            [
                LxRollingSkuWidget.Direction.Left,
                LxRollingSkuWidget.Direction.Up,
                LxRollingSkuWidget.Direction.Right,
                LxRollingSkuWidget.Direction.Up,
                LxRollingSkuWidget.Direction.Left,
            ],
            directions
        );
        // A leftover offset would draw the widget away from its new container, so each must finish
        // at zero.
        Assert.All(widgets, widget => Assert.Equal(Vector2.Zero, widget.Node.Flourish.Offset));

        // The next layout binds the widgets container by container: the one now in front is the one to claim.
        var names = Enumerable.Range(1, 6).Select(i => $"Offer {i}").ToList();
        var rebound = dialog.UpdateFromModel(
            [.. names.Select(name => Offer(RewardType.Multi, dealTag: name))],
            [.. offers.Select(_ => Bundle("Wilds:1"))],
            [.. offers.Select(_ => (string?)null)],
            Log
        );
        Host.Run(1);
        // The returned widgets follow container order, so the first is now the one that moved to
        // the front, not the one claimed earlier.
        Assert.Equal(containers, rebound.Select(widget => widget.Node.Parent));
        // Read through the containers to prove that the data landed by place: "Offer 1" is in
        // front and unlocked, and the other five are locked.
        Assert.Equal(
            names.Select((name, i) => (name, i > 0)),
            containers.Select(container =>
            {
                var widget = container.GetInChildren<LxRollingSkuWidget>()!;
                return (widget.DealLabel.Text, widget.LockedContainer.ActiveSelf);
            })
        );
        Assert.Empty(Errors);
    }

    [Fact]
    public void OfTheThreeOffers_ThoseBeforeTheUnlockedOneAreTicked_AndThoseAfterItLocked()
    {
        var dialog = Show(new LxHomeThreeSkusDialog(new ThreeOfferLook()));
        var offers = Enumerable.Range(0, 3).Select(_ => Offer(RewardType.Multi)).ToList();
        // A single bundle and a single price are passed for three offers; the two rewards still
        // give each widget two targets.
        dialog.UpdateFromModel(offers, [Bundle("Coins:60,Wilds:1")], [null], unlockedIndex: 1, Log);

        // With index 1 unlocked, offer 0 shows only its tick, offer 1 its unclaimed content, and
        // offer 2 the same content under a lock.
        Assert.Equal(
            [(true, false, false), (false, true, false), (false, true, true)],
            dialog.Widgets.Select(widget =>
                (
                    widget.ClaimedCheckmark.ActiveSelf,
                    widget.UnclaimedParent.ActiveSelf,
                    widget.LockedContainer.ActiveSelf
                )
            )
        );
        Assert.All(dialog.Widgets, widget => Assert.Equal(2, widget.DooberTargets.Count(t => t.Node.ActiveSelf)));

        // Locked for a claim, the offers still let their info button explain them.
        dialog.RegisterAllInteractables();
        dialog.Interactable(false);
        // A button counts as blocked if it is either not interactable or deaf, so the check does
        // not depend on which of the two the dialog uses.
        Assert.Equal(
            (true, true, false),
            (
                dialog.Widgets.All(widget => !widget.ClaimButton.Interactable || widget.ClaimButton.Deaf),
                !dialog.CloseButton!.Interactable || dialog.CloseButton.Deaf,
                !dialog.InfoButton.Interactable || dialog.InfoButton.Deaf
            )
        );
        Assert.Empty(Errors);
    }

    private static LxRollingSkuConfig Offer(RewardType type, string? dealTag = null) =>
        new()
        {
            RollingSkuId = "offer",
            BundleId = "bundle",
            BundleType = type,
            DealTag = dealTag,
        };

    [Fact]
    public void TheCountdownOfAnOfferButtonShowsTheWholeSecondsLeft_AndEndedOnceNoneAre()
    {
        var widget = new LxLimitedTimeOfferWidget(LxProductSpecialType.Default, new OfferLook());
        // Keeps updating one widget, so each expectation also shows that nothing of the previous
        // caption remains.
        string After(double seconds)
        {
            widget.UpdateTimer(TimeSpan.FromSeconds(seconds));
            return widget.Caption.Text;
        }

        // 93,600 seconds are 26 hours, hence one day and two; the fraction is dropped, and the
        // trailing space belongs to the caption.
        Assert.Equal("1d 2h ", After(93_600.4));
        Assert.Equal("23h 59m", After(86_399.5));
        Assert.Equal("0m 59s", After(59.9));
        // Half a second rounds down to 0s but is still time left; "Ended" appears only at zero or
        // below.
        Assert.Equal("0m 0s", After(0.5));
        Assert.Equal("Ended", After(0));
        Assert.Equal("Ended", After(-3));
        // A widget that has shown "Ended" must count again when given time.
        Assert.Equal("0m 20s", After(20));
    }

    /// <summary>
    /// Turns text such as "Coins:20,Wilds:1" into rewards in the same order. Names must match
    /// LxProductContent members including case, and each needs an amount, or parsing throws.
    /// </summary>
    private static LxProductBundleConfig Bundle(string rewards, string name = "") =>
        new()
        {
            BundleId = "bundle",
            DisplayName = name,
            RewardData =
            [
                .. rewards
                    .Split(',')
                    .Select(reward => reward.Split(':'))
                    .Select(pair => new LxProductRewardConfig
                    {
                        ContentType = Enum.Parse<LxProductContent>(pair[0]),
                        Amount = int.Parse(pair[1]),
                    }),
            ],
        };

    /// <summary>
    /// Attaches the view and runs one step before handing it back, so updates reach a view that is
    /// already on the stage.
    /// </summary>
    private T Show<T>(T view)
        where T : Component
    {
        Stage.Root.AddChild(view.Node);
        Host.Step();
        return view;
    }
}
