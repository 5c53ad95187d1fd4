using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Which team and which player a confirmation is about.</summary>
/// <param name="ToJoin">The player leaves to join another team, which the leave confirmation says.</param>
public sealed record TeamConfirmationDialogPayload(Team ThisTeam, TeamMember? AffectedUser, bool ToJoin = false);
