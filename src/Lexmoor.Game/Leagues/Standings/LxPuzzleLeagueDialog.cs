namespace LexmoorSolitaire;

/// <summary>The league's standings after a win, on which the player's row climbs from its old place to its new one.</summary>
public sealed class LxPuzzleLeagueDialog : LxUILayerableDialog
{
    public const float RankDownAnimationStagger = 0.1f;

    public readonly Label HeaderLabel;
    public readonly LxButton HelpButton;
    public readonly LxButton ContinueButton;
    public readonly Label Remaining;
    public readonly ScrollView ContentScrollRect;
    public readonly Node ScrollableContainer;
    public readonly Node TapToSkip;
    public readonly Button SkipButton;
    public readonly Node BrillianceFlight;
    public readonly Label BrillianceFlightLabel;

    public LxPuzzleLeagueDialog()
    {
        var page = Kit.Page(
            "League",
            Kit.Row(
                    Kit.RoundButton(Art.Help, Tone.Blue, out HelpButton, 96),
                    Kit.Pill("", Art.Clock, 72).As(out Node timer)
                )
                .Spaced(Theme.LargeGap),
            Kit.Scroll(out ContentScrollRect).Growing(),
            Kit.Button("Continue", Tone.Green, out ContinueButton, ButtonSize.Large)
        );
        Remaining = timer.GetInChildren<Label>()!;
        HeaderLabel = page.GetInChildren<Label>()!;
        ScrollableContainer = ContentScrollRect.Content;
        LayoutScreen(
            page,
            Kit.Pill("", Art.Brilliance, 96).As(out BrillianceFlight).At(Anchor.Center).Hidden(),
            Kit.Overlay(
                    Kit.TapArea(out SkipButton),
                    Kit.SkipHint(Anchor.Bottom, ContinueMiddle - Kit.SkipHintHeight / 2)
                )
                .As(out TapToSkip)
                .Hidden()
        );
        BrillianceFlightLabel = BrillianceFlight.GetInChildren<Label>()!;
    }

    // How high above the foot of the page the middle of Continue is: the hint to skip takes its place, clear of the
    // rows, while the climb plays and Continue has nothing to do yet.
    private const float ContinueMiddle = Theme.LargeGap + (float)ButtonSize.Large / 2;

    /// <summary>Offers the skip, in the place of Continue, or takes it away and gives Continue its place back.</summary>
    public void OfferSkip(bool offered)
    {
        TapToSkip.SetActive(offered);
        ContinueButton.Node.GetOrAdd<Group>().Alpha = offered ? 0 : 1;
    }

    /// <summary>Puts the table's rows and dividers into the scroll content, in order, and answers the nodes made.</summary>
    public List<Node> ShowLines(
        IEnumerable<LxLeagueTableLine> lines,
        ProfileInfo profile,
        Action<LxLeaderboardPlayerPanel, LxLeagueTableLine> wireRow,
        Action<LxLeagueZoneDivider, LxLeagueTableLine> wireDivider
    )
    {
        var made = new List<Node>();
        var perk = LxLeaderboardPlayerPanel.TeamTierPerk(out var teamTier);
        foreach (var line in lines)
        {
            Node node;
            if (line.IsDivider)
            {
                node = Kit.View(new LxLeagueZoneDivider(), out LxLeagueZoneDivider divider);
                divider.Show(line);
                wireDivider(divider, line);
            }
            else
            {
                node = Kit.View(new LxLeaderboardPlayerPanel(), out LxLeaderboardPlayerPanel row)
                    .Sized(height: LxLeaderboardPlayerPanel.Height);
                row.SetDisplayInfo(line.Player);
                row.SetDisplayMode(line.Mode, line.IsPlayer, perk, line.Player.CurrentRank, teamTier);
                if (line.IsPlayer)
                    row.OverrideProfileData(profile.DisplayName, profile.AvatarId);
                row.RegisterAllInteractables();
                wireRow(row, line);
            }
            ScrollableContainer.AddChild(node);
            made.Add(node);
        }
        return made;
    }

    public override void RegisterAllInteractables()
    {
        RegisterInteractable(HelpButton);
        RegisterInteractable(ContinueButton);
    }

    /// <summary>Adds a control made for one showing, which from the next switch on goes on and off with the panel's own.</summary>
    public void RegisterDynamicInteractable(Control control) => RegisterInteractable(control);

    /// <summary>Lets go of a control that <see cref="RegisterDynamicInteractable"/> added, before it is destroyed.</summary>
    public void RemoveDynamicInteractable(Control control) => DeregisterInteractable(control);
}
