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
