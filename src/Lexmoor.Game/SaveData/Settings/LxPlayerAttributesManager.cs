using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>Turns facts about the device and the player into variables for remote queries.</summary>
public sealed class LxPlayerAttributesManager
{
    private readonly (string Key, string? Value)[] _baseParams =
    [
        ("language", BWHelpers.GetLanguage()),
        ("country", BWHelpers.GetCountry()),
        ("deviceOsVersion", Device.OsDescription.ToLowerInvariant()),
        ("deviceModel", Device.Model.ToLowerInvariant()),
        ("deviceType", Device.Type.ToLowerInvariant()),
    ];

    public void UpdateQueryParams(IDictionary<string, object> queryParams)
    {
        // A locale that names no language or country gives no variable: a query treats a null one as absent.
        foreach (var (key, value) in _baseParams)
            if (value is not null)
                queryParams[key] = value;

        var player = LxApp.Instance.PlayerData;
        if (player.PlayerAttributesSaveController.GetUaCampaign() is { } campaign)
            queryParams["uaCampaignAttr"] = campaign;
        queryParams["playerLevel"] = player.MainPath.UnlockedLevelIndex;
    }
}
