namespace Vantor.Velmora;

public sealed partial class BuffTileBehaviour
{
    /// <summary>One set of perks that the tile can give, with the way it is presented.</summary>
    public sealed class PerkListWithWeight
    {
        public Perk[] perks = [];
        public Condition[] conditions = [];
        public ValueDifferentiator valueDifferentiator = new();
        public CharacterEncounterReactAnimation animation;

        /// <summary>Without it the set is paid with no popup.</summary>
        public TileBuffData? buffData;
        public ReusableGroup? preEffectGroup;
        public ReusableGroup? effectGroup;
        public float weight;

        /// <summary>A copy whose perks start again from their base values.</summary>
        public PerkListWithWeight Clone()
        {
            var copy = (PerkListWithWeight)MemberwiseClone();
            copy.perks = Array.ConvertAll(perks, perk => perk.Clone());
            return copy;
        }

        internal PerkListWithWeight Doubled()
        {
            var copy = Clone();
            foreach (var perk in copy.perks)
                perk.RuntimeValues[0] *= 2;
            return copy;
        }

        internal PerkListWithWeight Differentiated()
        {
            if (valueDifferentiator.configurations.Length == 0)
                return this;

            var copy = Clone();
            foreach (float[] values in copy.perks.Select(perk => perk.RuntimeValues))
            {
                for (int i = 0; i < values.Length; i++)
                    values[i] = valueDifferentiator.Differentiate(values[i]);
            }
            return copy;
        }
    }

    /// <summary>Draws, by weight, one of the sets whose conditions hold.</summary>
    public sealed class RandomPerkPicker
    {
        public PerkListWithWeight[] perkSetups = [];

        /// <summary>No set when none qualifies. A picker's only set is given without any check.</summary>
        public (PerkListWithWeight? Set, int Index) GetRandomPerks(BaseGameContext context)
        {
            if (perkSetups is [var only])
                return (only.Differentiated(), 0);

            var qualified = Array.FindAll(perkSetups, setup => setup.conditions.AreMet(context));
            if (qualified.Length == 0)
                return (null, -1);

            int index = qualified.DrawIndex(setup => setup.weight);
            return (qualified[index].Differentiated(), index);
        }
    }
}
