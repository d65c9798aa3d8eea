/*
 * Checks the mapping between types and the names they are saved under, in both directions:
 * storable types must survive the round trip, and names that are malformed or lead to other types
 * must resolve to null instead of throwing.
 */
using Vantor.InventorySystem;

namespace Vantor.Tests;

public sealed class StoredTypeNameTests
{
    /// <summary>
    /// Covers arrays, nested generics, a type nested in a generic one, and its nullable form, since
    /// each is composed differently in a name.
    /// </summary>
    public static TheoryData<Type> Storable =>
        [
            typeof(int[]),
            typeof(List<string>),
            typeof(Dictionary<string, int[]>),
            typeof(ExposedList<Entry<int>>),
            typeof(ItemEquipScheme<int>.SaveData),
            typeof(ItemEquipScheme<int>.SaveData?),
        ];

    [Theory]
    [MemberData(nameof(Storable))]
    public void AStorableTypeComesBackFromItsName(Type type) =>
        Assert.Equal(type, StoredTypeName.Resolve(StoredTypeName.Of(type)));

    /// <summary>
    /// The rows include real types that are not storable, one of them hidden as a type argument,
    /// then a wrong argument count, a missing bracket and a surplus one.
    /// </summary>
    [Theory]
    [InlineData("System.IO.File")]
    [InlineData("System.Diagnostics.Process")]
    [InlineData("System.Collections.Generic.List`1<System.Diagnostics.Process>")]
    [InlineData("Vantor.ExposedList`1<System.Int32,System.Int32>")]
    [InlineData("Vantor.ExposedList`1<System.Int32")]
    [InlineData("Vantor.ExposedList`1<System.Int32>>")]
    [InlineData("Some.Assembly.Never.Loaded")]
    [InlineData("")]
    public void ANameLeadsNowhereButToALoadedStorableType(string name) => Assert.Null(StoredTypeName.Resolve(name));
}
