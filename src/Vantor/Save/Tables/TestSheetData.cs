/*
 * Its row type mixes plain fields with separated ones, which open into dotted columns two levels
 * deep, such as nested.nested2.val.
 */
namespace Vantor;

/// <summary>A sample table that shows every kind of column.</summary>
public class TestSheetData : DataAsset
{
    public SheetData<Character> characters = new();

    [Serializable]
    public struct Character
    {
        public string name;
        public int score;
        public Sprite? icon;
        public ItemSet.ItemPath weapon;

        /// <summary>
        /// May be null in a row: Field.SetValue makes the record when a cell below it is written.
        /// </summary>
        [SeperateColumns]
        public Nested1? nested;

        [SeperateColumns]
        public Vector3 vector;
    }

    [Serializable]
    public class Nested1
    {
        public float val;

        [SeperateColumns]
        public Nested2? nested2;
    }

    [Serializable]
    public class Nested2
    {
        public Sprite? icon;
        public float val;
    }
}
