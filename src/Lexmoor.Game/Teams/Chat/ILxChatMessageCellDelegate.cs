using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Receives taps on the lines of the chat.</summary>
public interface ILxChatMessageCellDelegate
{
    void OnChatMessageTapPlayer(LxChatMessage message);

    void OnChatMessageTapDelete(LxChatMessage message);
}
