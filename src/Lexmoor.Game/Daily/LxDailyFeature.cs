/*
 * Declares the daily save sections, each with its name and the factory of its controller, and the
 * daily config types, which LxDailyAccess then looks up.
 */
namespace LexmoorSolitaire;

/// <summary>The daily features: their records of the save and their config documents.</summary>
internal sealed class LxDailyFeature : ILxFeature
{
    /// <summary>
    /// The follows names chain the sections: DailyChallengeData comes after
    /// AppliedNotificationsData, and DailyWordData after DailyChallengeData, so renaming a section
    /// also means changing the one that follows it.
    /// </summary>
    public IEnumerable<LxSaveSection> SaveSections =>
        [
            LxSaveSection.Of<LxDailyChallengeData, LxDailyChallengesController>(
                "DailyChallengeData",
                (owner, data) => new(owner, data),
                follows: "AppliedNotificationsData"
            ),
            LxSaveSection.Of<LxDailyWordData, LxDailyWordController>(
                "DailyWordData",
                (owner, data) => new(owner, data),
                follows: "DailyChallengeData"
            ),
        ];

    public IEnumerable<LxConfigCatalogue.Row> ConfigRows =>
        [
            new LxConfigCatalogue.Row<LxDailySpinnerConfig>(),
            new LxConfigCatalogue.Row<LxDailyChallengeConfig>(),
            new LxConfigCatalogue.Row<LxDailyWordConfig>(),
            new LxConfigCatalogue.Row<LxDailyLoginBonusConfig>(),
        ];
}
