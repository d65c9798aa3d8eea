namespace Vantor;

public abstract partial class ALevelSet
{
    /// <summary>A world, level, sub-level and sub-sub-level packed into 32 bits; an absent field reads -1.</summary>
    [Serializable]
    public struct ID(int value) : IEquatable<ID>
    {
        public const int MaxDepth = 4;

        /// <summary>The name under which the packed value is stored; tools read ids from data by it.</summary>
        public const string c_valueFieldName = nameof(_id);

        [Stored]
        private int _id = value;

        public int World
        {
            readonly get => this[0];
            set => this[0] = value;
        }

        public int Level
        {
            readonly get => this[1];
            set => this[1] = value;
        }

        public int SubLevel
        {
            readonly get => this[2];
            set => this[2] = value;
        }

        /// <summary>How many leading fields are present.</summary>
        public readonly int Depth
        {
            get
            {
                var depth = 0;
                while (depth < MaxDepth && this[depth] >= 0)
                    depth++;
                return depth;
            }
        }

        private static ReadOnlySpan<int> Offsets => [24, 10, 4, 0];

        private static ReadOnlySpan<int> Widths => [8, 14, 6, 4];

        private static readonly string[] FieldNames = ["world", "level", "subLevel", "subSubLevel"];

        /// <summary>
        /// A field by depth. A value past a field's bits wraps inside it; one below -1, which no level can be, is
        /// refused, as it would read as a high number (a world -3 as world 253).
        /// </summary>
        public int this[int index]
        {
            readonly get => Get(Offsets[index], Widths[index]);
            set
            {
                if (value < -1)
                    throw new ArgumentOutOfRangeException(
                        FieldNames[index],
                        value,
                        $"A level id's {FieldNames[index]} is -1 (none) or more."
                    );
                Set(Offsets[index], Widths[index], value);
            }
        }

        public static implicit operator int(ID id) => id._id;

        public static bool operator ==(ID left, ID right) => left._id == right._id;

        public static bool operator !=(ID left, ID right) => left._id != right._id;

        /// <summary>The id that names no level.</summary>
        public static ID New() => new(-1);

        public static ID New(int world, int level = -1, int subLevel = -1, int subSubLevel = -1) =>
            new()
            {
                [0] = world,
                [1] = level,
                [2] = subLevel,
                [3] = subSubLevel,
            };

        public static ID FromWorldLevel(int world, int level) => New(world, level);

        public readonly int Get(int offset, int length) => ((_id >> offset) & Mask(length)) - 1;

        public void Set(int offset, int length, int value) =>
            _id = (_id & ~(Mask(length) << offset)) | (((value + 1) & Mask(length)) << offset);

        public readonly bool Equals(ID other) => _id == other._id;

        public override readonly bool Equals(object? obj) => obj is ID other && Equals(other);

        public override readonly int GetHashCode() => _id;

        public override readonly string ToString() => $"{{{World}, {Level}, {SubLevel}, {this[3]}}}";

        private static int Mask(int length) => (1 << length) - 1;
    }
}
