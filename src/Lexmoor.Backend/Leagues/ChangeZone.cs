/*
 * Holds fractions, not percentages: 0.2 of 30 seats moves 6 places.
 */
namespace Lexmoor.Backend;

internal sealed record ChangeZone(double Promotion, double Demotion);
