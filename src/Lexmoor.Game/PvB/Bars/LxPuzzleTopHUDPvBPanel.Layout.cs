namespace LexmoorSolitaire;

public sealed partial class LxPuzzleTopHUDPvBPanel
{
    public readonly LxPuzzlePvBCardsRemainingPanel CardsRemaining;
    public readonly LxButton CardsRemainingButton;

    private readonly Side _player = new(Anchor.Left, Tone.Green);
    private readonly Side _bot = new(Anchor.Right, Tone.Red);
    private readonly Node _playerWinFx = Kit.Rays(520).Hidden();

    // The coins hang under the player's side, since the bot's last word hangs under its own.
    public LxPuzzleTopHUDPvBPanel() =>
        Kit.Layout(
            this,
            Kit.Overlay(
                    _playerWinFx.At(Anchor.Left, 110),
                    _player.Node.Docked(Anchor.Left, 12),
                    _bot.Node.Docked(Anchor.Right, -12),
                    Kit.Pressable(Kit.View(out CardsRemaining), out CardsRemainingButton),
                    GoalRow.At(Anchor.Bottom, y: -60),
                    CoinHudRoot.At(Anchor.BottomLeft, 170, -14)
                )
                .On(BoardArt.Hud(LxLevelDifficulty.Normal))
                .Band(Anchor.Top, Height, -Margin, Margin)
        );

    /// <summary>One competitor's half of the bar, with the portrait at the outer edge.</summary>
    private sealed class Side : VtFixture
    {
        // The light of the side whose turn it is keeps clear of the bar's own rim above and below, and of the cards
        // left in the middle.
        private const float LightWidth = 360;
        private const float LightHeight = 200;

        // How far the portrait and the score lie out from, and in from, the middle of the side.
        private const float BadgeX = 88;
        private const float ScoreX = 80;

        public readonly CompetitorBadge Badge = new(132, 176, TextStyle.LightStrong with { Size = 30 });
        public readonly LxPuzzleProgressPvBPanel Progress = new();
        public readonly LxButton ScoreButton;
        public readonly Node TurnLight;

        private readonly Node _crown;
        private readonly TimedController _leaderAnim;

        public Side(Vector2 edge, Tone tone)
        {
            var outward = edge == Anchor.Left ? -1 : 1;
            // The fill tucks under the middle of the outline, whose corners are rounder than its own.
            TurnLight = Kit.Overlay(
                Kit.Overlay().On(Skin.Rounded, tone.Main.WithAlpha(0.3f)).Stretched(4),
                Kit.Overlay().On(Skin.Outline, tone.Main)
            );
            _crown = Kit.Icon(Art.Crown, 72).At(Anchor.Center, -outward * ScoreX, 62).Hidden();
            Kit.Layout(
                this,
                Kit.Box(
                    LightWidth,
                    LightHeight,
                    TurnLight,
                    Badge.Node.At(Anchor.Center, outward * BadgeX, -4),
                    Kit.Pressable(Progress.Node, out ScoreButton).At(Anchor.Center, -outward * ScoreX, -20),
                    _crown
                )
            );
            _leaderAnim = Motion.PopIn(_crown).With(Motion.Sparkle(Progress.Node)).On(Node);
        }

        public void ShowLead(bool leads)
        {
            _crown.SetActive(leads);
            if (leads)
                _leaderAnim.Play();
        }
    }
}
