namespace LexmoorSolitaire;

/// <summary>The card backs that the player owns, and the timed unlock of a seasonal one.</summary>
public sealed class LxCardBackData : ISaveModel
{
    /// <summary>Whether the seasonal back is worn while its unlock runs.</summary>
    public bool CardBackEquipped { get; set; } = true;

    /// <summary>On the clock of <see cref="LxCardBacksModel.GetCurrentLocalTime"/>.</summary>
    public DateTime CardBackExpireTime { get; set; } = DateTime.UnixEpoch;

    /// <summary>Empty for the default back.</summary>
    public CardBackId EquippedCardBack { get; set; }
    public HashSet<CardBackId> CardBackIds { get; set; } = [];
}
