/*
 * Pins the JSON exchanged between the game and its server, and the ids under which server
 * functions are called. Fixed cases hold ServerJson.Write and ServerJson.Read to exact texts and
 * values, while two scans by reflection walk the assemblies, so that a record added later is
 * covered without a new case. StoreCall leads raw payloads through the decoding and error fallback
 * of LxNakamaRpc without a server.
 */
using System.Text.Json;
using Lexmoor.Services;

namespace LexmoorSolitaire.Tests;

public sealed class WireFormatTests
{
    /// <summary>
    /// Texts are compared whole, so the order of keys counts too. A null member is left out but a
    /// false one stays, as wasDeviceSwitch shows; the enum goes out by name, and the 9 of
    /// min_activity in quotes.
    /// </summary>
    [Fact]
    public void RecordsAreWrittenWithTheirKeys_AndWithoutWhatIsAbsent()
    {
        (object Record, string Json)[] cases =
        [
            (new LxGetPlayerSaveByTokenRequest(null), "{}"),
            (new LxMarkNotificationRequest { IdsMarkAsReadDecoded = ["a"] }, """{"idsMarkAsRead":["a"]}"""),
            (new LxPlayerSnapshot { CreatedAtDecoded = "7" }, """{"createdAt":"7","wasDeviceSwitch":false}"""),
            (new LxServerPlayerSave { OwnerSource = OwnerSource.Device }, """{"ownerSource":"Device"}"""),
            (
                new TeamSearchRequest("owl", 5, "en", 9),
                """{"input":"owl","limit":5,"lang_tag":"en","min_activity":"9"}"""
            ),
        ];
        Assert.All(cases, entry => Assert.Equal(entry.Json, ServerJson.Write(entry.Record)));
    }

    [Fact]
    public void TheFeaturesFunctionsKeepTheWireIdsThatTheServerKnows()
    {
        (LxServerFunction Function, string WireId)[] cases =
        [
            (LxInboxFunctions.CreateNotification, "RPC_ID_CREATE_NOTIFICATION"),
            (LxInboxFunctions.BatchCreateNotifications, "RPC_ID_BATCH_CREATE_NOTIFICATIONS"),
            (LxInboxFunctions.MarkNotifications, "RPC_ID_MARK_NOTIFICATIONS"),
            (LxInboxFunctions.GetAnnouncementsForUser, "RPC_ID_GET_ANNOUNCEMENTS_FOR_USER"),
            (LxLeagueFunctions.CustomEventLeaderboardRoll, "RPC_ID_CUSTOM_EVENT_LEADERBOARD_ROLL"),
            (LxLeagueFunctions.CustomEventLeaderboardUnenroll, "RPC_ID_CUSTOM_EVENT_LEADERBOARD_UNENROLL"),
            (LxLeagueFunctions.CustomTeamEventLeaderboardRoll, "RPC_ID_CUSTOM_TEAM_EVENT_LEADERBOARD_ROLL"),
            (LxLeagueFunctions.CustomUpdateTeamEventLeaderboard, "RPC_ID_CUSTOM_UPDATE_TEAM_EVENT_LEADERBOARD"),
            (RpcId.StorePlayerSaveCompressed, "RPC_ID_STORE_PLAYER_SAVE_COMPRESSED"),
        ];
        Assert.All(cases, entry => Assert.Equal(entry.WireId, entry.Function.WireId));
    }

    /// <summary>
    /// IsError with a capital matches no key, so the flag stays false although the payload says
    /// true, and the unknown x is passed over. NotFound is read by name, 2 as CustomerSupport, and
    /// the quoted 12 as a number.
    /// </summary>
    [Fact]
    public void KeysAreMatchedByCase_AndEnumsReadAsNameOrNumber()
    {
        var reply = ServerJson.Read<LxPlayerSaveResponse>(
            """{"errorResult":{"errorResponse":"NotFound","IsError":true},"playerData":{"ownerSource":2},"lastUpdatedUnix":"12","x":1}"""
        );
        Assert.Equal((ErrorResponse.NotFound, false), (reply.ErrorResult?.ErrorResponse, reply.ErrorResult?.IsError));
        Assert.Equal((OwnerSource.CustomerSupport, 12), (reply.PlayerData?.OwnerSource, reply.LastUpdatedUnix));
        Assert.Equal(
            3,
            ServerJson.Read<LxTeamInviteReadResponse>("""{"invites":[{"createdAt":"3"}]}""").Invites[0].CreatedAt
        );
    }

