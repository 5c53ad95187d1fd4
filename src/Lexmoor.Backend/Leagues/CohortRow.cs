/*
 * Carries a league_cohorts row, whose insert takes its parameters from these property names.
 */
namespace Lexmoor.Backend;

internal sealed record CohortRow(string Id, string Board, long WeekStart, long Tier, long MaxCount, long CreatedAt);
