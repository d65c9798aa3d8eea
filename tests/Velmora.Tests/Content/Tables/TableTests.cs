/*
 * Tests the two readers behind the game's tables: Formula, which turns text into a function of a
 * level, and Table.Parse, which turns CSV text into records. Formula tests compare values or
 * expect a FormatException. Table tests parse short inline texts into the private records below,
 * whose parameters match the columns by name, ignoring case. A bad cell must raise an
 * InvalidDataException whose message opens with the file and row.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class TableTests : EngineTest
{
    /// <summary>
    /// Powers bind tighter than the minus sign, 20 + -(3^2) = 11, and group from the right, 2^(3^2)
    /// = 512. At 10, max(1, min(10, 4)) is 4 and ifmod adds 100, as 5 divides 10. The last two
    /// cases show that a result below zero and 0 / 0 both read as 0.
    /// </summary>
    [Theory]
    [InlineData("X^2 + 0.5", 3, 9.5f)]
    [InlineData("10 - 2 - 3 * (X - 1) / 2", 3, 5)]
    [InlineData("20 + -X^2", 3, 11)]
    [InlineData("2^X^2", 3, 512)]
    [InlineData("max(1, min(X, 4)) + ifmod(X, 5, 100)", 10, 104)]
    [InlineData("0 - X", 2, 0)]
    [InlineData("0 / 0", 2, 0)]
    public void AFormulaFollowsTheUsualPrecedence(string text, int level, float expected) =>
        Assert.Equal(expected, Formula.Series(text).EvaluateF(level));

    [Fact]
    public void FirstValuesComeBeforeTheFormulaAndHalvesRoundToEven()
    {
        var series = Formula.Series("X * 1.5", 7, 8, 9);
        // Levels 0 to 2 take the listed values. From level 3 the formula gets the level itself as
        // X, not an offset: 4.5 rounds to 4, 6 stays, 7.5 rounds to 8.
        Assert.Equal([7, 8, 9, 4, 6, 8], Enumerable.Range(0, 6).Select(level => series.Evaluate(level)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("X +")]
    [InlineData("2 X")]
    [InlineData("min(1)")]
    [InlineData("level")]
    public void ABadFormulaIsRefused(string text) => Assert.Throws<FormatException>(() => Formula.Compile(text));

    [Fact]
    public void CellsBecomeTypedValues()
    {
        // Covers a note line, a skipped # column, a quoted comma, a blank line and a row with one
        // cell, whose other columns fall back. "Chest2" has no amount after a space, so it counts
        // as 1 and keeps its digit.
        const string Csv =
            "# A note\r\nname,stat,prizes,#why,weight\r\n\"Big, bold\",atk,Gold 100; Chest2,x,2.5\r\n\r\nPlain\r\n";

        var rows = Table.Parse<Row>("t.csv", Csv);

        Assert.Equal(
            [("Big, bold", StatType.ATK, 2.5f), ("Plain", StatType.HP, 1)],
            rows.Select(row => (row.Name, row.Stat, row.Weight))
        );
        Assert.Equal(
            [("Gold", 100), ("Chest2", 1)],
            rows[0].Prizes.Select(perk => (perk.perkDefinition.Name, perk.values[0]))
        );
        Assert.Empty(rows[1].Prizes);
    }

    /// <summary>
    /// Rows are counted as lines of the text, notes and blank lines included, so "heavy" stands in
    /// row 4. A number is refused as a stat, and in a list only the faulty entry is quoted.
    /// </summary>
    [Theory]
    [InlineData("name,weight\n# note\n\na,heavy", "t.csv, row 4, column \"weight\"")]
    [InlineData("name,stat\na,99", "t.csv, row 2, column \"stat\"")]
    [InlineData("name,prizes\na,Gold 1; Glod 2", "t.csv, row 2, column \"prizes\": \"Glod\"")]
    [InlineData("name,wieght\na,1", "t.csv, row 1, column \"wieght\"")]
    [InlineData("name\na,1", "t.csv, row 2")]
    [InlineData("name,cost\na,4 + 6 * (X", "t.csv, row 2, column \"cost\": Expected \")\"")]
    public void ABadCellIsReportedWithItsPlace(string csv, string place) =>
        Assert.StartsWith(place, Assert.Throws<InvalidDataException>(() => Table.Parse<Row>("t.csv", csv)).Message);

    // A record whose constructor only stores its parameters is filled without it; any other is built by it. Either
    // way an empty text or list cell reads as empty, not as null.
    [Fact]
    public void ARecordGetsWhatItsConstructorWouldGiveIt()
    {
        const string Csv = "name,count,tags\na,3,x; y\nb,,\n,4,\n";

        var plain = Table.Parse<Plain>("t.csv", Csv);
        var doubled = Table.Parse<Doubled>("t.csv", Csv);

        Assert.Equal(
            [("a", 3, 2), ("b", 0, 0), ("", 4, 0)],
            plain.Select(row => (row.Name, row.Count, row.Tags.Length))
        );
        Assert.Equal([6, 0, 8], doubled.Select(row => row.Twice));
    }

    [Fact]
    public void AnEmptyCellOfAnOptionalColumnGetsItsDefault()
    {
        const string Csv = "name,count,stat,tags,note\na,,,,\nb,5,atk,x,y\n";

        var rows = Table.Parse<Optional>("t.csv", Csv);

        // A declared default wins over the empty reading: Tags is null here, while an empty cell
        // gives Plain an empty array.
        Assert.Equal(
            [("a", 7, StatType.DEF, null, "none"), ("b", 5, StatType.ATK, "x", "y")],
            rows.Select(row => (row.Name, row.Count, row.Stat, row.Tags?.Single(), row.Note))
        );
    }

    private sealed record Row(string Name, StatType Stat, Perk[] Prizes, float Weight = 1, SeriesFunction? Cost = null);

    private sealed record Optional(
        string Name,
        int Count = 7,
        StatType Stat = StatType.DEF,
        string[]? Tags = null,
        string Note = "none"
    );

    private sealed record Plain(string Name, int Count, string[] Tags);

    private sealed record Doubled(string Name, int Count, string[] Tags)
    {
        /// <summary>
        /// Set only when the constructor runs, so counts 3, 0 and 4 give 6, 0 and 8; filled without
        /// it, Twice would stay 0.
        /// </summary>
        public int Twice { get; } = Count * 2;
    }
}
