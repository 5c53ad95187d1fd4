/*
 * Covers the screen with a scrim that fades in, and binds nothing from its view model.
 */
namespace LexmoorPrototype;

/// <summary>The dark veil under a popup.</summary>
public sealed class DarkenScreen : UIScreen<IDarkenScreenViewModel>
{
    public DarkenScreen()
    {
        var scrim = Kit.Scrim();
        Kit.Layout(this, scrim);
        AnimateIn = Motion.FadeIn(scrim);
    }

    protected override void OnBind() { }
}
