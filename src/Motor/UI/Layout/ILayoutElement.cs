namespace Motor;

/// <summary>A component that knows how large its node would like to be.</summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }

    float PreferredHeightFor(float width);
}
