/*
 * Keeps one cohort's rows and turns them into leaderboard snapshots. A bot league needs a ghost
 * factory at construction: UpdateScore then scores the bots and merges the player in, and the bots
 * can be saved and restored. A real league goes through the async methods, which send or read a
 * score and pass the board to UpdateCohortWithRealLeagueScores. Both routes overwrite the same
 * _cachedPlayers array, and GetLeaderboardData wraps that array with the latest cohort fields.
 */
using System.Collections.Concurrent;
using Lexmoor.Services;
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>
/// The player's cohort in one solo league: bots scored at the player's time in a bot league, the server's rows in a
/// real one. The rows are one array, in rank order, that every snapshot shares.
/// </summary>
public sealed class LxLeaderboardModel
{
    public const int AvatarCount = 32;

    private static readonly VtLogger Logger = new(nameof(LxLeaderboardModel));

    /// <summary>
    /// Its length is fixed at the bucket's MaxPlayers, and unused slots hold Empty rather than
    /// null.
    /// </summary>
    private readonly LxLeaderboardPlayerData[] _cachedPlayers;
    private readonly LxLeagueBucketConfig _bucketConfig;
    private readonly LxLeagueGhostFactory? _ghostProvider;
    /// <summary>
    /// Null in a real league, which is how the bot methods tell the two kinds apart.
    /// </summary>
    private readonly List<LxLeagueGhostData>? _ghostPlayers;
    /// <summary>
    /// A working list, refilled and sorted on each score update, so the order of _ghostPlayers
    /// stays the one that is saved.
    /// </summary>
    private readonly List<LxLeagueGhostData> _ghostRankings = [];
    /// <summary>
    /// This and the fields below are set only from a server board, and stay at their defaults until
    /// one has been read.
    /// </summary>
    private int _numPlayers;
    private string? _cohortId;
    private long _eventEndUnix;
    private int _lastFetchedRank;
    private bool _canClaim;
    private bool _canRoll;
    private int _currentTier;

    public LxLeaderboardModel(LxLeagueBucketConfig bucketConfig, LxLeagueGhostFactory? ghostProvider)
    {
        _bucketConfig = bucketConfig;
        _cachedPlayers = [.. Enumerable.Repeat(LxLeaderboardPlayerData.Empty, bucketConfig.MaxPlayers)];
        _ghostProvider = ghostProvider;
        _ghostPlayers = ghostProvider?.GenerateOpponents(bucketConfig.Type, bucketConfig.MaxPlayers, AvatarCount);
    }

    private static string LocalPlayerId => LxApp.Instance.PlayerId;

    /// <summary>
    /// A missing client is raised as an exception, whereas a board that could not be had comes back
    /// from the calls below as null.
    /// </summary>
    private static LxHiroEventLeaderboardsService Boards =>
        LxApp.Instance.EventLeaderboardsService
        ?? throw new InvalidOperationException("There is no event leaderboards client.");

    /// <summary>
    /// A snapshot without rows or cohort, for when no model has been filled. The rank is the
    /// player's on the given board, or -1 without a board or without a row on it.
    /// </summary>
    public static LxLeaderboardData DefaultLeaderboard(LxLeagueBucketConfig bucketConfig, EventLeaderboard? board) =>
        new(
            LocalPlayerId,
            bucketConfig.Type,
            bucketConfig.PromotionThreshold,
            bucketConfig.DemotionThreshold,
            null,
            null,
            0,
            null,
            -1,
            false,
            false,
            null,
            0,
            board is null ? -1 : GetPlayerRank(board, LocalPlayerId),
            LxServerTime.GetCurrentTimeUtc()
        );

    public static int GetPlayerRank(EventLeaderboard board, string localPlayerId) =>
        board.Scores.FirstOrDefault(score => score.Id == localPlayerId)?.Rank ?? -1;

    /// <summary>
    /// The snapshot carries the live row array, so a later score update also changes the rows seen
    /// through snapshots already handed out.
    /// </summary>
    public LxLeaderboardData GetLeaderboardData() =>
        new(
            LocalPlayerId,
            _bucketConfig.Type,
            _bucketConfig.PromotionThreshold,
            _bucketConfig.DemotionThreshold,
            _cachedPlayers,
            null,
            _numPlayers,
            _cohortId,
            _currentTier,
            _canClaim,
            _canRoll,
            null,
            _eventEndUnix,
            _lastFetchedRank,
            LxServerTime.GetCurrentTimeUtc()
        );

    /// <summary>
    /// Takes the earlier score and the start time from the player's league data, so elapsed time
    /// runs from the player's own start to the present server time.
    /// </summary>
    public LxLeaderboardPlayerData UpdateScore(
        LxLeaguePlayerData playerData,
        string displayName,
        int avatarId,
        int score
    ) =>
        UpdateScore(
            displayName,
            avatarId,
            score,
            playerData.CurrentScore,
            LxServerTime.GetCurrentTimeUtc() - playerData.TimeStartedUtc
        );

