/*
 * Adds 1 for each word it receives, whatever its content.
 */
namespace LexmoorSolitaire;

/// <summary>Every word.</summary>
public sealed class LxWordSubmittedTaskLogic : LxWordTaskLogic
{
    protected override int ProgressOf(LxWordStats word) => 1;
}
