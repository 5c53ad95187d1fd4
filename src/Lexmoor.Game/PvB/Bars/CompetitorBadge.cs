namespace LexmoorSolitaire;

/// <summary>The portrait of one side above its name.</summary>
public sealed class CompetitorBadge : VtFixture
{
    private readonly LxAvatarIcon _avatarIcon;
    private readonly Label _name;

    // The portrait's frame reaches a little past the portrait; the share of the room it takes leaves the name clear.
    private const float FramedShare = 0.9f;

    public CompetitorBadge(float portraitSize, float width, TextStyle nameStyle)
    {
        var framed = portraitSize * FramedShare;
        Kit.Layout(
            this,
            Kit.Box(
                width,
                portraitSize + nameStyle.Size * 1.5f,
                Kit.View(new LxAvatarIcon(framed), out _avatarIcon).At(Anchor.Top, y: -framed / 2),
                Kit.Text(out _name, nameStyle with { Wrap = false }).Band(Anchor.Bottom, nameStyle.Size * 1.4f)
            )
        );
        _name.Literal = true;
        // A long name, which a player may choose, shrinks and then ends with dots inside the badge.
        _name.Ellipsis = true;
    }

    /// <summary>Shows the player; the top bar of a level shows the player's portrait alone.</summary>
    public void ShowPlayer(LxPlayerDataController player, bool withName = true)
    {
        var profile = player.PlayerProfile;
        _name.Text = profile.GetDisplayNameOr("You");
        _name.SetActiveObj(withName);
        _avatarIcon.Initialize(profile.GetProfile().AvatarId);
    }

    /// <summary>Shows the opponent of a level; where the level has none, the badge stays as it is.</summary>
    /// <param name="advanceRotation">The next level of this difficulty is to meet another bot.</param>
    public void ShowBot(
        LxConfigManager configs,
        int levelIndex,
        LxLevelDifficulty difficulty,
        bool advanceRotation = false
    )
    {
        if (configs.GetBotConfig().GetBotInfoForLevel(levelIndex, difficulty, advanceRotation) is not { } bot)
            return;
        _name.Text = bot.Name;
        _avatarIcon.Initialize(bot);
    }
}
