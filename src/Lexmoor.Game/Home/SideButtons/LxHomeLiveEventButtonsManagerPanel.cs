/*
 * Builds the buttons of the milestone and collection events and a slot for one downloaded
 * three-offer widget, all hidden at first. Initialize has to run before a button can be found,
 * since it fills the lookup by event type; after that UpdateLiveEventButton refreshes a button
 * from its event's handler and shows or hides it. The three-offer widget takes another path:
 * RefreshDynamic3SkuWidgetAsync drops the old one, fetches the next and attaches it through the
 * slot, whose events are passed on to subscribers here.
 */
using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>Holds the home button of each live event, and the widget of the three-offer event.</summary>
public sealed class LxHomeLiveEventButtonsManagerPanel : VtPanel
{
    public readonly IReadOnlyList<LxHomeButtonLiveEvent> LiveEventButtons;
    public readonly DooberController DoobersMilestoneEvent;
    public readonly DooberController DoobersCollectionEvent;
    public readonly DooberController DoobersCardBack;
    public readonly LxDooberTarget TargetMilestoneEvent;
    public readonly LxDooberTarget TargetCollectionEvent;
    /// <summary>
    /// Parent of the slot's widget. It starts hidden, is switched on by attaching a widget, and is
    /// switched off again when there is no open event.
    /// </summary>
    public readonly Node Rolling3SkuWidgetParent;

    private readonly Dictionary<LxLiveEventType, LxHomeButtonLiveEvent> _eventButtonsLookup = [];
    private readonly DynamicWidgetSlot<LxHomeThreeSkusWidget> _threeSkuSlot;

    public LxHomeLiveEventButtonsManagerPanel()
    {
        Kit.Layout(
            this,
            Kit.Column(
                    Kit.View(out LxHomeButtonMilestoneEventWidget milestone).Hidden(),
                    Kit.View(out LxHomeButtonCollectionEventWidget collection).Hidden(),
                    Kit.Column().As(out Rolling3SkuWidgetParent).Hidden(),
                    Kit.Box(0, 0).Floating().At(Anchor.TopLeft, Screen.Width / 2f, -1100).As(out Node origin)
                )
                .Spaced(Theme.SmallGap)
        );
        // Registering, initializing and hiding all walk this list, so a button missing from it
        // could not be tapped, found by type or hidden with the others.
        LiveEventButtons = [milestone, collection];
        (TargetMilestoneEvent, TargetCollectionEvent) = (milestone.DooberTarget, collection.DooberTarget);
        DoobersMilestoneEvent = Motion.RewardFlight(origin, Art.Star);
        DoobersCollectionEvent = Motion.RewardFlight(origin, Art.Token);
        DoobersCardBack = Motion.RewardFlight(origin, Art.CardBack, most: 1, size: 160);
        _threeSkuSlot = new DynamicWidgetSlot<LxHomeThreeSkusWidget>(Rolling3SkuWidgetParent);
    }

    /// <summary>
    /// The handler goes straight to the slot and hears only of later attachments; a widget that is
    /// already there has to be read from CurrentDynamic3SkuWidget.
    /// </summary>
    public event Action<LxHomeThreeSkusWidget> Dynamic3SkuWidgetAttached
    {
        add => _threeSkuSlot.Attached += value;
        remove => _threeSkuSlot.Attached -= value;
    }

    public event Action<LxHomeThreeSkusWidget> Dynamic3SkuWidgetDetaching
    {
        add => _threeSkuSlot.Detaching += value;
        remove => _threeSkuSlot.Detaching -= value;
    }

    public LxHomeThreeSkusWidget? CurrentDynamic3SkuWidget => _threeSkuSlot.Current;

    /// <summary>The picture that <see cref="DoobersCardBack"/> flies.</summary>
    public Image? DooberCardBackImage => DoobersCardBack.DoobersContainer.GetInChildren<Image>();

