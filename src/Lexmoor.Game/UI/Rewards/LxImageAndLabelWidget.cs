namespace LexmoorSolitaire;

/// <summary>A picture with a short text across its foot.</summary>
public sealed class LxImageAndLabelWidget : VtFixture
{
    public readonly Image ImageObj;
    public readonly Label Label;

    public LxImageAndLabelWidget(float size = 168) =>
        Kit.Layout(this, Kit.Reward(null, "", size).As(out ImageObj).As(out Label));

    public void Show(Sprite? sprite, string text) => (ImageObj.Sprite, Label.Text) = (sprite, text);
}
