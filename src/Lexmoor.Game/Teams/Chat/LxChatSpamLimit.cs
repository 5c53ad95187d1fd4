using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The limit on how fast a player may write to the chat.</summary>
public static class LxChatSpamLimit
{
    /// <summary>Records a send; the end of a silence when the player sent too many lines too fast, else null.</summary>
    public static DateTimeOffset? Record(List<DateTimeOffset> recent, DateTimeOffset now, LxTeamsConfig config)
    {
        recent.Add(now);
        var window = TimeSpan.FromSeconds(config.ChatMaxMessageIntervalSeconds);
        while (recent.Count >= config.ChatMaxMessageSpamCount && now - recent[0] > window)
            recent.RemoveAt(0);
        return recent.Count >= config.ChatMaxMessageSpamCount
            ? now + TimeSpan.FromSeconds(config.ChatMaxMessageBanTimeSeconds)
            : null;
    }
}
