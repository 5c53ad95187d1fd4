using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>What every line of the chat has: the message it shows.</summary>
public abstract class LxBaseChatMessageCellView : VtPanel
{
    public abstract Label MessageText { get; }

    public LxChatMessage? Message { get; private set; }
    public LxChatMessageCustomFilter? Filter { get; private set; }
    public string SenderID => Message?.SenderId ?? "";

    /// <summary>Where the cell reports a line it cannot read; it keeps quiet without one.</summary>
    /// <remarks>Unlike the view's own logger, which every view has, this one is there only when a caller asks for it.</remarks>
    public new VtLogger? Logger { get; set; }

    public void SetData(LxChatMessage message, LxChatMessageCustomFilter? filter)
    {
        (Message, Filter) = (message, filter);
        OnSetData();
    }

    protected abstract void OnSetData();

    protected static TeamsSystem? Teams => LxApp.Instance.TeamsService?.Teams;

    /// <summary>The portrait of a player as their account and stats tell it.</summary>
    protected static int PortraitOf(UserAccount? user) =>
        user is null ? 0
        : new LxPlayerMetadata(user).PlayerAvatarId is var chosen and not -1 ? chosen
        : LxNakamaProfileAvatar.Decode(user.AvatarUrl).AvatarId;
}