    /// <summary>The three-offer event while it is open to the player.</summary>
    internal static LxThreeSkuEventHandler? AvailableThreeSkuEvent =>
        LxApp.Instance.LiveEventsService?.GetActiveLiveEventHandler(LxLiveEventType.RollingSkus3)
            is LxThreeSkuEventHandler handler
        && handler.IsAvailable()
            ? handler
            : null;

    public override void RegisterAllInteractables()
    {
        foreach (var button in LiveEventButtons)
            RegisterInteractable(button.Button);
    }

    public void Initialize()
    {
        foreach (var button in LiveEventButtons)
        {
            // Add throws on a key that is already present, so this method can run only once, and
            // no two buttons may share an event type.
            _eventButtonsLookup.Add(button.EventType, button);
            button.RegisterComponents();
        }
    }

    public LxHomeButtonLiveEvent? UpdateLiveEventButton(ILxLiveEventHandler handler) =>
        UpdateLiveEventButton(handler.Event.Type, handler);

    /// <summary>Shows the button of an event that is open and has had its introduction, and hides it otherwise.</summary>
    public LxHomeButtonLiveEvent? UpdateLiveEventButton(LxLiveEventType eventType, ILxLiveEventHandler? handler)
    {
        // None is turned away before the lookup, which would log a warning for it.
        if (
            eventType == LxLiveEventType.None
            || !TryGetLiveEventButton<LxHomeButtonLiveEvent>(eventType, out var button)
        )
            return null;

        // A null handler leaves the button's content as it was; the button is only hidden.
        if (handler is not null)
            button.UpdateFromLiveEventHandler(handler);
        button.SetActiveObj(handler is not null && handler.IsAvailable() && !handler.ShouldShowCTA());
        return button;
    }

    /// <summary>
    /// Succeeds only if a button is registered for the type and is a T. Before Initialize the
    /// lookup is empty, so each call fails with a warning.
    /// </summary>
    public bool TryGetLiveEventButton<T>(LxLiveEventType eventType, [NotNullWhen(true)] out T? button)
        where T : LxHomeButtonWidget
    {
        var found = _eventButtonsLookup.GetValueOrDefault(eventType);
        button = found as T;
        if (button is not null)
            return true;

        // A button of the wrong class logs this warning and the general one below; an unknown
        // event type logs only the general one.
        if (found is not null)
            Logger.Warn($"{found.Node.GetNameWithPath()} isn't of type {typeof(T)}.");
        Logger.Warn($"{nameof(LxHomeLiveEventButtonsManagerPanel)} doesn't contain live event button for {eventType}.");
        return false;
    }

    public void HideAllLiveEventButtons()
    {
        foreach (var button in LiveEventButtons)
            button.SetActiveObj(false);
    }

    public void AttachDynamic3SkuWidget(LxHomeThreeSkusWidget widget) => _threeSkuSlot.Attach(widget);

    public void DetachDynamic3SkuWidget() => _threeSkuSlot.Detach();

    public void HideAllThreeSkuWidgets()
    {
        // Detached first, so that the Detaching handlers run while the parent is still in its
        // former state.
        DetachDynamic3SkuWidget();
        Rolling3SkuWidgetParent.SetActive(false);
    }

    /// <summary>Replaces the three-offer widget once its content has been downloaded.</summary>
    public async Task RefreshDynamic3SkuWidgetAsync()
    {
        // The old widget goes before any check, so it is gone even if no event is open or the
        // content can't be had.
        DetachDynamic3SkuWidget();
        if (!LxApp.Exists())
            return;

        if (AvailableThreeSkuEvent is not { } handler)
            Rolling3SkuWidgetParent.SetActive(false);
        else if (await LxApp.Instance.Rolling3SkuContentService.TryGetThreeSkuWidget(handler.EventTheme) is { } widget)
        {
            // Attach clears the slot again, which matters if another refresh filled it while this
            // one was waiting for its content.
            AttachDynamic3SkuWidget(widget);
            widget.SetExpirationTime(handler.Event.UtcEndAt);
        }
    }
}
