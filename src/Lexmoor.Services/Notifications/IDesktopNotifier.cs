namespace Lexmoor.Services;

/// <summary>The desktop's own notification service: a notice posted here shows while the game is out of sight.</summary>
public interface IDesktopNotifier
{
    /// <summary>The desktop's id of the notice, or null when it could not be posted.</summary>
    Task<uint?> ShowAsync(string title, string body);

    Task CloseAsync(uint id);
}
