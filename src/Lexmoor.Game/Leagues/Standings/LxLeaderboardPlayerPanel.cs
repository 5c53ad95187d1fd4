using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>One row of a solo league table: place, portrait, name and the week's brilliance, and a chest for the top three.</summary>
public sealed class LxLeaderboardPlayerPanel : VtPanel
{
    public const float Height = 132;

    private static readonly Color PlayerWash = Color.FromHex("#ffe9a8");

    public readonly LxButton ProfileButton;
    public readonly LxButton Button;
    public readonly Label RankLabel;
    public readonly LxAvatarIcon AvatarIcon;
    public readonly Label NameLabel;
    public readonly Label BrillianceLabel;
    public readonly Node BrillianceTweenTarget;
    public readonly Node BrillianceBurst;
    public readonly LxButton ChestButton;
    public readonly Node VisualsContainer;

    /// <summary>The row's slides when places change: the player's rising past others, and theirs moving down.</summary>
    public readonly TweenkitController MoveUpController;
    public readonly TweenkitController MoveDownController;

    private readonly Image _chestImage;
    private readonly Node _medalObject;
    private readonly Image _medalImage;
    private readonly Image _background;

    /// <summary>The badge on a prize chest while the team's league tier adds to the solo league's prizes.</summary>
    private readonly Node _teamTierBonus;
    private readonly LxTeamLeaguesCrestIcon _teamPerkLeagueCrest;

    public LxLeaderboardPlayerPanel()
    {
        var place = Kit.Box(
                112,
                104,
                Kit.Text(out RankLabel, TextStyle.Outlined(46, Tone.Plum)),
                Kit.Icon(null, 96).AsIcon(out _medalImage).As(out _medalObject).Hidden()
            )
            .Wearing(
                Kit.View(new LxTeamLeaguesCrestIcon(52), out _teamPerkLeagueCrest).As(out _teamTierBonus).Hidden(),
                Anchor.BottomRight,
                -6,
                0
            );
        var score = Kit.Pressable(
            Kit.Row(Kit.Icon(Art.Brilliance, 56), Kit.Text(out BrillianceLabel, TextStyle.Strong.Left))
                .Spaced(Theme.SmallGap)
                .Sized(230, Theme.MinControlSize),
            out Button
        );
        Kit.Layout(
            this,
            Kit.Overlay(
                    Kit.Row(
                            place,
                            Kit.Pressable(Kit.View(new LxAvatarIcon(96), out AvatarIcon), out ProfileButton),
                            Kit.Text(out NameLabel, TextStyle.Strong.Left).Growing(),
                            score.Wearing(Kit.Box(8, 8).As(out BrillianceTweenTarget), Anchor.Left, 28, 0),
                            Kit.Pressable(Kit.Icon(Art.ChestSmallClosed, 96).AsIcon(out _chestImage), out ChestButton)
                                .Sized(104, 104)
                        )
                        .Spaced(Theme.SmallGap)
                        .Padded(Theme.SmallGap, 8)
                        .On(Skin.Inset)
                        .Stretched()
                        .As(out Node body),
                    Kit.Glow(200, Tone.Gold.Main).As(out BrillianceBurst).Hidden()
                )
                .Sized(height: Height)
                .As(out VisualsContainer)
        );
        _background = body.Get<Image>()!;
        // Players type their own names; a tag in one must not restyle the table of everyone else.
        NameLabel.Literal = true;
        // The score's tooltip sounds its own tap.
        Button.ClickSoundId = LxSoundId.None;
        ChestButton.Node.SetActive(false);
        MoveUpController = Motion.Tweens(Node, new LxRowShift());
        MoveDownController = Motion.Tweens(Node, new LxRowShift());
    }

    /// <summary>Aims one of the row's slides: from an offset of its place to another, after a delay, for a while.</summary>
    public static void Aim(TweenkitController move, Vector2 from, Vector2 to, float delay, float duration) =>
        move.GetTarget<LxRowShift>()!.Aim(from, to, delay, duration);

    /// <summary>Row modes: the rewarded places show medals and chests; the zones look alike.</summary>
    public enum DisplayMode
    {
        Default,
        Demoted,
        Promoted,
        Top3,
    }

    public override void RegisterAllInteractables()
    {
        RegisterInteractable(ProfileButton);
        RegisterInteractable(Button);
        RegisterInteractable(ChestButton);
    }

    /// <summary>The empty record stands for a free place.</summary>
    public void SetDisplayInfo(LxLeaderboardPlayerData playerData)
    {
        var free = playerData.IsEmpty;
        NameLabel.Text = free ? "-------------------" : playerData.DisplayName;
        RankLabel.Text = free ? "---" : playerData.CurrentRank.ToString(CultureInfo.InvariantCulture);
        BrillianceLabel.Text = free ? "----" : Utilities.FormatNumber(playerData.CurrentScore);
        AvatarIcon.Node.SetActive(!free);
        if (!free)
            AvatarIcon.Initialize(playerData.AvatarId);
    }

    public void SetDisplayMode(DisplayMode displayMode, bool isPlayer, bool showTeamTierPerk, int rank, int teamTier)
    {
        ChestButton.Node.SetActive(false);
        _medalObject.SetActive(false);
        _teamTierBonus.SetActive(false);
        RankLabel.Node.SetActive(true);
        // The zones read from their dividers; only the player's own row is set apart.
        _background.Color = isPlayer ? PlayerWash : Color.White;
        if (displayMode != DisplayMode.Top3)
            return;
        if (LxLeagueTrophySpriteReference.MedalFor(rank) is not { } medal)
            Logger.LogError("Top 3 rank display requested, but no valid rank was specified");
        else
        {
            _chestImage.Sprite = LxLeagueTrophySpriteReference.ChestFor(rank);
            ChestButton.Node.Name = $"RankChest{rank}";
            _medalImage.Sprite = medal;
            ChestButton.Node.SetActive(true);
            _medalObject.SetActive(true);
            RankLabel.Node.SetActive(false);
        }
        _teamTierBonus.SetActive(showTeamTierPerk);
        if (showTeamTierPerk)
            _teamPerkLeagueCrest.UpdateCrest(teamTier);
    }

    /// <summary>Whether the team's league tier now lifts the prizes of the rewarded places, and which tier it is.</summary>
    public static bool TeamTierPerk(out int teamTier)
    {
        teamTier = -1;
        return LxApp.Instance.LeaguesService is { } leagues
            && leagues.GetMultiplierForCurrencyIfInTeamLeague(
                LxTeamLeaguesServerConfig.MultiplierType.RvGift,
                out teamTier,
                out _
            ) > 0;
    }

    /// <summary>The local player's own name and portrait, newer than the board's.</summary>
    public void OverrideProfileData(string name, int iconId)
    {
        NameLabel.Text = name;
        AvatarIcon.Initialize(iconId);
    }

    public void ShowVisuals(bool show) => VisualsContainer.GetOrAdd<Group>().Alpha = show ? 1 : 0;
}
