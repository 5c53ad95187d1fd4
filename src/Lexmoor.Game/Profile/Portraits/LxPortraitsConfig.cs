/*
 * Holds the portraits by id and finds them by avatar number too, through an index that
 * OnAfterDeserialize builds; until that has run, no avatar number is found.
 */
namespace LexmoorSolitaire;

/// <summary>The catalogue of portraits.</summary>
[Synchronized]
public sealed class LxPortraitsConfig : VtConfig, ILxConfigDocument
{
    public static VtConfigFileRef FileRef => LxRemoteConfigService.Document<LxPortraitsConfig>("portraits");

    private static readonly VtLogger Logger = new(nameof(LxPortraitsConfig));

    /// <summary>The sprite shown when a portrait cannot be.</summary>
    [Synchronized]
    public string UnknownPortraitIconId = "";

    /// <summary>By portrait id. Order matters: the first default portrait is everyone's fallback.</summary>
    [Synchronized]
    public Dictionary<string, LxPortraitConfig> Portraits = [];

    private readonly Dictionary<int, string> _idsByAvatarId = [];

    public override void OnAfterDeserialize()
    {
        _idsByAvatarId.Clear();
        foreach (var (id, portrait) in Portraits)
        {
            var avatarId = portrait.LegacyAvatarId;
            // The first portrait with a number keeps it: if two entries carry 7, avatar 7 means
            // the earlier one, and the later can be reached by its id only.
            if (!_idsByAvatarId.TryAdd(avatarId, id))
                Logger.LogError($"Duplicate avatar id for {avatarId} between {_idsByAvatarId[avatarId]} and {id}!");
        }
        base.OnAfterDeserialize();
    }

    /// <summary>
    /// The null check comes first because a dictionary lookup throws on a null key.
    /// </summary>
    public LxPortraitConfig? GetPortrait(PortraitId portraitId) =>
        portraitId.Id is { } id ? Portraits.GetValueOrDefault(id) : null;

    public bool HasAvatarId(int avatarId) => _idsByAvatarId.ContainsKey(avatarId);

    public LxPortraitConfig? AvatarIdToPortraitConfig(int legacyAvatarId) =>
        GetPortrait(AvatarIdToPortraitId(legacyAvatarId));

    /// <summary>
    /// An unknown number gives an id holding null, which GetPortrait in turn answers with null.
    /// </summary>
    public PortraitId AvatarIdToPortraitId(int legacyAvatarId) => new(_idsByAvatarId.GetValueOrDefault(legacyAvatarId));
}
