using System.Globalization;
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>The avatar field of a game-server account: a bare number, or a JSON object as older releases wrote it.</summary>
public static class LxNakamaProfileAvatar
{
    public static string Encode(int playerAvatarId) => playerAvatarId.ToString(CultureInfo.InvariantCulture);

    /// <summary>Anything unreadable is avatar 0.</summary>
    public static AvatarData Decode(string? serializedData)
    {
        // A bare number, as every row of a league board carries, is no JSON object: it is read without the serializer
        // failing on it first, which a whole board after each level paid for with an exception a row.
        if (int.TryParse(serializedData, NumberStyles.Integer, CultureInfo.InvariantCulture, out var bare))
            return new(bare);
        try
        {
            return JsonConvert.DeserializeObject<AvatarData>(serializedData ?? "") ?? new(0);
        }
        catch (JsonException)
        {
            return GetTeamAvatarData(serializedData);
        }
    }

    public static AvatarData GetTeamAvatarData(string? teamAvatarId) =>
        new(int.TryParse(teamAvatarId, CultureInfo.InvariantCulture, out var id) ? id : 0);

    /// <summary>What an avatar field says.</summary>
    public sealed record AvatarData(int AvatarId);
}
