using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>One message of the team's chat, as the game holds it.</summary>
public sealed class LxChatMessage
{
    /// <summary>A line the player typed.</summary>
    public LxChatMessage(string text) => Content = new LxChatMessageContent { Message = text };

    /// <summary>A message to send, or one made here to show; the type goes into the content too.</summary>
    public LxChatMessage(UserAccount? user, LxChatMessageType messageType, LxChatMessageContent? content)
    {
        User = user;
        SenderId = user?.Id ?? "";
        Username = user?.Username ?? "";
        MessageType = messageType;
        Content = content;
        content?.MessageType = (int)messageType;
    }

    /// <summary>A message of the channel.</summary>
    /// <exception cref="Newtonsoft.Json.JsonException">Its content is not a content object.</exception>
    public LxChatMessage(ChatMessage message)
    {
        Content = LxChatMessageContent.FromJson(message.Content);
        // A client writes only code 0, and may claim no more for it than a line or an announcement: a content
        // that named a server code would be listed as a join or a kick of its writer.
        MessageType = (LxChatMessageType)(
            message.Code != 0 ? message.Code
            : Content is { MessageType: var type } && LxChatMessageTypes.MayBeWrittenByClient(type) ? type
            : 0
        );
        Id = message.MessageId;
        SenderId = message.SenderId;
        Username = message.Username;
        UserIdOne = message.UserIdOne ?? "";
        UserIdTwo = message.UserIdTwo ?? "";
        User = message.User;
        if (
            DateTime.TryParse(
                message.CreateTime,
                CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
                out var created
            )
        )
            CreatedTime = created;
    }

    public LxChatMessageContent? Content { get; }
    public UserAccount? User { get; set; }
    public string Id { get; } = "";
    public string SenderId { get; } = "";
    public string Username { get; } = "";
    public string UserIdOne { get; } = "";
    public string UserIdTwo { get; } = "";
    public LxChatMessageType MessageType { get; }
    public DateTime CreatedTime { get; } = DateTime.MinValue;

    /// <summary>The name to show: the sender's display name when known, else the name the server gives.</summary>
    public string SenderName => User is { DisplayName: { Length: > 0 } name } ? name : Username;

    public string ContentJson() => Content?.ToJson() ?? "{}";
}
