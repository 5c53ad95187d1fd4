namespace LexmoorSolitaire;

/// <summary>What the inbox's error dialog says, and whether the message stays in sight under it.</summary>
public sealed record InboxMessageErrorParameters(
    bool ShowInboxMessageLayer,
    string? MessageHeader = null,
    string? MessageBody = null
);
