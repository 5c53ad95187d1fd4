namespace LexmoorSolitaire;

/// <summary>
/// The solo league the player is in this week: its trophy and name, the time left, and every place in its zones,
/// with the player's own row kept in view.
/// </summary>
public sealed class LxHomeLeaderboardPanel : LxUILayerableDialog
{
    public readonly Label HeaderLabel;
    public readonly LxButton HelpButton;
    public readonly Label TimeRemaining;
    public readonly ListView<LxLeagueTableLine> ContentScrollRect;
    public readonly Image TrophyImage;
    public readonly Image SpotlightBack;
    public readonly Image SpotlightFront;
    public readonly LxButton TrophyButtonInfo;

    public LxHomeLeaderboardPanel()
    {
        var page = Kit.Page(
            "League",
            out CloseButton,
            Kit.Row(
                    Kit.RoundButton(Art.Help, Tone.Blue, out HelpButton, 96),
                    Kit.Pressable(
                        Kit.Overlay(
                                Kit.Glow(260).As(out SpotlightBack),
                                Kit.Rays(300).As(out SpotlightFront),
                                Kit.Icon(LxLeagueTrophySpriteReference.TrophyBucket01, 200).AsIcon(out TrophyImage)
                            )
                            .Sized(260, 220),
                        out TrophyButtonInfo
                    ),
                    Kit.Pill("", Art.Clock, 72).As(out Node timer)
                )
                .Spaced(Theme.LargeGap),
            Kit.List(out ContentScrollRect).Growing()
        );
        TimeRemaining = timer.GetInChildren<Label>()!;
        HeaderLabel = page.GetInChildren<Label>()!;
        LayoutScreen(page);
        ContentScrollRect.Spacing = 8;
        ContentScrollRect
            .Row(
                () => new LxLeaderboardPlayerPanel(),
                (line, row) => Bind(line, row),
                when: line => !line.IsDivider,
                height: LxLeaderboardPlayerPanel.Height
            )
            .Row(() => new LxLeagueZoneDivider(this), (line, divider) => divider.Show(line), height: 96);
    }

    /// <summary>The player's own name and portrait, which may be newer than the server's.</summary>
    public ProfileInfo Profile { get; set; }

    /// <summary>Whether the rewarded rows wear the team tier's badge, and the tier; read when the table is filled.</summary>
    public bool TeamTierPerk { get; set; }

    public int TeamTier { get; set; } = -1;

    public event Action<LxLeaderboardPlayerPanel, LxLeagueTableLine>? RowBound;

    public event Action<LxLeagueTableLine.Divider, Control>? DividerClicked;

    internal void OnDivider(LxLeagueTableLine.Divider zone, Control control) => DividerClicked?.Invoke(zone, control);

    public void UpdateLeagueAppearance(LxLeagueBucketType bucketType, LxLeaguesConfig leaguesConfig)
    {
        HeaderLabel.Text = $"{leaguesConfig.GetLeagueName(bucketType)} League";
        // Without a league the trophy is the first one's, under whatever light it stood in.
        if (bucketType == LxLeagueBucketType.None)
        {
            TrophyImage.Sprite = LxLeagueTrophySpriteReference.TrophyBucket01;
            return;
        }
        TrophyImage.Sprite = LxLeagueTrophySpriteReference.GetTrophySpriteForBucket(bucketType);
        // The league's colour lights the trophy from behind, and its rays more faintly; an unknown league, the dark.
        var color = bucketType is >= LxLeagueBucketType.Bucket01 and <= LxLeagueBucketType.Bucket07
            ? leaguesConfig.GetLeagueColor(bucketType)
            : Color.Black;
        SpotlightBack.Color = color;
        SpotlightFront.Color = color.WithAlpha(0.4f);
    }

    private void Bind(LxLeagueTableLine line, LxLeaderboardPlayerPanel row)
    {
        row.SetDisplayInfo(line.Player);
        row.SetDisplayMode(line.Mode, line.IsPlayer, TeamTierPerk, line.Place, TeamTier);
        if (line.IsPlayer)
            row.OverrideProfileData(Profile.DisplayName, Profile.AvatarId);
        RowBound?.Invoke(row, line);
    }
}
