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
    public readonly Node BrillianceContainer;
    private readonly Node _skipHint;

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
            SkipHint().As(out _skipHint).Hidden(),
            Kit.Button("Continue", Tone.Green, out ContinueButton, ButtonSize.Large)
        );
        Remaining = timer.GetInChildren<Label>()!;
        HeaderLabel = page.GetInChildren<Label>()!;
        ScrollableContainer = ContentScrollRect.Content;
        LayoutScreen(
            page,
            Kit.Overlay().As(out BrillianceContainer),
            Kit.Overlay(Kit.TapArea(out SkipButton)).As(out TapToSkip).Hidden()
        );
    }

    // The hint to skip stands between the rows and Continue, clear of both.
    private static Node SkipHint() =>
        Kit.Text("Click to skip", TextStyle.Outlined(40) with { Color = Theme.Moonlight })
            .Sized(height: Kit.SkipHintHeight);

    /// <summary>Offers the skip for the whole showing, or takes it away.</summary>
    public void OfferSkip(bool offered)
    {
        TapToSkip.SetActive(offered);
        _skipHint.SetActive(offered && !IsInteractable());
    }

    // While the panel is locked a tap anywhere skips; once it opens, its own buttons and rows come first and the skip
    // lies beneath them.
    public override void Interactable(bool interactable)
    {
        base.Interactable(interactable);
        _skipHint.SetActive(TapToSkip.ActiveSelf && !interactable);
        if (interactable)
            TapToSkip.MoveToBack();
        else
            TapToSkip.MoveToFront();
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
        // A row's place is where it stands in the table, also for a free place that holds the empty record.
        var rank = 0;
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
                row.SetDisplayMode(line.Mode, line.IsPlayer, perk, ++rank, teamTier);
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