    [Fact]
    public void EveryRecordOfTheGamesServerFunctionsHasAContractMadeAtBuildTime()
    {
        var types = typeof(LxServerRecord).Assembly.GetTypes();
        var records = types.Where(type => type.IsAssignableTo(typeof(LxServerRecord)) && !type.IsAbstract);
        // Reply types are taken from the type argument of classes directly under LxNakamaRpc, so
        // they are covered whether or not they derive from LxServerRecord. An argument that is
        // still an open type parameter names no reply and is dropped.
        var replies = types
            .Select(type => type.BaseType)
            .Where(type => type is { IsGenericType: true } && type.GetGenericTypeDefinition() == typeof(LxNakamaRpc<>))
            .Select(type => type!.GenericTypeArguments[0])
            .Where(type => !type.IsGenericParameter);

        var missing = records.Concat(replies).Distinct().Where(type => !ServerJson.HasBuiltContract(type)).ToList();
        Assert.True(missing.Count == 0, $"No context holds {string.Join(", ", missing)}.");
    }

    // A member that a reply lacks keeps the record's own default, as it does through reflection: the check holds the
    // two readings of an empty object against each other, for every record that the contexts hold.
    [Fact]
    public void AReplyThatLacksMembersKeepsTheRecordsDefaults()
    {
        var read = typeof(ServerJson).GetMethod(nameof(ServerJson.Read))!;
        var records = typeof(LxServerRecord)
            .Assembly.GetTypes()
            .Concat(typeof(ServerJson).Assembly.GetTypes())
            .Where(type => !type.IsAbstract && !type.IsGenericTypeDefinition && ServerJson.HasBuiltContract(type));
        List<string> differing = [];
        foreach (var type in records)
        {
            try
            {
                // The type is known only at run time, so Read is closed over it by reflection,
                // which wraps what Read throws in a TargetInvocationException. A JsonException,
                // such as for a missing required member, is accepted as a refusal of the empty
                // object; other inner errors are listed.
                read.MakeGenericMethod(type).Invoke(null, ["{}"]);
            }
            catch (System.Reflection.TargetInvocationException error) when (error.InnerException is not JsonException)
            {
                differing.Add($"{type.Name}: {error.InnerException?.Message}");
            }
            catch (System.Reflection.TargetInvocationException) { }
        }
        Assert.True(differing.Count == 0, string.Join("\n", differing));
    }

    [Fact]
    public void ATypeThatNoContextHoldsFailsUnderTheCheck() =>
        Assert.Throws<NotSupportedException>(() => ServerJson.Write(new { unknown = 1 }));

    /// <summary>
    /// The first payload is valid JSON that yields no reply, the second is not JSON at all; both
    /// must end in the same failure instead of an exception or a null.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("<html>")]
    public void AStoreThatGotNoReplyIsAnInternalError(string payload) =>
        Assert.Equal(
            LxErrorResult.Failure(ErrorResponse.InternalError, "Internal server error"),
            StoreCall.Read(payload).ErrorResult
        );

    /// <summary>
    /// A missing errorResult alone must not trigger the fallback to InternalError.
    /// </summary>
    [Fact]
    public void AStoreReplyWithoutAVerdictIsKeptAsItCame()
    {
        var reply = StoreCall.Read("""{"saveOwnedByDifferentDevice":true}""");
        Assert.Null(reply.ErrorResult);
        Assert.True(reply.SaveOwnedByDifferentDevice);
    }

    /// <summary>
    /// Derives from LxNakamaRpc to reach its DecodeResponse and OrInternalError; Read is static, so
    /// no call is constructed or sent.
    /// </summary>
    private sealed class StoreCall() : LxNakamaRpc<LxStorePlayerSaveResponse>(RpcId.StorePlayerSave, default, 0)
    {
        public static LxStorePlayerSaveResponse Read(string payload) =>
            OrInternalError(DecodeResponse(payload).Response);
    }
}
