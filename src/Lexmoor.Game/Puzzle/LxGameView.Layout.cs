/*
 * Builds the puzzle screen's node tree and its motions in one pass through the constructor. Kit
 * calls hand each new panel to its field through an out argument, so a panel has to be built
 * before a later step can use it. The pieces are made as groups (top bar, table, bottom and
 * praise), then stacked in a single layout, and only then are the motions made over them. The
 * groups are also the units of movement: a panel slides or fades with the group that it was placed
 * in.
 */
namespace LexmoorSolitaire;

public sealed partial class LxGameView
{
    // Heights above the foot of the screen.
    private const float DeckY = 318;
    /// <summary>
    /// Shared by the player's rack and the bot's, which stand in the same place.
    /// </summary>
    private const float RackY = 706;
    /// <summary>
    /// The bottom inset of the table's area, which leaves 812 - 706 = 106 units between it and the
    /// height at which the racks are anchored.
    /// </summary>
    private const float TableauY = 812;
    private const float TableauScale = 1.25f;

    public readonly LxScreenBackgroundPanel ScreenBackground;
    public readonly LxPuzzleTopHUDPanel TopHUD;
    public readonly LxPuzzleTopHUDPvBPanel TopHUDPvB;
    public readonly LxPuzzleBottomHUDPanel BottomHUD;
    public readonly LxGameboardResizer GameboardResizer;
    public readonly LxTableauPanel Tableau = new();
    public readonly LxDeckPanel Deck;
    public readonly LxTileRackPanel TileRack;
    public readonly LxBotTileRackPanel BotTileRack;
    public readonly LxWildPile WildPile;
    /// <summary>
    /// Hangs in the bottom group, not on a booster button as the player's pile does.
    /// </summary>
    public readonly LxWildPile WildPileBot;
    public readonly LxCardSaverPanel CardSaverPanel;
    public readonly Node DealDeckBottom;
    public readonly LxGameTilePanel DealDeckBottomCard;
    public readonly Node FlyingCardsLayer;
    public readonly Node VfXOverlay;
    public readonly LxHootPanel Hoot;
    public readonly LxToastScorePvBPanel ToastScorePanel;
    public readonly LxToastTurnPvBPanel ToastTurnPvBPanel;
    public readonly LxScreenDarkeningDialog ScreenDarkeningDialogPvB;
    public readonly LxLocationUnlockedPanel LocationUnlocked;
    public readonly UILayerStack Layers;
    public readonly LxToolTipLayer TooltipLayer;

    public readonly LxAttaboyLostWordPanel AttaboyLostWordFound;
    public readonly LxAttaboyLostWordPanel AttaboyDailyWordFound;
    public readonly LxAttaboyStarEarnedPanel AttaboyStarFound;
    public readonly LxAttaboyGroups AttaboyGroupsWordSubmit;
    public readonly LxAttaboyGroups AttaboyGroupsLevelComplete;
    public readonly TimedController AttaboyBonusGrandFinale;
    public readonly TimedController NewBonusGoalAttaboy;
    /// <summary>
    /// Holds one flight for each entry of the top bar's BonusGoals, in the same order, so an index
    /// fits both lists.
    /// </summary>
    public readonly IReadOnlyList<DooberController> NewBonusGoalDoobers;
    public readonly StarEarnedDooberController StarEarnedDooberController;

    public readonly TimedController ShowTransition;
    public readonly TimedController VictoryHideTransition;
    public readonly TimedController OutTransition;
    public readonly TimedController PuzzleFailTransition;
    public readonly TimedController PuzzleFailContinue;
    public readonly TimedController PuzzleFailOutTransition;
    public readonly MotionController TableauGlowLoop;
    public readonly TimedController TableauGlowOut;

    /// <summary>Clears the board away for a new location's poster, and brings it back as the poster goes.</summary>
    public readonly TimedController UnlockBackgroundAnim;
    public readonly TimedController ShowBestWordAnimation;

