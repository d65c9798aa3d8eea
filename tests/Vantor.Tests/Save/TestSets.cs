/*
 * Adds items in argument order, which callers rely on when they address the first as id 0 and the
 * second as id 1.
 */
namespace Vantor.Tests;

/// <summary>Builds small item sets.</summary>
internal static class TestSets
{
    public static ItemSet Create(string name, bool stackable, params (string Name, int DefaultLevel)[] items)
    {
        var set = new ItemSet { Name = name, stackable = stackable };
        foreach (var item in items)
            set.items.AddElement(new ItemSet.Item { name = item.Name, defaultLevel = item.DefaultLevel });
        return set;
    }
}
