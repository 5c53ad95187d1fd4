/*
 * Builds the node tree of the home screen and the motions that play on it, all in the constructor.
 * The out arguments fill the view's members while the tree is assembled, and the later steps use
 * those members and the local nodes, so the order matters: parts first, then the layout, then
 * animators, reward flights and transitions. The static helpers at the end make the repeated
 * pieces.
 */
namespace LexmoorSolitaire;

public sealed partial class LxHomeView
{
    /// <summary>
    /// Shared by the play area and PlayButton, so that the box and the buttons inside it keep the
    /// same width.
    /// </summary>
    private const float PlayWidth = 560;
    /// <summary>
    /// Height of the play area above the bottom edge. The owl and the origin of the reward flights
    /// are placed from it, so they move along when it changes.
    /// </summary>
    private const float PlayFromBottom = 420;
    private const float SideWidth = 220;

    public LxHomeView()
    {
        var topRow = Kit.Overlay(
            Kit.Pressable(Kit.View(new LxAvatarIcon(), out ProfileButtonAvatarIcon), out ProfileButton)
                .Named("Profile")
                .At(Anchor.TopLeft, 96, -HudCounter.RowFromTop),
            Kit.Pill("0", Art.Brilliance, 52).As(out Label brilliance).At(Anchor.TopLeft, 96, -198),
            Kit.SquareButton(Glyph.Settings, Tone.Blue, out SettingsButton)
                .Named("Settings")
                .At(Anchor.TopRight, -96, -HudCounter.RowFromTop),
            Kit.SquareButton(Glyph.Mail, Tone.Plum, out InboxButton)
                .Named("Inbox")
                .At(Anchor.TopRight, -96, -236)
                .Hidden()
        );

        // Kept apart from the top row because it has an entrance of its own, IntroStarChest, and
        // is listed in IntroDeactivate.
        var starChest = Kit.Pressable(Kit.View(out RewardChestProgressPanel), out StarsChestButton)
            .Named("StarChest")
            .At(Anchor.Top, y: -258);

        // Widgets marked Hidden take their place in the column but stay out of sight until other
        // code reveals them.
        var leftSide = Side(
            Anchor.TopLeft,
            Kit.View(out LiveEventButtonsManager),
            Kit.View(out DailyWordWidget).Hidden(),
            Kit.View(out CommunityWidget).Hidden()
        );
        var rightSide = Side(
            Anchor.TopRight,
            Kit.Column().As(out LtoWidgetsParent).Hidden(),
            Kit.View(out RollingSkusWidget).Hidden(),
            Kit.View(out PiggyBankWidget).Hidden(),
            Kit.View(out RewardedVideoWidget).Hidden(),
            Kit.View(out CardBacksWidget).Hidden(),
            Kit.View(out DailyChallengesWidget).Hidden()
        );

        // Sits 335 above the play area's offset, which makes 420 + 335 = 755 from the bottom.
        var owl = Kit.View(new Owl(430), out Owl).At(Anchor.Bottom, y: PlayFromBottom + 335);

        // Three buttons share one spot: the normal level, the mastery level and the loading
        // spinner. Just the first starts visible, so whoever reveals another must hide it.
        var playButtons = Kit.Overlay(
            PlayButton(Tone.Green, out PlayNextPuzzleButton, out PlayNextPuzzleText)
                .Named("Play")
                .Wearing(BotMarker().As(out PlayNextButtonGameModeMarkerPvb), Anchor.TopRight, -30, -14)
                .Containing(Kit.Overlay().Floating().With(new DrawnApart()).As(out PlayNextButtonGameModeMarkerRegular))
                .With(new LxDooberTarget(), out DoobersPlayButton),
            PlayButton(
                    Tone.Gold,
                    out PlayNextMasteryPuzzleButton,
                    out PlayNextMasteryPuzzleText,
                    Kit.Icon(Art.Mastery, 100)
                )
                .Named("PlayMastery")
                .Wearing(BotMarker().As(out PlayNextMasteryButtonGameModeMarkerPvb), Anchor.TopRight, -30, -14)
                .With(new LxDooberTarget(), out DoobersMasteryPlayButton)
                .Hidden(),
            PlayButton(Tone.Blue, out SpinnerCTAButton, out SpinnerCTAText, Kit.Spinner(84))
                .Named("PlayLoading")
                .Hidden()
        );
        // The box takes the size of a large button, and the pill hangs below it at -42. That pill
        // is captured twice, for its text and as the panel to show or hide.
        var playArea = Kit.Box(
                PlayWidth,
                (float)ButtonSize.Large,
                playButtons,
                Kit.Pill("", Art.MapPin, 58)
                    .As(out NextLocationLevelText)
                    .As(out NextLocationLevelPanel)
                    .At(Anchor.Bottom, y: -42)
            )
            .At(Anchor.Bottom, y: PlayFromBottom);

        // Gathers what the transitions below move or fade as one. The last child is an empty
        // overlay that later receives the flight origin.
        var controls = SafeArea(
            owl,
            playArea,
            leftSide,
            rightSide,
            starChest,
            topRow,
            Kit.Overlay().As(out Node flights)
        );
        // The navigation bar, competitions panel, dialogs and layer stack lie outside the controls
        // node, so fading the controls leaves them alone. The home UI and the bar each get a Layer
        // of their own.
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.Overlay(Kit.View(out ScreenBackground), Fireflies(), controls).With(new Layer(), out HomeUICanvas),
                SafeArea(Kit.View(out CompetitionsPanel).Hidden()),
                SafeArea(Kit.View(out NavBar)).With(new Layer(), out NavBarCanvas),
                SafeArea(Kit.View(out ProfileDialog).Hidden(), Kit.View(out InboxDialog).Hidden()),
                Kit.View(new UILayerStack(LayerViews.Home), out Layers),
                Kit.View(out TooltipLayer)
            )
        );

        // Needs the button that the play area's out argument has already assigned; moved above
        // that, it would find no node.
        PlayNextPuzzleButtonFirstTimeAnimator = LxSubmitButtonFirstTimeAnimator.AddTo(PlayNextPuzzleButton.Node);
        PlayNextMasteryPuzzleButtonFirstTimeAnimator = LxSubmitButtonFirstTimeAnimator.AddTo(
            PlayNextMasteryPuzzleButton.Node
        );
        BrillianceRollUpAnimation = Motion.RollUp(brilliance);
        // A box of no size that marks just a point, level with the play area, from which stars,
        // coins and team points set off.
        var flightOrigin = flights.AddChild(Kit.Box(0, 0).At(Anchor.Bottom, y: PlayFromBottom));
        DoobersStars = Motion.RewardFlight(flightOrigin, Art.Star, size: 120);
        DooberPiggyCoins = Motion.RewardFlight(flightOrigin, Art.Coin);
        DooberTeamPoints = Motion.RewardFlight(flightOrigin, Art.TeamPoints, most: 1);
        // Wraps the empty column made for the right side, where the limited time offer widget
        // goes.
        _ltoSlot = new DynamicWidgetSlot<LxLimitedTimeOfferWidget>(LtoWidgetsParent);

        // The two nodes that have separate entrances, IntroStarChest and IntroPlayButton, and are
        // not part of InTransition.
        IntroDeactivate = [starChest, playArea];
        InTransition = Motion.SlideIn(topRow, Anchor.Top).With(Motion.PopIn(owl)).On(controls).ContinueAt(Motion.Quick);
        IntroStarChest = Motion.PopIn(starChest).On(controls).ContinueAt(Motion.Quick);
        // Play takes taps while it settles, so that a returning player need not wait for the last of its bounce.
        IntroPlayButton = Motion.PopIn(playArea).On(controls).ContinueAt(Motion.Quick);
        IntroDailyWordFound = Motion.Pulse(DailyWordWidget.Node);
        InTabTransition = Motion.FadeIn(controls).With(Motion.Hop(owl));
        OutTransition = Motion.FadeOut(controls);
        PregameReplayOutTransition = Motion.FadeOut(controls, Motion.Quick);
        // Applied to the overlay around all three buttons, so whichever is visible swells. A peak
        // of 1.035 takes the width of 560 to about 580.
        Motion.Breathe(playButtons, peak: 1.035f, period: 1.8f).AutoPlay();
        Motion.Twinkle(PlayNextButtonGameModeMarkerRegular);
    }

    /// <summary>
    /// Wraps its children in an overlay with a VtSafeArea, so that each group placed through it
    /// respects the device's safe area on its own.
    /// </summary>
    private static Node SafeArea(params IEnumerable<Node> children) => Kit.Overlay(children).With(new VtSafeArea());

    /// <summary>
    /// Both columns start at the same offset of -350 from the top; the corner alone decides the
    /// side.
    /// </summary>
    private static Node Side(Vector2 corner, params IEnumerable<Node> widgets) =>
        Kit.Column(widgets).Spaced(Theme.SmallGap).Sized(SideWidth).Docked(corner, y: -350);

    // The buttons swell without end, so each is drawn as one picture; its sparkles, which never stop, apart.
    private static Node PlayButton(Tone tone, out LxButton button, out Label text, params IEnumerable<Node> leading) =>
        Kit.Button(tone, ButtonSize.Large, out button, [.. leading, Kit.Text(out text, TextStyle.Outlined(80, tone))])
            .Sized(PlayWidth, (float)ButtonSize.Large)
            .At(Anchor.Center)
            .With(new CachedGroup());

    /// <summary>
    /// Builds a new node per call, as the normal and the mastery button each wear their own. It
    /// starts hidden, for the game mode to reveal.
    /// </summary>
    private static Node BotMarker() =>
        Kit.Box(116, 116, Kit.Icon(Art.Robot, 80).At(Anchor.Center, y: 6)).On(Skin.Round(Tone.Plum)).Hidden();

    /// <summary>
    /// The twinkle is attached before the node is returned, so the caller needs only to place it in
    /// the tree.
    /// </summary>
    private static Node Fireflies()
    {
        var meadow = new Node("Fireflies").Band(Anchor.Bottom, 700, y: 560);
        Motion.Twinkle(meadow);
        return meadow;
    }
}
