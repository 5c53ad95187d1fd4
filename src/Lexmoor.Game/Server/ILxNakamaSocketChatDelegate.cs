using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Receives the chat messages that arrive on the socket.</summary>
public interface ILxNakamaSocketChatDelegate
{
    void OnReceiveMessage(ChatMessage message);
}
