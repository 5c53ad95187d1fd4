/*
 * Feeds hand-made chat lines to a single chat cell and reads back the name it prints and what its
 * delete button does. The naming test needs a real session, because it renames the player and
 * founds a team before the cell looks for names outside the line itself. The delete test needs
 * only a panel with a listener, which records what it is told. Both fill the addressables manager
 * before they build a cell.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

/// <summary>Who a line of the team chat says wrote it.</summary>
public sealed class TeamChatLineTests : ServerTest
{
    [Fact]
    public void ALineSaysYouOnlyWhenItsAccountIsThePlayers_ElseTheTeamsNameForAMember_ElseItsOwn()
    {
        App.AddressablesManager = new LxAddressableManager(App, null!);
        App.AddressablesManager.InitPortraitAssets();
        // The new name differs from the username wren1 and from the Wren Old of the line's
        // account, so a cell that prints Wren cannot have taken it from the line.
        Await(Server.Client.UpdateAccountAsync(Me.Session, "Wren", null));
        FoundTeam("Owls");
        var me = App.PlayerId;
        var cell = new LxChatMessageCellView(null, isOwn: true);

        // One cell serves all the rows, so each SetData also has to replace the name that the row
        // before it left.
        foreach (
            var (line, name) in new[]
            {
                (Line(me, "wren1", new UserAccount(me, "wren1", "Wren Old")), "You"),
                // A line of the listed history comes without its account.
                (Line(me, "wren1", null), "Wren"),
                (Line("gone", "old1", new UserAccount("gone", "old1", "Old Friend")), "Old Friend"),
                (Line("gone", "old1", null), "old1"),
            }
        )
        {
            cell.SetData(line, null);
            Assert.Equal(name, cell.PlayerNameText.Text);
        }
    }

    [Fact]
    public void ALinesDeleteButtonStaysHidden_AndAskedAnywayItTellsWhoListensWhichLine()
    {
        App.AddressablesManager = new LxAddressableManager(App, null!);
        App.AddressablesManager.InitPortraitAssets();
        var listener = new Deletions();
        var panel = new LxTeamsChatPanel { LineDelegate = listener };
        var cell = new LxChatMessageCellView(panel, isOwn: false);
        var line = Line("ann", "ann1", new UserAccount("ann", "ann1", "Ann"));

        // Switched on first, so the check below proves that SetData hides the button and not
        // merely that it began hidden.
        cell.DeleteButton.Node.SetActive(true);
        cell.SetData(line, null);
        Assert.False(cell.DeleteButton.Node.ActiveSelf);

        cell.DeleteButton.Press();
        Assert.Equal([line], listener.Deleted);

        // Without a listener the press has to pass quietly; the list still holds just the line
        // from the first press.
        panel.LineDelegate = null;
        cell.DeleteButton.Press();
        Assert.Single(listener.Deleted);
    }

    private sealed class Deletions : ILxChatMessageCellDelegate
    {
        public List<LxChatMessage> Deleted { get; } = [];

        public void OnChatMessageTapPlayer(LxChatMessage message) { }

        public void OnChatMessageTapDelete(LxChatMessage message) => Deleted.Add(message);
    }

    private static LxChatMessage Line(string senderId, string username, UserAccount? user) =>
        new(new ChatMessage("m", "c", 0, """{"message":"hi"}""", senderId, username, "", User: user));
}
