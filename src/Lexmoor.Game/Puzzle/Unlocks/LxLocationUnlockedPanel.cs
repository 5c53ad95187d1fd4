/*
 * Builds and plays the poster that introduces a location. The constructor assembles the hidden
 * content and one timeline over it, and Show fills in the names and picture and makes the content
 * active. Call Show or UpdateFromConfig before playing UnlockAnim; the caller turns Content off
 * again when the animation is over.
 */
namespace LexmoorSolitaire;

/// <summary>Announces a new location with a poster, which then grows into the level's background.</summary>
public sealed class LxLocationUnlockedPanel : VtPanel
{
    /// <summary>
    /// The wait between the entrance of poster and ribbon and the poster's change into scenery, not
    /// the length of the whole animation.
    /// </summary>
    private const float SecondsOnShow = 1.9f;

    public readonly Node Content;
    public readonly TimedController UnlockAnim;

    /// <summary>How long <see cref="UnlockAnim"/> plays, for what goes with it.</summary>
    public readonly float UnlockSeconds;
    private readonly Label _name;
    private readonly Label _region;
    /// <summary>
    /// Index 0 is the full backdrop and index 1 the picture inside the poster. Both get the same
    /// sprite, so that the poster seems to become the backdrop.
    /// </summary>
    private readonly Image[] _backgrounds = new Image[2];

    public LxLocationUnlockedPanel()
    {
        var night = Kit.Overlay().On(Skin.Page);
        var scenery = Kit.Backdrop(null).As(out _backgrounds[0]);
        var rays = Kit.Rays(1900, Theme.Candle.WithAlpha(0.5f));
        var poster = Kit.Card(
                Kit.Box(672, 860, Kit.Backdrop(null).As(out _backgrounds[1])),
                Kit.Text(out _name, TextStyle.Heading with { Size = 68 }),
                Kit.Text(out _region, TextStyle.Caption with { Size = 40 })
            )
            .Sized(720)
            .At(Anchor.Center, y: -60)
            .Rotated(-3);
        var ribbon = Kit.Ribbon("New Location!", Tone.Gold).At(Anchor.Center, y: 610);
        Kit.Layout(this, Kit.Overlay(Kit.Overlay(night, rays, scenery, poster, ribbon).As(out Content).Hidden()));
        // The first fade has no length: it makes the content opaque at once, which undoes the fade
        // to zero that ends an earlier play.
        var unlock = Motion
            .Together(
                Motion.FadeTo(Content, 1, 0),
                Motion.DropIn(poster),
                Motion.PopIn(ribbon).After(0.3f),
                Motion.Confetti(ribbon).After(0.4f)
            )
            .Then(Motion.Wait(SecondsOnShow))
            .Then(
                Motion.Together(Motion.FadeIn(scenery, 0.5f), Motion.PopOut(poster, Motion.Slow), Motion.PopOut(ribbon))
            )
            .Then(Motion.Wait(0.3f))
            .Then(Motion.FadeTo(Content, 0, Motion.Slow));
        (UnlockAnim, UnlockSeconds) = (unlock, unlock.Duration);
    }

    /// <summary>
    /// Uses the picture that the background panel holds at this moment.
    /// </summary>
    public void UpdateFromConfig(LxLocationConfig config, LxScreenBackgroundPanel background) =>
        Show(config.NameText, config.RegionText, background.PuzzlePicture);

    public void Show(string name, string region, Sprite? picture)
    {
        (_name.Text, _region.Text) = (name, region);
        // A missing picture falls back to the default backdrop in both places.
        foreach (var image in _backgrounds)
            image.Sprite = picture ?? Art.DefaultBackdrop;
        Content.SetActive(true);
    }
}
