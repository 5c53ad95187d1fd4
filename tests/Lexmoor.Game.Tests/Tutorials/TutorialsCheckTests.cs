/*
 * Checks tutorial steps against the shipped main ramp: the shipped steps must give no problem, and
 * a step with one fault must give exactly one. Each faulty case is a piece of config text that is
 * wrapped into a one-step config, parsed and searched for problems.
 */
using Lexmoor.Content;

namespace LexmoorSolitaire.Tests;

public sealed class TutorialsCheckTests : AppTest
{
    /// <summary>
    /// A valid condition for cases whose fault lies elsewhere; without it the missing
    /// EnterConditions would be a problem too.
    /// </summary>
    private const string InLevel2 = "EnterConditions: [{ Type: 'IsPlayingLevel', Data: 'level_002' }]";

    [Fact]
    public void TheShippedStepsHaveNoProblem() => Assert.Empty(TutorialsCheck.FindInShippedRamps());

    [Theory]
    [InlineData("Repeatable: true", "no EnterConditions")]
    [InlineData("EnterConditions: [{ Type: 'CardsDelt' }]", "condition that does not exist")]
    [InlineData("EnterConditions: [{ Type: 'StepsComplete', Data: ['nobody'] }]", "the step \"nobody\"")]
    [InlineData("EnterConditions: [{ Type: 'InState', Data: 'LxStatePuzzleExit' }]", "the state")]
    [InlineData("EnterConditions: [{ Type: 'IsPlayingLevel', Data: 'level_2' }]", "level that does not exist")]
    [InlineData(InLevel2 + ", WiggleTileId: 'Tableau Tile (O 1)'", "the object")]
    [InlineData(InLevel2 + ", ExitConditions: [{ Type: 'TableauCleared' }]", "does not limit the input")]
    [InlineData(InLevel2 + ", ConfirmDialogText: 'Hi', OnlyClickableObjects: ['Draw Pile']", "its own dialog")]
    [InlineData(
        InLevel2 + ", OnlyClickableObjects: ['Draw Pile'], ExitConditions: [{ Type: 'NumCardsInDrawPile', Data: 0 }]",
        "one draw"
    )]
    public void AFaultyStepIsFound(string fields, string problem)
    {
        var steps = LxTutorialConfig.Parse($"{{ TutorialSteps: [{{ Id: 'step', {fields} }}] }}", "test");

        // Single also fails when a case sets off a second problem, so each case must hold one
        // fault only.
        Assert.Contains(problem, Assert.Single(new TutorialsCheck(new ShippedRamps().Main, steps, new()).Find()));
    }
}
