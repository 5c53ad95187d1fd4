namespace Motor;

/// <summary>A component that draws inside its node's rectangle, and that the pointer can hit.</summary>
public abstract class Graphic : Component
{
    public Color Color
    {
        get;
        set => SetVisual(ref field, value);
    } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the pointer stops here. Off by default; a control is hit through its own rectangle.</summary>
    public bool HitTarget { get; set; }

    /// <summary>Draws in the node's own space (see <see cref="Node.Rect"/>).</summary>
    protected internal abstract void Draw(Painter painter);

    /// <summary>The part of the node's own space that <see cref="Draw"/> may touch: its rectangle, unless it reaches out.</summary>
    protected internal virtual Rect DrawnBounds => Node.Rect;

    /// <summary>
    /// Where in the node's own space what it draws shows, as far as is known: how far that has moved tells whether a move
    /// is yet worth drawing.
    /// </summary>
    internal virtual Rect ShownBounds => DrawnBounds;

    /// <summary>Where in the node's own space it draws, as one rectangle or several apart.</summary>
    internal virtual void AddDrawnAreas(List<Rect> areas) => areas.Add(DrawnBounds);
}
