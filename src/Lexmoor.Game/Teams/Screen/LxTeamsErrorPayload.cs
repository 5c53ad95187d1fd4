using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>What a teams error dialog says.</summary>
public sealed record LxTeamsErrorPayload(string Header, string Body);