    /// <summary>Scores the bots at the player's elapsed time and seats the player among them.</summary>
    public LxLeaderboardPlayerData UpdateScore(
        string playerName,
        int avatarId,
        int score,
        int previousScore,
        TimeSpan timeElapsed
    )
    {
        var ghosts = _ghostPlayers ?? throw new InvalidOperationException("A real league has no bots to score.");
        var names = LxLeagueGhostFactory.GetGeneratedPlayerNames();
        var elapsed = WholeSeconds(timeElapsed);
        _ghostRankings.Clear();
        foreach (var ghost in ghosts)
        {
            ghost.SetElapsedTime(elapsed);
            _ghostRankings.Add(ghost);
        }
        // The merge below relies on this order putting the bots with the highest Brilliance first.
        _ghostRankings.Sort();

        var total = previousScore + score;
        LxLeaderboardPlayerData? player = null;
        var cursor = 0;
        // Merges the sorted bots with the player in one pass. With a total of 50 and bots at 70,
        // 50 and 30, the first two take slots 1 and 2 if the tied bot reached 50 by now, the
        // player takes 3, and the last bot 4. Once the player is seated the remaining bots follow
        // without comparison, and leftover slots become Empty.
        for (var slot = 0; slot < _cachedPlayers.Length; slot++)
        {
            var candidate = cursor < _ghostRankings.Count ? _ghostRankings[cursor] : null;
            if (
                candidate is not null
                && (
                    player is not null
                    || candidate.Brilliance > total
                    || (candidate.Brilliance == total && candidate.ScoreTimestamp <= elapsed)
                )
            )
            {
                // The id is the bot's place among the bots, counted from 0, so the same bot can
                // carry another id after the next update.
                _cachedPlayers[slot] = new(
                    cursor.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    names[candidate.GeneratedNameIndex],
                    candidate.AvatarIndex,
                    candidate.Brilliance,
                    slot + 1,
                    -1,
                    -1
                );
                cursor++;
            }
            else if (player is null)
                _cachedPlayers[slot] = player = new(LocalPlayerId, playerName, avatarId, total, slot + 1, -1, -1);
            else
                _cachedPlayers[slot] = LxLeaderboardPlayerData.Empty;
        }
        // When bots ahead of the player fill all the slots, the player has no row in the array.
        // The returned row then names the last place, such as 30 in a cohort of 30.
        return player ?? new(LocalPlayerId, playerName, avatarId, total, _cachedPlayers.Length, -1, -1);
    }

    /// <summary>The place the score would finish on if only the bots moved, to the end of the league.</summary>
    public int GetPredictedRank(int currentScore, int leagueTimeSeconds, int playerUpdatedTimeSeconds)
    {
        // The player's score and its time stay fixed while each bot is read at the league time
        // given. After sorting, two entries ahead of the player mean index 2 and so rank 3.
        var ghosts = _ghostPlayers ?? throw new InvalidOperationException("A real league has no bots to predict.");
        var player = new LxScoreTimestamp(currentScore, playerUpdatedTimeSeconds);
        var scores = ghosts.Select(ghost => ghost.GetScoreAtTime(leagueTimeSeconds)).Append(player).ToList();
        scores.Sort();
        return scores.IndexOf(player) + 1;
    }

    /// <summary>
    /// Saves the four values that GetGhostPlayerDataByIndex needs to rebuild a bot, not its score.
    /// A real league gives an empty array.
    /// </summary>
    public LxLeagueGhostSaveData[] GetSerializedGhostPlayerData() =>
        [
            .. (_ghostPlayers ?? []).Select(ghost => new LxLeagueGhostSaveData(
                ghost.NtilePool,
                ghost.NtilePosition,
                ghost.GeneratedNameIndex,
                ghost.AvatarIndex
            )),
        ];

