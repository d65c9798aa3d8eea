using System.Diagnostics.CodeAnalysis;

namespace Vantor.War;

public partial interface IWarUnit
{
    /// <summary>Which colliders a trigger counts: by layer, tag and the team of the unit on them.</summary>
    [Serializable]
    struct Filter
    {
        /// <summary>Empty takes every layer.</summary>
        public int layers;

        /// <summary>Empty takes every tag.</summary>
        public string tag;

        /// <summary>Negative takes every team, and units need not be there.</summary>
        public int team;

        public static Filter Empty => new() { tag = "", team = -1 };

        public readonly bool Check(Collider3D c) => Test(c, out _);

        /// <summary>With any team allowed, true only when the collider's object has a unit.</summary>
        public readonly bool TryGet(Collider3D c, [NotNullWhen(true)] out IWarUnit? unit)
        {
            if (!Test(c, out unit))
                return false;
            return unit is not null || c.TryGet(out unit);
        }

        private readonly bool Test(Collider3D c, out IWarUnit? unit)
        {
            unit = null;
            if (c.IsTrigger)
                return false;
            if (layers != 0 && (layers & (1 << c.SceneObject.Layer)) == 0)
                return false;
            if (!string.IsNullOrEmpty(tag) && c.SceneObject.Tag != tag)
                return false;
            if (team < 0)
                return true;
            return c.TryGet(out unit) && unit.Team == team;
        }
    }
}
