/*
 * Fills the panel with the picture of a league tier. The constructor starts with the first sprite,
 * and UpdateBackground swaps the sprite on that same image.
 */
namespace LexmoorSolitaire;

/// <summary>The backdrop of a team league tier, behind its page and its banner.</summary>
public sealed class LxTeamLeaguesBackground : VtPanel
{
    public static readonly IReadOnlyList<Sprite> BackgroundSprites =
    [
        Sprite.Load("leagues/team-wood"),
        Sprite.Load("leagues/team-bronze"),
        Sprite.Load("leagues/team-silver"),
        Sprite.Load("leagues/team-gold"),
    ];

    public readonly Image BackgroundImage;

    public LxTeamLeaguesBackground()
    {
        var picture = Kit.Overlay().With(new Image { Fit = ImageFit.Cover, Sprite = BackgroundSprites[0] });
        BackgroundImage = picture.Require<Image>();
        Kit.Layout(this, picture);
    }

    /// <summary>
    /// The tier is the index into the sprites, held to the ends of the list: with four sprites,
    /// tier 7 shows index 3 and tier -1 index 0.
    /// </summary>
    public void UpdateBackground(int tier) =>
        BackgroundImage.Sprite = BackgroundSprites[Math.Clamp(tier, 0, BackgroundSprites.Count - 1)];
}
