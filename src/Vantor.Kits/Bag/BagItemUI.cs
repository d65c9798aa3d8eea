using Vantor.InventorySystem;

namespace Vantor.BagInventory;

/// <summary>The picture of a bag item: the cells it covers, relative to its origin with y up, and a sprite a level.</summary>
public sealed class BagItemUI : Component
{
    public enum Oriantation : byte
    {
        Straight = 0,
        Right = 1,
        Left = 2,
        Reverse = 3,
    }

    public Int2[] relativePositions = [new(0, 0)];
    public Sprite[] levelSprites = [];
    public Image? renderer;

    /// <summary>The grid offset (y down) of covered cell <paramref name="index"/> when the item is turned.</summary>
    public Int2 GetRelativePosition(int index, Oriantation oriantation)
    {
        // The name is built only for a refusal: this runs for every cell of every item a drag passes.
        if ((uint)index >= (uint)relativePositions.Length)
            Vantor.Utilities.Lookup.Check(
                index,
                relativePositions.Length,
                $"The cells of {SceneObject.Path}'s BagItemUI"
            );
        return ApplyOriantation(relativePositions[index], oriantation);
    }

    public static Int2 ApplyOriantation(Int2 p, Oriantation oriantation) =>
        oriantation switch
        {
            Oriantation.Right => new Int2(-p.y, -p.x),
            Oriantation.Left => new Int2(p.y, p.x),
            Oriantation.Reverse => new Int2(-p.x, p.y),
            _ => new Int2(p.x, -p.y),
        };

    /// <summary>
    /// The world position of a covered cell. The mapping is applied twice, which gives the stored cell back: the
    /// picture's own space has y up, as the stored cells do.
    /// </summary>
    public Vector3 GetWorldPos(int index, Oriantation oriantation)
    {
        var p = ApplyOriantation(GetRelativePosition(index, oriantation), oriantation);
        return Transform.TransformPoint(new Vector3(p.x, p.y, 0));
    }

    /// <summary>The footprint in cell units: from half a cell left of the leftmost cell to half a cell right of the rightmost.</summary>
    public Rect LocalRect
    {
        get
        {
            var (minX, maxX, minY, maxY) = (int.MaxValue, int.MinValue, int.MaxValue, int.MinValue);
            foreach (var p in relativePositions)
                (minX, maxX, minY, maxY) = (
                    Math.Min(minX, p.x),
                    Math.Max(maxX, p.x),
                    Math.Min(minY, p.y),
                    Math.Max(maxY, p.y)
                );
            return new Rect(minX - 0.5f, minY - 0.5f, maxX - minX + 1, maxY - minY + 1);
        }
    }

    /// <summary>Scales the picture to cells of the given size and centres its footprint on the parent.</summary>
    public void PlaceInside(float unitSize)
    {
        Transform.LocalScale = new Vector3(unitSize);
        var centre = LocalRect.Center * unitSize;
        Transform.LocalPosition = new Vector3(-centre.X, -centre.Y, 0);
    }

    public void SetLevel(int level)
    {
        if (renderer is not null && levelSprites.Length > 0)
            renderer.Sprite = levelSprites[Math.Clamp(level, 0, levelSprites.Length - 1)];
    }
}
