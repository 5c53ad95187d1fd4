/*
 * Reads the packed ramps once, when constructed, and finds each by its asset key, so a later
 * change on disk needs a new instance. Playable numbers the levels of both ramps from 1.
 */
using LexmoorSolitaire;

namespace Lexmoor.Content;

/// <summary>The levels as they lie in content/levels.</summary>
public sealed class ShippedRamps
{
    public static string Folder => Repository.Content("levels");

    public IReadOnlyList<LxRampPlan> All { get; } = LxRampPacker.Read(Folder);
    public LxRampPlan Main => Ramp(LxRampManager.MainRampAssetKey);
    public LxRampPlan Local => Ramp(LxRampManager.LocalRampAssetKey);
    public LxRampPlan Mastery => Ramp(LxRampManager.MasteryRampAssetKey);
    public LxRampPlan Replay => Ramp(LxRampManager.ReplayLayoutsRampAssetKey);

    /// <summary>The main ramp and then the mastery ramp.</summary>
    public IEnumerable<ShippedLevel> Playable =>
        Main
            .Levels.Select((level, index) => new ShippedLevel(level, index + 1, IsMastery: false))
            .Concat(Mastery.Levels.Select((level, index) => new ShippedLevel(level, index + 1, IsMastery: true)));

    /// <summary>
    /// Throws when the ramp is missing or its id occurs twice, rather than giving back null.
    /// </summary>
    private LxRampPlan Ramp(string id) => All.Single(ramp => ramp.Data.Id == id);
}
