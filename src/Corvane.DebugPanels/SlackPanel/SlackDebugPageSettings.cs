namespace Corvane.DebugPanels.SlackPanel;

/// <summary>Where a team chat channel would take messages and files; kept in the settings, never shown.</summary>
public sealed record SlackDebugPageSettings(string token, string channel, string channelDisplayName)
{
    public const string TokenKey = "debug.teamchat.token";
    public const string ChannelKey = "debug.teamchat.channel";
    public const string ChannelNameKey = "debug.teamchat.channelName";

    public static SlackDebugPageSettings FromSettings() =>
        new(Motor.Settings.Get(TokenKey), Motor.Settings.Get(ChannelKey), Motor.Settings.Get(ChannelNameKey));

    public override string ToString() => $"team chat {channelDisplayName}";
}
