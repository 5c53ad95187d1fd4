namespace Lexmoor.Services;

/// <summary>What the game registers with the application search, kept as data: a description and its keywords.</summary>
public sealed class iOSAppSearchAsset
{
    public string Description { get; init; } = "";

    public IReadOnlyList<string> Keywords { get; init; } = [];
}
