using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Receives the answers to join requests listed in the chat.</summary>
public interface ILxChatJoinRequestCellViewDelegate
{
    void OnAcceptJoinRequest(LxChatMessage message);

    void OnRejectJoinRequest(LxChatMessage message);

    void OnChatMessageTapPlayer(LxChatMessage message);
}
