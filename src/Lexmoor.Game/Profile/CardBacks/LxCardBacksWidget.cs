/*
 * Shows the offered card back on a pair of cards, with a caption that follows the unlock. Show
 * picks the cards and reveals the button; from then on OnUpdate asks the card backs model about
 * the connection and rewrites the caption while online. Both go through UpdateConnectedState,
 * which swaps the caption and the no-connection icon only when the answer changes.
 */
namespace LexmoorSolitaire;

/// <summary>The home button of today's card style: two cards wearing it, and the time its unlock has left or its
/// price. Offline it shows only that there is no connection.</summary>
public sealed class LxCardBacksWidget : LxHomeButtonWidget
{
    public readonly Node RootObject;
    public readonly Node PipPanel;
    public readonly Label TimeRemainingLabel;
    public readonly LxDoubleCardDisplay[] DoubleCardDisplays;
    public readonly Node OnlineParent;
    public readonly Node OfflineParent;

    /// <summary>
    /// Starts as the constructor leaves the nodes, caption shown and offline icon hidden, because
    /// UpdateConnectedState returns early on an unchanged value.
    /// </summary>
    private bool _isOnline = true;

    public LxCardBacksWidget()
        : base(Art.CardBack, Tone.Plum)
    {
        RootObject = Node;
        Button.Node.Named("CardStyle");
        Icon.Node.SetActive(false);
        Face.Wearing(Kit.View(out LxDoubleCardDisplay cards), Anchor.Center, y: 8);
        DoubleCardDisplays = [cards];
        TimeRemainingLabel = Caption;
        OnlineParent = Caption.Node;
        OfflineParent = Caption.Node.Parent!.AddChild(Kit.Icon(Art.NoWifi, 38)).Hidden();
        PipPanel = Kit.Badge();
        Wear(PipPanel.Hidden());
    }

    public void Show(bool isOnline)
    {
        var app = LxApp.Instance;
        foreach (var display in DoubleCardDisplays)
            display.SetCards(app, app.GlobalLogic.CardBacksModel.GetCurrentOfferedCardType());
        RootObject.SetActive(true);
        UpdateConnectedState(isOnline);
        PipPanel.SetActive(false);
    }

    public void UpdateConnectedState(bool isOnline)
    {
        if (isOnline == _isOnline)
            return;
        _isOnline = isOnline;
        OnlineParent.SetActive(isOnline);
        OfflineParent.SetActive(!isOnline);
    }

    protected override void OnUpdate()
    {
        var model = LxApp.Instance.GlobalLogic.CardBacksModel;
        UpdateConnectedState(model.InternetCheck());
        // The caption is hidden while offline, so its text waits for the connection to return.
        if (_isOnline)
            TimeRemainingLabel.Text = model.GetCardBackTimerOrUnlockString();
    }
}
