namespace LexmoorSolitaire;

/// <summary>Keeps the profile, and makes one up for a player who has none.</summary>
public sealed class LxProfileSaveController : LxSaveController<LxProfileData>
{
    /// <summary>Every release knows the avatar ids below this.</summary>
    public const int OlderVersionAvatarCount = 36;

    public LxProfileSaveController(LxPlayerDataController persist, LxProfileData data)
        : base(persist, data)
    {
        if (string.IsNullOrEmpty(data.DisplayName))
            GenerateName();
    }

    public ProfileInfo GetProfile() => new(Data.DisplayName, Data.AvatarId);

    public string GetDisplayNameOr(string optionalName) => IsDefaultDisplayName() ? optionalName : Data.DisplayName;

    public bool IsDefaultDisplayName() =>
        Data.DisplayName.StartsWith(LxProfileData.DefaultDisplayNamePrefix, StringComparison.Ordinal);

    public bool IsModified() => Data.TimeUpdatedUtc != DateTime.MinValue;

    /// <summary>Replaces a portrait that the catalogue lacks by the first default one, and tells whether it did.</summary>
    public bool TrySetDefaultPortrait(LxPortraitsConfig portraitsConfig)
    {
        if (
            portraitsConfig.HasAvatarId(Data.AvatarId)
            || portraitsConfig.Portraits.Values.FirstOrDefault(portrait => portrait.IsDefault) is not { } fallback
        )
            return false;
        Update(Data.DisplayName, fallback.LegacyAvatarId, flagAsModified: false);
        return true;
    }

    public void Update(string name, int avatarId, bool flagAsModified)
    {
        (Data.DisplayName, Data.AvatarId) = (name, avatarId);
        if (flagAsModified)
            Data.TimeUpdatedUtc = Time.UtcNow;
        QueueSave();
    }

    private void GenerateName()
    {
        Data.TimeUpdatedUtc = DateTime.MinValue;
        Update(LxProfileData.GenerateName(), Dice.Shared.Next(OlderVersionAvatarCount), flagAsModified: false);
    }
}