    /// <summary>Puts the saved bots back. A saved set that does not fit this cohort is refused, and the fresh bots stay.</summary>
    /// <returns>False when the saved set could not be used, so that the caller saves the fresh one instead.</returns>
    public bool SetSeralizedGhostPlayerData(LxLeagueGhostSaveData[] ghostData)
    {
        if (_ghostPlayers is not { } ghosts || _ghostProvider is not { } provider)
            return false;
        var nameCount = LxLeagueGhostFactory.GetGeneratedPlayerNames().Length;
        // The whole set is checked before any bot is replaced, so a refusal leaves the fresh
        // cohort intact. A longer set is accepted, and its surplus entries are not used.
        if (
            ghostData.Length < ghosts.Count
            || ghostData.Any(ghost =>
                ghost.GeneratedNameIndex < 0
                || ghost.GeneratedNameIndex >= nameCount
                || ghost.NtilePool is < 0 or >= LxLeagueGhostFactory.PoolCount
                || ghost.NtilePosition < 0
            )
        )
        {
            Logger.Warn($"The saved league bots ({ghostData.Length}) do not fit the cohort; drawing new ones.");
            return false;
        }
        var first = ghosts.Count > 0 ? ghosts[0] : null;
        // A match on the first bot's pool, position and name is taken as the saved set being in
        // place already, and the rebuilding is skipped.
        if (
            first is not null
            && (first.NtilePool, first.NtilePosition, first.GeneratedNameIndex)
                == (ghostData[0].NtilePool, ghostData[0].NtilePosition, ghostData[0].GeneratedNameIndex)
        )
            return true;
        for (var i = 0; i < ghosts.Count; i++)
        {
            var saved = ghostData[i];
            ghosts[i] = provider.GetGhostPlayerDataByIndex(
                saved.NtilePool,
                saved.NtilePosition,
                saved.GeneratedNameIndex,
                saved.AvatarIndex
            );
        }
        return true;
    }

    public async Task<LxLeaderboardPlayerData?> UpdateScoreRealServerAsync(int score)
    {
        // Below 1 there is nothing to add, so the board is only read. A null board leaves the
        // cohort's rows as they were.
        var board =
            score < 1
                ? await Boards.GetEventLeaderboardAsync(false, false)
                : await Boards.AddScoreEventLeaderboardAsync(score);
        return board is null ? null : UpdateCohortWithRealLeagueScores(board);
    }

    /// <summary>
    /// Sends the score even when it is 0, unlike UpdateScoreRealServerAsync.
    /// </summary>
    public async Task<LxLeaderboardPlayerData?> UpdateScoreAndReturnUpdatedLeaderboardAsync(int score) =>
        await Boards.AddScoreEventLeaderboardAsync(score) is { } board ? UpdateCohortWithRealLeagueScores(board) : null;

    /// <summary>
    /// Joins a cohort of the given tier, then submits the score and returns the player's row. Null
    /// means that no row was obtained: tier 0, no current board, an active cohort of another tier,
    /// no server or response, an error response, or a failed score update.
    /// </summary>
    public async Task<LxLeaderboardPlayerData?> EnrollAndUpdateScoreRealServerAsync(
        int newTier,
        int score,
        EventLeaderboard? currentLeaderboard
    )
    {
        if (newTier == 0)
        {
            Logger.LogError("Cannot enroll player because Tier is not set");
            return null;
        }
        if (currentLeaderboard is null)
            return null;
        // Only an active cohort blocks enrolling. In the same tier the score is still submitted to
        // it; in another tier nothing is sent.
        if (!string.IsNullOrEmpty(currentLeaderboard.CohortId) && currentLeaderboard.IsActive)
        {
            if (currentLeaderboard.Tier == newTier)
            {
                Logger.LogError("Player is already in a cohort while attempting to enroll.");
                return await UpdateScoreAndReturnUpdatedLeaderboardAsync(score);
            }
            Logger.LogError(
                "Player is already in a cohort while attempting to enroll."
                    + $" Expected tier: {newTier}, Actual tier: {currentLeaderboard.Tier}"
            );
            return null;
        }

        var app = LxApp.Instance;
        var profile = app.PlayerData.PlayerProfile.GetProfile();
        // A player with an empty or default name gets a generated one, saved to the profile before
        // enrolling. The profile and avatar updates are started without being awaited, so
        // enrolling does not depend on their outcome.
        var name = GetBotNameIfDefault(profile.DisplayName);
        if (name != profile.DisplayName)
            app.PlayerData.PlayerProfile.Update(name, profile.AvatarId, flagAsModified: true);
        app.GameServer?.UpdateServerProfileAsync(name, profile.AvatarId).Forget();
        app.PlayerStatsService?.QueueUpdatePlayerAvatarId(profile.AvatarId);
        app.PlayerStatsService?.UpdatePendingStats().Forget();
        if (app.GameServer is not { } server || await server.LeaderboardEnrollPlayerAsync(newTier) is not { } response)
            return null;
        if (response.ErrorResult is { IsError: true })
            return null;
        return await UpdateScoreAndReturnUpdatedLeaderboardAsync(score);
    }

