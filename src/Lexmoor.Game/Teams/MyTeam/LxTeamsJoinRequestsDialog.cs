/*
 * Lists join requests and passes the answers on without deciding anything itself. Each request row
 * gets the dialog as its delegate, and the dialog hands accept, reject and player taps to
 * RowDelegate. The list, the count line and the empty-list picture are filled and switched from
 * outside through the public fields.
 */
using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The players who ask to join, one row each, with the answers for the leader and co-leaders.</summary>
public sealed class LxTeamsJoinRequestsDialog : LxUILayerableDialog, ILxChatJoinRequestCellViewDelegate
{
    public readonly Label NumPlayersText;
    public readonly ListView<LxChatMessage> JoinRequestContainer;
    /// <summary>
    /// Starts hidden, so whoever fills the list has to show it when no requests are left.
    /// </summary>
    public readonly Node NoRequestsContainer;
    private readonly LxTeamsWaitCover _wait = new();

    public LxTeamsJoinRequestsDialog()
    {
        Layout(
            Kit.Overlay(
                Kit.Dialog(
                    "Join Requests",
                    out CloseButton,
                    Kit.Text(out NumPlayersText, TextStyle.Body),
                    Kit.Overlay(
                            Kit.List(out JoinRequestContainer).Stretched(),
                            // The line above says that all is sorted; the owl sleeps below it.
                            Kit.Icon(Art.SleepingOwl, 240).At(Anchor.Center).As(out NoRequestsContainer).Hidden()
                        )
                        .Sized(height: 720)
                ),
                _wait.Node
            )
        );
        // Join requests get the row with the answers. Any other message falls to the announcement
        // row, which has no condition and therefore stands last.
        JoinRequestContainer
            .Row(
                () => new LxChatJoinRequestCellView(this),
                (message, cell) => cell.SetData(message, null),
                when: message => message.MessageType == LxChatMessageType.JoinRequest,
                height: LxChatJoinRequestCellView.Height
            )
            .Row(() => new LxChatAnnouncementCellView(), (message, cell) => cell.SetData(message, null));
    }

    /// <summary>Who answers the requests; the dialog's state while it is open.</summary>
    public ILxChatJoinRequestCellViewDelegate? RowDelegate { get; set; }

    /// <summary>
    /// RowDelegate is read at the moment of the tap, so it may be set after the rows are built;
    /// while it is null a tap does nothing.
    /// </summary>
    void ILxChatJoinRequestCellViewDelegate.OnAcceptJoinRequest(LxChatMessage message) =>
        RowDelegate?.OnAcceptJoinRequest(message);

    void ILxChatJoinRequestCellViewDelegate.OnRejectJoinRequest(LxChatMessage message) =>
        RowDelegate?.OnRejectJoinRequest(message);

    void ILxChatJoinRequestCellViewDelegate.OnChatMessageTapPlayer(LxChatMessage message) =>
        RowDelegate?.OnChatMessageTapPlayer(message);

    public Task ShowWaitingSpinner(string text) => _wait.Show(text);

    public Task HideWaitingSpinner() => _wait.Hide();
}
