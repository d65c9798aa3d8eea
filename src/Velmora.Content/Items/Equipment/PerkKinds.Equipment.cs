/*
 * Defines the perk that drops random equipment, with one drop configuration for each row of
 * GearDrops.csv, in the order of the file. A perk's value picks a row, so a row inserted in the
 * middle shifts the meaning of later values.
 */
namespace Vantor.Velmora.Content;

public static partial class PerkKinds
{
    /// <summary>A random piece of equipment; the value is a row of GearDrops.csv.</summary>
    public static InventoryItemPerkDefinition Gear =>
        Kind(() =>
            new InventoryItemPerkDefinition
            {
                icon = Icons.Weapon,
                perkName = "Gear",
                itemDropConfigurations =
                [
                    .. Table
                        .Read<GearDropRow>("GearDrops.csv")
                        .Select(row => Content.Gear.Drop(row.Weights) with { configurationName = row.Name }),
                ],
            }
        );

    /// <summary>
    /// Name labels the configuration, and Weights go to Content.Gear.Drop, written in full because
    /// plain Gear is the perk property here.
    /// </summary>
    private sealed record GearDropRow(string Name, float[] Weights);
}