    /// <summary>Copies the board's rows into the cohort; blank placeholders of the server are left out.</summary>
    public LxLeaderboardPlayerData? UpdateCohortWithRealLeagueScores(EventLeaderboard board)
    {
        LxLeaderboardPlayerData? player = null;
        var slot = 0;
        var placeholders = 0;
        // Rows are kept in the board's order with the server's ranks; nothing is sorted here.
        foreach (var entry in board.Scores)
        {
            if (entry.Score == 0 && string.IsNullOrEmpty(entry.DisplayName) && string.IsNullOrEmpty(entry.AvatarUrl))
            {
                placeholders++;
                continue;
            }
            // Tested after placeholders are skipped, so 50 entries with 20 blanks fit a cohort of
            // 30, while a 31st real row is raised.
            if (slot >= _cachedPlayers.Length)
                throw new InvalidOperationException(
                    $"The board holds more than the {_cachedPlayers.Length} players of the cohort."
                );
            var row = Extensions.ConvertToLeaderboardPlayerData(entry, LocalPlayerId);
            _cachedPlayers[slot++] = row;
            if (entry.Id == LocalPlayerId)
            {
                // Written only when the player's row is found, so a board without it leaves the
                // previous rank standing.
                _lastFetchedRank = row.CurrentRank;
                player = row;
            }
        }
        // A board that shrank since the last read leaves no stale rows behind.
        for (; slot < _cachedPlayers.Length; slot++)
            _cachedPlayers[slot] = LxLeaderboardPlayerData.Empty;
        // Counts the real rows only: 50 entries with 20 placeholders give 30.
        _numPlayers = board.Scores.Count - placeholders;
        (_cohortId, _eventEndUnix, _canClaim, _canRoll, _currentTier) = (
            string.IsNullOrEmpty(board.CohortId) ? null : board.CohortId,
            board.ExpiryTimeSec,
            board.CanClaim,
            board.CanRoll,
            board.Tier
        );
        if (player is null)
            Logger.LogError("Player is not in a league!");
        return player;
    }

    /// <summary>
    /// Keeps a name the player has chosen; an empty or default one is replaced by a random pick
    /// from the bots' names.
    /// </summary>
    public static string GetBotNameIfDefault(string currentName)
    {
        if (!string.IsNullOrEmpty(currentName) && !LxApp.Instance.PlayerData.PlayerProfile.IsDefaultDisplayName())
            return currentName;
        var names = LxLeagueGhostFactory.GetGeneratedPlayerNames();
        return names[Dice.Shared.Next(names.Length)];
    }

    /// <summary>
    /// Drops the fraction, so 59.9 seconds give 59. Clamping comes before the cast because a double
    /// outside the int range has no dependable int value: an elapsed time counted from the year 1
    /// exceeds 60 billion seconds and becomes 2147483647.
    /// </summary>
    private static int WholeSeconds(TimeSpan span) =>
        double.IsInfinity(span.TotalSeconds)
            ? int.MinValue
            : (int)Math.Clamp(span.TotalSeconds, int.MinValue, int.MaxValue);

    /// <summary>Turns a row of the server's board into a row of the game's.</summary>
    public static class Extensions
    {
        public static LxLeaderboardPlayerData ConvertToLeaderboardPlayerData(EventScore entry, string localPlayerId)
        {
            // The avatar from the profile text is the fallback; one found in the score's metadata
            // wins.
            var decoded = LxNakamaProfileAvatar.Decode(entry.AvatarUrl).AvatarId;
            var name = string.IsNullOrEmpty(entry.DisplayName) ? LxProfileData.GenerateName() : entry.DisplayName;
            var avatar = TryGetAvatarIdFromMetadata(entry, out var fromMetadata) ? fromMetadata : decoded;
            return new(entry.Id, name, avatar, (int)entry.Score, entry.Rank, -1, -1);
        }

        // The board is read again after every level, and its rows carry the same few texts, so each is read once.
        private const int MostMetadataKept = 256;
        /// <summary>
        /// Shared by all models and keyed by the raw metadata text. Once 256 texts are held, new
        /// ones are parsed on each call and none is dropped.
        /// </summary>
        private static readonly ConcurrentDictionary<string, int> AvatarOfMetadata = new();

        public static bool TryGetAvatarIdFromMetadata(EventScore entry, out int avatarId)
        {
            avatarId = -1;
            if (string.IsNullOrEmpty(entry.Metadata))
                return false;
            if (!AvatarOfMetadata.TryGetValue(entry.Metadata, out avatarId))
            {
                // Unreadable metadata is kept as -1 too, so the same bad text is not parsed again
                // while it is held.
                avatarId = ReadAvatarId(entry.Metadata);
                if (AvatarOfMetadata.Count < MostMetadataKept)
                    AvatarOfMetadata[entry.Metadata] = avatarId;
            }
            return avatarId >= 0;
        }

        /// <summary>
        /// Gives -1 for malformed JSON, for a JSON null, and for metadata without an avatar, where
        /// the class's own default of -1 remains.
        /// </summary>
        private static int ReadAvatarId(string metadata)
        {
            try
            {
                return JsonConvert.DeserializeObject<LxEventLeaderboardScoreMetadata>(metadata)?.AvatarId ?? -1;
            }
            catch (JsonException)
            {
                return -1;
            }
        }
    }
}
