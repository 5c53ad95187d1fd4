/*
 * Puts one slip into a shipped document and expects the content check to name it, then confirms
 * that the unchanged documents give no problem.
 */
using Lexmoor.Content;

namespace LexmoorSolitaire.Tests;

public sealed class ContentCheckTests : ConfigFixture
{
    [Theory]
    [InlineData("Config/economy_core.json", "UndoButtonCosts", "UndoButonCosts", "unknown key UndoButonCosts")]
    [InlineData("Config/products.json", "\"contentType\"", "\"contenttype\"", "unknown key products.piggy_bank")]
    [InlineData("Config/game_features.json", "PvBMode", "PvbMood", "PvbMood")]
    [InlineData("Config/welcome_back.json", "welcome_back_gift", "no_gift", "bundle \"no_gift\" does not exist")]
    [InlineData("Config/letter_bags.json", "\"Qu\"", "\"QU\"", "letter \"QU\" does not exist")]
    [InlineData("FromResources/GameData.json", "false", "0", "RevealCardsImmediately is not a valid Boolean")]
    [InlineData("FromResources/GameData.json", "\"OWL\"", "\"OWLX\"", "word \"OWLX\" does not exist")]
    public void A_slip_in_a_document_is_reported(string path, string right, string wrong, string expected)
    {
        var file = VtMotorFolders.StreamingAssets.AddFile(path);
        // `Replace` is case-sensitive and changes every occurrence. If `right` no longer occurs in
        // the document, nothing is changed and the test fails for want of a problem, so these rows
        // must follow the shipped content.
        Write(file, VtFileUtil.LoadText(file).Replace(right, wrong));

        // Other problems may be reported too, since one slip can break several rules.
        Assert.Contains(ContentCheck.FindConfigProblems(), problem => problem.Contains(expected));
    }

    [Fact]
    public void The_shipped_documents_have_no_problem() => Assert.Empty(ContentCheck.FindConfigProblems());
}
