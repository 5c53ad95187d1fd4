/*
 * Builds a screen whose scrim, content and back button sit under one container, so a fade or a
 * hide takes them together. The constructor lays out the tree first, because both transitions are
 * made from the container that the layout yields. UsingBackButton has to be set before Show, which
 * switches the container, the panels and the button on or off.
 */
namespace LexmoorSolitaire;

/// <summary>The frame of a home tab. A subclass puts its own view into <see cref="ContentHolder"/>.</summary>
public class LxTabPanel : VtPanel
{
    public readonly Node Container;
    public readonly Node ContentHolder;
    public readonly Node TabPanelsContainer;
    public readonly Node DarkenScreen;
    public readonly LxButton BackButton;

    public LxTabPanel()
    {
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.Overlay(
                        Kit.Scrim().As(out DarkenScreen),
                        Kit.Overlay(Kit.Overlay().As(out ContentHolder)).As(out TabPanelsContainer),
                        Kit.SquareButton(Glyph.Back, Tone.Blue, out BackButton)
                            .Named("Back")
                            .At(Anchor.TopLeft, 96, -96)
                    )
                    .As(out Container)
            )
        );
        InTransition = Motion.FadeIn(Container);
        OutTransition = Motion.FadeOut(Container);
    }

    public TimedController InTransition { get; protected set; }
    public TimedController OutTransition { get; protected set; }
    public bool UsingBackButton { get; set; }

    /// <summary>Asks the layer stack to keep the view built while it is hidden.</summary>
    public virtual bool DoNotOffloadDialogByDefault => false;

    public override void RegisterAllInteractables() => RegisterInteractable(BackButton);

    /// <summary>
    /// UsingBackButton is read at the call, so changing it later leaves the button as it is until
    /// Show runs again.
    /// </summary>
    public virtual void Show(bool visible)
    {
        TabPanelsContainer.SetActive(visible);
        Container.SetActive(visible);
        BackButton.SetActiveObj(visible && UsingBackButton);
    }
}
