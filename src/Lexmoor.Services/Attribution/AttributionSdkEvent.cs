namespace Lexmoor.Services;

/// <summary>A moment of play, named by a token that the attribution service issued.</summary>
public sealed record AttributionSdkEvent(string? Token)
{
    public Dictionary<string, string> CallbackParameters { get; } = [];
}
