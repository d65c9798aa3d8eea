using Vantor.BagInventory;
using Vantor.InventorySystem;
using Vantor.Velmora.Content;

namespace Vantor.Kits.Demos.Bag;

/// <summary>The demo's bag items: a sword two cells tall, a square shield, a potion and a bent bow, four levels each.</summary>
public static class BagCatalogue
{
    public const int Sword = 0;
    public const int Shield = 1;
    public const int Potion = 2;
    public const int Bow = 3;

    /// <summary>How many levels each item has a picture for.</summary>
    public static int Levels => BagArt.LevelCount;

    /// <summary>The size of a cell, in the bag and in the list alike.</summary>
    public const float Cell = 72;

    public static ItemSet Create()
    {
        var set = new ItemSet { Name = "Bag demo items" };
        Add(set, "Sword", Icons.Weapon, [new(0, 0), new(0, 1)]);
        Add(set, "Shield", Icons.Armour, [new(0, 0), new(1, 0), new(0, 1), new(1, 1)]);
        Add(set, "Potion", Icons.Potion, [new(0, 0)]);
        Add(set, "Bow", Icons.Ring, [new(0, 0), new(1, 0), new(0, 1)]);
        return set;
    }

    private static void Add(ItemSet set, string name, Sprite icon, Int2[] cells)
    {
        var picture = Picture(name, icon, cells);
        set.items.AddElement(
            new ItemSet.Item
            {
                name = name,
                sprite = icon,
                contents = [picture.SceneObject],
            }
        );
    }

    /// <summary>A picture in cell units: one tile over the cells and the item's icon on it.</summary>
    private static BagItemUI Picture(string name, Sprite icon, Int2[] cells)
    {
        var root = RectNode.Create(name);
        var ui = root.SceneObject.Add(
            new BagItemUI { relativePositions = cells, levelSprites = BagArt.Levels(name, cells) }
        );
        var footprint = ui.LocalRect;
        var shape = RectNode.Create("Shape", root);
        shape.SizeDelta = footprint.Size;
        shape.LocalPosition = new Vector3(footprint.Center, 0);
        ui.renderer = shape.SceneObject.Add(new Image { Sprite = ui.levelSprites[0] });
        // On the middle of the cells, which for a bent item lies on one of them rather than in its notch; as large as
        // the cells' area allows, but never wider than the narrow side of the footprint.
        var middle = new Vector2((float)cells.Average(c => c.x), (float)cells.Average(c => c.y));
        var side = MathF.Min(0.62f * MathF.Sqrt(cells.Length), 0.8f * MathF.Min(footprint.Width, footprint.Height));
        var mark = RectNode.Create("Icon", root);
        mark.SizeDelta = new Vector2(side);
        mark.LocalPosition = new Vector3(middle, 0);
        mark.SceneObject.Add(new Image { Sprite = icon });
        return ui;
    }
}
