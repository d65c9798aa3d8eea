using Vantor.Art;
using Vantor.BagInventory;
using Vantor.InventorySystem;

namespace Vantor.Kits.Demos.Bag;

/// <summary>The demo's bag items: a sword two cells tall, a square shield, a potion and a bent bow, four levels each.</summary>
public static class BagCatalogue
{
    public const int Sword = 0;
    public const int Shield = 1;
    public const int Potion = 2;
    public const int Boots = 3;

    /// <summary>How many levels each item has a picture for.</summary>
    public static int Levels => BagArt.LevelCount;

    /// <summary>The size of a cell, in the bag and in the list alike.</summary>
    public const float Cell = 72;

    public static ItemSet Create()
    {
        var set = new ItemSet { Name = "Bag demo items" };
        // The sword's icon lies on its diagonal; turned, it stands from end to end of its tall tile, a little right of
        // the middle, so that the glint on its left stays on the tile.
        Add(set, "Sword", Icons.Weapon, [new(0, 0), new(0, 1)], new Look(1.15f, 45, Middle: new(0.12f, 0.5f)));
        Add(set, "Shield", Icons.Armour, [new(0, 0), new(1, 0), new(0, 1), new(1, 1)], new Look(1.3f));
        Add(set, "Potion", Icons.Potion, [new(0, 0)], new Look(0.66f));
        // The boots stand in the bend of their tile, the leg up its column and the toe along its foot.
        Add(set, "Boots", Icons.Boots, [new(0, 0), new(1, 0), new(0, 1)], new Look(1.7f, Middle: new(0.45f, 0.45f)));
        return set;
    }

    /// <summary>
    /// How an item's icon stands on its tile: its side in cells, turned by so many degrees, and where its middle lies
    /// in cells when not on the middle of the cells.
    /// </summary>
    private readonly record struct Look(float Side, float Turn = 0, Vector2? Middle = null);

    private static void Add(ItemSet set, string name, Sprite icon, Int2[] cells, Look look)
    {
        var picture = Picture(name, icon, cells, look);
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
    private static BagItemUI Picture(string name, Sprite icon, Int2[] cells, Look look)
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
        // On the middle of the cells, which for a bent item lies on one of them rather than in its notch.
        var middle = look.Middle ?? new Vector2((float)cells.Average(c => c.x), (float)cells.Average(c => c.y));
        var mark = RectNode.Create("Icon", root);
        mark.SizeDelta = new Vector2(look.Side);
        mark.LocalPosition = new Vector3(middle, 0);
        mark.LocalRotation = Quaternion.Euler(0, 0, look.Turn);
        mark.SceneObject.Add(new Image { Sprite = icon });
        return ui;
    }
}
