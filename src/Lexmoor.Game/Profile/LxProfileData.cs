using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>The name and portrait by which others know the player.</summary>
public sealed class LxProfileData : ISaveModel
{
    public const string DefaultDisplayNamePrefix = "Player-";

    public string DisplayName { get; set; } = "";

    /// <summary>A <see cref="LxPortraitConfig.LegacyAvatarId"/> of the catalogue.</summary>
    public int AvatarId { get; set; }

    /// <summary>The minimum value until the player edits the profile.</summary>
    public DateTime TimeUpdatedUtc { get; set; }

    public static string GenerateName() =>
        DefaultDisplayNamePrefix + Time.UtcNow.ToString("MMddhhmmssf", CultureInfo.InvariantCulture);
}
