namespace LexmoorSolitaire.Tests;

public sealed class CommandTextTests
{
    [Fact]
    public void ACommandReadsTheSameInTheLogAsItsText()
    {
        var table = new Table(Table.Level("C A T"));
        table.Lay("c");
        var command = Assert.IsType<LxMoveCardCommand>(table.Commands.Last());
        var card = command.Target;
        card.Loc = card.Loc with { X = 6.65f };

        var loc = card.Loc;
        var expected =
            $"Opcode: {command.Opcode}, Target: Letter: {card.Letter}, Loc: ({loc.X}, {loc.Y}, {loc.SortingOrder}), "
            + $"Location: {card.Location}, Available: {card.Available}, FaceUp: {card.FaceUp}, Id: {card.Id}";
        Assert.Equal(expected, command.ToString());
        // A log line writes the command straight into its own text, which must not end early in a short buffer.
        Assert.Equal($"[7] x > {expected}", $"[{7}] x > {command}");
        Assert.False(command.TryFormat(stackalloc char[expected.Length - 1], out _, default, null));
    }
}
