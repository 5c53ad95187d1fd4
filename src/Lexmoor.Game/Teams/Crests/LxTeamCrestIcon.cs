namespace LexmoorSolitaire;

/// <summary>A team's crest, drawn by its id; an id beyond the catalogue shows the nearest crest.</summary>
public sealed class LxTeamCrestIcon : VtPanel
{
    private readonly Image _picture;
    private readonly Node _selection;

    public LxTeamCrestIcon()
        : this(0) { }

    /// <param name="size">The crest's square; 0 fills whatever holds it.</param>
    public LxTeamCrestIcon(float size)
    {
        var picture =
            size > 0 ? Kit.Icon(LxTeamCrests.Of(0), size) : Kit.Overlay().With(new Image { Fit = ImageFit.Contain });
        _picture = picture.Require<Image>();
        // The highlight lies behind the crest: over it, it hid the very crest that was chosen.
        _selection = Kit.Overlay().On(Skin.Highlight).Hidden();
        Kit.Layout(
            this,
            size > 0 ? Kit.Box(size, size, _selection, picture.Stretched()) : Kit.Overlay(_selection, picture)
        );
        Initialize(0);
    }

    public int Id { get; private set; }

    /// <remarks>An id past the catalogue shows its last crest, and says so; a negative one (no crest) shows the first.</remarks>
    public void Initialize(int crestId)
    {
        if (crestId >= LxTeamCrests.Count)
            VtDebug.Warn(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "Avatar sprites don't support #{0} [max {1}], clamping the value.",
                    crestId,
                    LxTeamCrests.Count - 1
                )
            );
        Id = Math.Clamp(crestId, 0, LxTeamCrests.Count - 1);
        _picture.Sprite = LxTeamCrests.Of(Id);
    }

    public void Select(bool active) => _selection.SetActive(active);
}
