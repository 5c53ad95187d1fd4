/*
 * Puts the current limited-time offer's widget on the home screen through a single slot. Attaching
 * and detaching go through that slot, whose events let the input state bind the widget's button.
 * LtoWidgetsParent is switched separately from the slot, so it can be active with no widget in it.
 */
using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

public sealed partial class LxHomeView
{
    private readonly DynamicWidgetSlot<LxLimitedTimeOfferWidget> _ltoSlot;

    public event Action<LxLimitedTimeOfferWidget> DynamicLtoWidgetAttached
    {
        add => _ltoSlot.Attached += value;
        remove => _ltoSlot.Attached -= value;
    }

    public event Action<LxLimitedTimeOfferWidget> DynamicLtoWidgetDetaching
    {
        add => _ltoSlot.Detaching += value;
        remove => _ltoSlot.Detaching -= value;
    }

    public LxLimitedTimeOfferWidget? CurrentDynamicLtoWidget => _ltoSlot.Current;

    public void AttachDynamicLtoWidget(LxLimitedTimeOfferWidget widget) => _ltoSlot.Attach(widget);

    public void DetachDynamicLtoWidget() => _ltoSlot.Detach();

    public void ShowLimitedTimeOfferButton(bool enable, LxProductSpecialType offerType)
    {
        LtoWidgetsParent.SetActive(enable);
        // A widget of another type goes too: with type A in the slot, a call with true and type B
        // detaches A and leaves the parent active.
        if (!enable || !TryGetLimitedTimeOfferButton(offerType, out _))
            DetachDynamicLtoWidget();
    }

    public bool TryGetLimitedTimeOfferButton(
        LxProductSpecialType offerType,
        [NotNullWhen(true)] out LxLimitedTimeOfferWidget? widget
    )
    {
        // An empty slot compares null with the type, which never matches, so the result is null
        // and false.
        widget = CurrentDynamicLtoWidget?.OfferType == offerType ? CurrentDynamicLtoWidget : null;
        return widget is not null;
    }

    /// <summary>
    /// Replaces the offer's widget once its content has been downloaded: that of the current offer, whether or not it
    /// has been bought up to its limit.
    /// </summary>
    public async Task RefreshDynamicLtoAsync()
    {
        if (!LxApp.Exists())
            return;
        // Detached before the download is awaited, so the old offer cannot be tapped meanwhile; if
        // no widget comes back, the slot stays empty.
        DetachDynamicLtoWidget();
        var offer = App.LtoService.CurrentOffer();
        LtoWidgetsParent.SetActive(offer is not null);
        if (offer is not null && await offer.TryGetLimitedTimeOfferWidget() is { } widget)
            AttachDynamicLtoWidget(widget);
    }
}
