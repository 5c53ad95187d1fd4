using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Receives what happens to the player's team while a teams screen is shown.</summary>
public interface ILxTeamsServiceDelegate
{
    void OnReceiveChatMessage(LxChatMessage message);

    void OnChatHistoryRefreshed();

    void OnTeamMemberListUpdated();

    void OnLeaveTeam();
}
