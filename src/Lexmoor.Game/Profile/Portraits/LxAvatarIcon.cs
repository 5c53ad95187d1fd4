/*
 * Builds a framed portrait and fills it from an avatar number, a portrait id or a bot. The first
 * two are resolved to a catalogue entry, with the unknown portrait as the fallback; a bot brings
 * its own sprite name. Both ways end in the Show overload that takes a sprite and sets picture,
 * node name and border. Sprites are looked up among the preloaded ones, so the portraits must be
 * loaded before an icon can show them.
 */
namespace LexmoorSolitaire;

/// <summary>The framed portrait of a player or a bot.</summary>
public sealed class LxAvatarIcon : VtFixture
{
    private const float DefaultSize = 128;

    public readonly Image Icon;
    public readonly Node PrestigeBorder;
    public readonly LxDooberTarget DooberTarget;

    /// <summary>Only a selectable icon has these two.</summary>
    public readonly LxButton? SelectionButton;
    public readonly Node? SelectionObject;

    public LxAvatarIcon()
        : this(DefaultSize) { }

    public LxAvatarIcon(float size, bool selectable = false)
    {
        // The border is a quarter larger than the picture, 160 for the default 128, so that it
        // shows around it. It stays hidden until a prestige portrait turns it on.
        var framed = Kit.Avatar(null, size)
            .AsIcon(out Icon)
            .With(new LxDooberTarget(), out DooberTarget)
            .Wearing(Kit.Icon(Skin.PrestigeBorder, size * 1.25f).Hidden().As(out PrestigeBorder), Anchor.Center, 0, 0);
        if (selectable)
        {
            SelectionObject = Kit.Icon(Art.Check, size * 0.42f).Hidden();
            framed = Kit.Pressable(
                framed.Wearing(SelectionObject, Anchor.BottomRight, -size * 0.1f, size * 0.1f),
                out SelectionButton
            );
        }
        Kit.Layout(this, framed);
    }

    private static LxPortraitsConfig Catalogue => LxApp.Instance.Configs.GetPortraitsConfig();

    public void Initialize(int avatarId) => Show(Catalogue.AvatarIdToPortraitConfig(avatarId));

    public void Initialize(PortraitId portraitId) => Show(Catalogue.GetPortrait(portraitId));

    /// <summary>A bot's picture, or the unknown portrait without one; the prestige frame is left as it was.</summary>
    public void Initialize(LxBotInfo botInfo)
    {
        // With neither sprite preloaded, the icon keeps what it showed before.
        if ((Preloaded(botInfo.AvatarId) ?? Preloaded(Catalogue.UnknownPortraitIconId)) is { } sprite)
            Show(sprite, isPrestige: null);
    }

    public void Select(bool active)
    {
        if (SelectionObject is null)
            Logger.LogError("Trying to select an avatar icon without Selection Object assigned!");
        else
            SelectionObject.SetActive(active);
    }

    private static Sprite? Preloaded(string spriteName) =>
        LxApp.Instance.AddressablesManager.PortraitsAssets.GetPreloadedSprite(spriteName);

    private void Show(LxPortraitConfig? portrait)
    {
        Node.SetActive(true);
        if (portrait is not null && Preloaded(portrait.Icon) is { } sprite)
            Show(sprite, portrait.IsPrestige);
        else
            ShowUnknown();
    }

    private void ShowUnknown()
    {
        // If this sprite is not preloaded either, the previous picture and border stay.
        if (Preloaded(Catalogue.UnknownPortraitIconId) is { } sprite)
            Show(sprite, isPrestige: false);
    }

    private void Show(Sprite sprite, bool? isPrestige)
    {
        Icon.Sprite = sprite;
        // Named after its picture, so that a look at the screen tells which portrait it shows.
        Icon.Node.Name = $"Portrait_{sprite.Name}";
        // Null leaves the border alone. False must still be applied, or a reused icon would keep
        // the frame of an earlier prestige portrait.
        if (isPrestige is { } framed)
            PrestigeBorder.SetActive(framed);
    }
}
