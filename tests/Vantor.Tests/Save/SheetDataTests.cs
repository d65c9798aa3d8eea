/*
 * Checks three independent parts of the sheet code: flattening a record type into dotted columns,
 * finding an item by a key that may carry a set name, and cell address arithmetic.
 */
namespace Vantor.Tests;

public sealed class SheetDataTests : EngineTest
{
    [Fact]
    public void NestedRecordsOpenIntoColumnsThatCanBeWritten()
    {
        Assert.True(SheetData.TryGetFields(typeof(TestSheetData.Character), out var columns));
        Assert.Equal(
            "name score icon weapon nested.val nested.nested2.icon nested.nested2.val vector.x vector.y vector.z",
            string.Join(' ', columns.Select(column => column.Name))
        );

        object row = new TestSheetData.Character();
        // Indexes follow the order asserted above: 6 is nested.nested2.val and 8 is vector.y, so a
        // reordered record breaks these writes.
        columns[6].SetValue(row, 2f);
        columns[8].SetValue(row, 3f);

        var character = (TestSheetData.Character)row;
        Assert.Equal((2, 3), (character.nested!.nested2!.val, character.vector.Y));
    }

    [Theory]
    [InlineData("key", "first")]
    [InlineData("second: key ", "second")]
    [InlineData(":key", "first")]
    [InlineData("\tkey", null)]
    public void AnItemKeyMayNameItsSet(string key, string? expectedSet)
    {
        // Both sets hold "key", so a key without a set name gives the first one. The null entry
        // must be stepped over to get there.
        var mapping = new ItemMapping
        {
            sets = [null, TestSets.Create("first", true, ("key", 0)), TestSets.Create("second", true, ("key", 0))],
        };
        Assert.Equal(expectedSet, mapping.GetObject(key).SetNameSafe);
    }

    [Fact]
    public void CellAddressesCarryIntoMoreLetters() =>
        Assert.Equal("AA3:BA4", (new CellId("z", 1) + new Vector2Int(1, 2)).GetRange(new Vector2Int(27, 2)));
}
