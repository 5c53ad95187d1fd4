namespace LexmoorSolitaire;

/// <summary>The crest of a team league tier; a tier beyond the drawn crests shows the highest one.</summary>
public sealed class LxTeamLeaguesCrestIcon : VtPanel
{
    /// <summary>One crest per tier, lowest first.</summary>
    public static readonly IReadOnlyList<Sprite> CrestSprites =
    [
        Sprite.Load("leagues/wood"),
        Sprite.Load("leagues/bronze"),
        Sprite.Load("leagues/silver"),
        Sprite.Load("leagues/gold"),
    ];

    public readonly Image LeagueCrest;

    public LxTeamLeaguesCrestIcon()
        : this(0) { }

    /// <param name="size">The crest's square; 0 fills whatever holds it.</param>
    public LxTeamLeaguesCrestIcon(float size)
    {
        var picture =
            size > 0 ? Kit.Icon(CrestSprites[0], size) : Kit.Overlay().With(new Image { Fit = ImageFit.Contain });
        LeagueCrest = picture.Require<Image>();
        LeagueCrest.Sprite = CrestSprites[0];
        Kit.Layout(this, picture);
    }

    /// <summary>The tier shown, after clamping.</summary>
    public int Id { get; private set; }

    public void UpdateCrest(int id)
    {
        var count = CrestSprites.Count;
        if (id >= count)
            VtDebug.Warn($"League Crest sprites don't support #{id} [max {count - 1}], clamping the value.");
        Id = Math.Clamp(id, 0, count - 1);
        LeagueCrest.Sprite = CrestSprites[Id];
    }
}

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

    public void UpdateBackground(int tier) =>
        BackgroundImage.Sprite = BackgroundSprites[Math.Clamp(tier, 0, BackgroundSprites.Count - 1)];
}

/// <summary>The shimmer of the higher team leagues, behind their crest or over it; the lower tiers have none.</summary>
public sealed class LxTeamLeaguesVfx : VtPanel
{
    /// <summary>The first tier with an effect.</summary>
    public const int VfxOffset = 3;

    public readonly Node[] Vfx;

    private int _currentVfxIdx;

    /// <summary>Rays that turn behind the crest.</summary>
    public LxTeamLeaguesVfx(float size = 520)
        : this([Kit.Rays(size, Tone.Gold.Light)]) { }

    private LxTeamLeaguesVfx(Node[] vfx)
    {
        Vfx = vfx;
        foreach (var effect in vfx)
            effect.SetActive(false);
        Kit.Layout(this, Kit.Overlay(Vfx));
    }

    /// <summary>Glints that come and go over the crest.</summary>
    public static LxTeamLeaguesVfx Glints(float size)
    {
        var glints = Kit.Box(size, size).At(Anchor.Center);
        Motion.Twinkle(glints);
        return new LxTeamLeaguesVfx([glints]);
    }

    public void UpdateVfx(int tier)
    {
        Vfx[_currentVfxIdx].SetActive(false);
        if (tier < VfxOffset)
            return;
        _currentVfxIdx = Math.Min(tier - VfxOffset, Vfx.Length - 1);
        Vfx[_currentVfxIdx].SetActive(true);
    }
}