    /// <summary>
    /// Wraps both top bars, so the one alpha that OnUpdate steps dims whichever is active.
    /// </summary>
    private readonly Group _topBarShade;
    /// <summary>
    /// The score toast sits in the praise group, outside the top bar's shade, so it needs a group
    /// of its own, to which OnUpdate copies the bar's alpha.
    /// </summary>
    private readonly Group _toastShade;

    public LxGameView()
    {
        // The two bars lie in the same place, and the bot's starts hidden; Initialize then
        // activates exactly one of them.
        var top = Kit.Overlay(
            Kit.Overlay(Kit.View(out TopHUD), Kit.View(out TopHUDPvB).Hidden()).With(new Group(), out _topBarShade)
        );
        // The board at this scale fills the room, whatever layout it holds.
        Tableau.Node.LocalScale = new Vector2(TableauScale);
        // Stretches between the top bar and the rack, with 36 units of air under the bar. TopHUD
        // must already exist here, which is why the top group is built first.
        var table = Kit.View(new LxGameboardResizer(Tableau, TopHUD), out GameboardResizer)
            .Stretched(new Insets(22, LxPuzzleTopHUDBase.Bottom + 36, 22, TableauY));
        // Whatever is placed here leaves the screen when a level is lost, because the fail
        // transition slides this whole group.
        var bottom = Kit.Overlay(
            Kit.View(out BottomHUD),
            Kit.View(out Deck).At(Anchor.Bottom, y: DeckY),
            Kit.View(out CardSaverPanel).At(Anchor.Bottom, 385, DeckY),
            new Node("Deal deck", Kit.View(out DealDeckBottomCard))
                .At(Anchor.Bottom, LxDeckPanel.DealDeckX, DeckY)
                .Hidden()
                .As(out DealDeckBottom),
            Kit.View(out TileRack).At(Anchor.Bottom, y: RackY),
            Kit.View(out BotTileRack).At(Anchor.Bottom, y: RackY).Hidden(),
            Kit.View(out WildPileBot).At(Anchor.TopRight, -140, -120)
        );
        // Made a child of the button, so wild cards start from the button wherever the bar puts
        // it.
        BottomHUD.WildBoosterButton.Node.AddChild(Kit.View(out WildPile));
        var praise = Kit.Overlay(
            Kit.Overlay(Kit.View(out ToastScorePanel)).With(new Group(), out _toastShade),
            Kit.View(out ToastTurnPvBPanel),
            Kit.View(new LxAttaboyLostWordPanel("Lost Word Found!", Art.Quill), out AttaboyLostWordFound),
            Kit.View(new LxAttaboyLostWordPanel("Daily Word Found!", Art.DailyWord), out AttaboyDailyWordFound),
            Kit.View(out AttaboyStarFound),
            Kit.View(LxAttaboyGroups.ForWords(), out AttaboyGroupsWordSubmit),
            new Node("Stage").At(Anchor.Center, y: 260).As(out Node stage)
        );

        // Order matters here: the background comes first and the tooltips last. Praise comes
        // before the dialog layers, while the victory groups and the finale come after them.
        // Flying cards follow the table, bottom and top groups inside the safe area, so they share
        // its bounds.
        Kit.Layout(
            this,
            Kit.Overlay(
                    Kit.View(out ScreenBackground),
                    Kit.Overlay(table, bottom, top, Kit.Overlay().As(out FlyingCardsLayer)).With(new VtSafeArea()),
                    Kit.View(out Hoot),
                    praise,
                    Kit.Overlay().As(out VfXOverlay),
                    Kit.View(out ScreenDarkeningDialogPvB).Hidden(),
                    Kit.View(out LocationUnlocked),
                    Kit.View(new UILayerStack(LayerViews.Puzzle), out Layers),
                    Kit.Overlay(
                        Kit.View(LxAttaboyGroups.ForVictories(), out AttaboyGroupsLevelComplete),
                        new Node("Finale").As(out Node finale)
                    ),
                    Kit.View(out TooltipLayer)
                )
                .With(new LxGameViewSyncedSparkleTimer(Tableau, TileRack, BotTileRack))
        );

        AttaboyBonusGrandFinale = Celebrate(finale, Art.Trophy, "Grand Finale!", Tone.Gold, seconds: 1.3f)
            .With(Motion.Confetti(finale));
        NewBonusGoalAttaboy = Celebrate(stage, Art.Target, "Bonus Goal!", Tone.Green, seconds: 0.7f).ContinueAt(0.8f);
        NewBonusGoalDoobers =
        [
            .. TopHUD.BonusGoals.Select(_ => Motion.RewardFlight(stage, Art.Check, most: 1, size: 130)),
        ];
        StarEarnedDooberController = Motion.RewardFlight<StarEarnedDooberController>(
            stage,
            Art.Star,
            most: 1,
            size: 180
        );
        // PlayStarEarnedDoober reads this delay back and passes it on when it starts the flight.
        StarEarnedDooberController.StartDelay = PlayStarSfxDelay;
        ShowBestWordAnimation = Celebrate(stage, Art.BoosterBestWord, "Best Word", Tone.Blue, seconds: 0.35f);

        var tableIn = Motion.SlideIn(bottom, Anchor.Bottom).With(Motion.FadeIn(table));
        var tableOut = Motion.SlideOut(bottom, Anchor.Bottom).With(Motion.FadeOut(table));
        // Its duration also times the location unlock: with an unlock of 3 s and a slide of 0.5 s,
        // the board waits 2.5 s and is back at 3 s. If the slide is the longer, the wait is 0.
        var boardIn = tableIn.With(Motion.SlideIn(top, Anchor.Top));
        var boardOut = tableOut.With(Motion.SlideOut(top, Anchor.Top));
        ShowTransition = boardIn.On(Node);
        // Uses the motion without the top group, so the bar with its stars and coins stays for the
        // victory.
        VictoryHideTransition = tableOut.On(Node);
        // Both fields hold the same controller, so whatever is done to one is done to the other.
        OutTransition = PuzzleFailOutTransition = boardOut.On(Node);
        // The board is gone before the poster's night has faded in, and is back by the time the poster has gone.
        UnlockBackgroundAnim = boardOut
            .Lasting(0)
            .Then(Motion.Wait(MathF.Max(0, LocationUnlocked.UnlockSeconds - boardIn.Duration)))
            .Then(boardIn)
            .On(Node);
        // Only the bottom group goes; the table stays, and with it the tableau's loss glow.
        // PuzzleFailContinue brings the group back.
        PuzzleFailTransition = Motion.SlideOut(bottom, Anchor.Bottom).On(Node);
        PuzzleFailContinue = Motion.SlideIn(bottom, Anchor.Bottom).On(Node);
        // Blinks the parent's first child, which must exist by now, while the fade below works on
        // the parent; the two motions therefore don't drive the same node.
        TableauGlowLoop = Motion.Blink(Tableau.GameLossGlowParent.Children[0]).ToController();
        // The loop is set to its end only after the fade, so the glow doesn't jump while it can
        // still be seen.
        TableauGlowOut = Motion.FadeOut(Tableau.GameLossGlowParent).Then(Motion.Set(TableauGlowLoop.SetToEnd));
    }

    /// <summary>A picture in turning rays over a ribbon, which pops in, stays for a moment and pops out.</summary>
    private static MotionClip Celebrate(Node parent, Sprite picture, string text, Tone tone, float seconds)
    {
        // Each call adds its own banner, hidden until its motion pops it in, so several can share
        // one parent.
        var banner = parent.AddChild(
            new Node(
                text,
                Kit.Rays(620),
                Kit.Icon(picture, 240),
                Kit.Ribbon(text, tone, 760, 140).At(Anchor.Center, y: -180)
            ).Hidden()
        );
        // The seconds are the hold between the two pops, not the whole length; "Best Word" stays
        // for 0.35 s once it is in.
        return Motion.PopIn(banner).Then(Motion.PopOut(banner).After(seconds)).With(Motion.Sparkle(parent)).On(parent);
    }
}
