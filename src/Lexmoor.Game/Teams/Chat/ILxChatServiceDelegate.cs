using Lexmoor.Services;
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>Receives what the team chat does.</summary>
public interface ILxChatServiceDelegate
{
    void OnReceiveChatMessage(LxChatMessage message);

    void OnChatHistoryRefreshed();
}
