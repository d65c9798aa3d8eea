using Vantor.Art;
using Vantor.Platformer;

namespace Vantor.Kits.Demos;

public sealed partial class PlatformerDemo
{
    private void AddGround()
    {
        Block("Meadow", new Vector2(-10, -6), new Vector2(GapLeft, 0));
        Block("Ledge", new Vector2(LedgeLeft, 0), new Vector2(GapLeft, LedgeTop), stone: true);
        Block("Pit", new Vector2(GapLeft, -6), new Vector2(GapRight, -2));
        PitBack();
        // Water in the pit, its foam at the water line, so that a fall reads as a splash and not a box to stand in.
        var water = Picture("Pit water", Backdrops.Sea, Root, new Vector2(GapRight - GapLeft + 0.3f, 1.7f));
        water.Transform.LocalPosition = new Vector3((GapLeft + GapRight) / 2, WaterLine + 0.1f - 0.85f, 0.2f);
        // A bank at each side, its turf rounding over the lip, so that the ground ends at the pit rather than stops.
        foreach (var (x, side) in (ReadOnlySpan<(float, float)>)[(GapLeft, 1), (GapRight, -1)])
        {
            var bank = Picture("Pit bank", PlatformerArt.PitBank, Root, new Vector2(0.4f, 2));
            bank.Transform.LocalPosition = new Vector3(x - (side * 0.1f), -1, 0.05f);
            bank.Transform.LocalScale = new Vector3(side, 1, 1);
        }
        Block("Arena", new Vector2(GapRight, -6), new Vector2(28, 0));
        Block("Arena wall", new Vector2(26, 0), new Vector2(28, 3), stone: true);
        // The land runs on past both ends, so that a wide window never shows the edge of the world.
        Block("West meadow", new Vector2(-26, -6), new Vector2(-10, 0));
        Block("West wall", new Vector2(-15, 0), new Vector2(-13, 4), stone: true);
        Block("East meadow", new Vector2(28, -6), new Vector2(44, 3));
        Block("East wall", new Vector2(40, 3), new Vector2(42, 7), stone: true);
        AddBackdrop();
    }

    /// <summary>
    /// The pit's far bank, in shade behind the water: turf along its lip a little under the ground line, earth below,
    /// a little wider than the pit so that its sides tuck behind the grounds either side and show no seam. One flat
    /// brown box there read as a hole cut in the hills.
    /// </summary>
    private void PitBack()
    {
        var (left, right) = (GapLeft - 0.15f, GapRight + 0.15f);
        const float lip = -0.12f;
        for (var x = left; x < right - 0.01f; x++)
        {
            var width = MathF.Min(1, right - x);
            for (var row = 0; row < 2; row++)
            {
                var tile = Picture("Pit back", row == 0 ? GroundTiles.Grass : GroundTiles.Dirt, Root, new(width, 1));
                tile.Transform.LocalPosition = new Vector3(x + width / 2, lip - 0.5f - row, 0.4f);
                tile.Get<SpriteRenderer>()!.Color =
                    row == 0 ? new Color(0.72f, 0.8f, 0.74f) : new Color(0.5f, 0.46f, 0.52f);
            }
        }
    }

    /// <summary>A solid block on a static body, tiled a metre at a time: grass on top of dirt, or stone.</summary>
    private void Block(string name, Vector2 min, Vector2 max, bool stone = false)
    {
        var block = new SceneObject(name, Root) { Layer = GroundLayer };
        block.Transform.LocalPosition = new Vector3((min + max) / 2, 0);
        block.Add<Body2D>(body => body.Kind = BodyKind.Static);
        block.Add<RectCollider>(box => box.Size = max - min);
        for (var x = min.X; x < max.X - 0.01f; x++)
        {
            for (var y = min.Y; y < max.Y - 0.01f; y++)
            {
                var top = y + 1 > max.Y - 0.01f;
                var art =
                    stone ? GroundTiles.Stone
                    : top ? GroundTiles.Grass
                    : GroundTiles.Dirt;
                var width = MathF.Min(1, max.X - x);
                var tile = Picture("Tile", art, block, new Vector2(width, 1));
                tile.Transform.Position = new Vector3(x + width / 2, y + 0.5f, 0.1f);
                // Darker the deeper, so that the ground reads as a bank of earth rather than a wall of tiles.
                var shade = 1 - MathF.Min(0.32f, 0.07f * (max.Y - 1 - y));
                if (!top)
                    tile.Get<SpriteRenderer>()!.Color = new Color(shade, shade, shade);
            }
        }
    }

    private void AddPlatform()
    {
        var plank = new SceneObject("Plank", Root) { Layer = GroundLayer };
        plank.Transform.LocalPosition = new Vector3(20, 1.6f, 0);
        // Shown at its stepped place, like the riders the shuttle shifts with it, so that they do not shiver on it.
        var body = plank.Add<Body2D>(body => (body.Kind, body.Smoothed) = (BodyKind.Kinematic, false));
        plank.Add<RectCollider>(box => box.Size = new Vector2(2.4f, 0.4f));
        Picture("Plank look", GroundTiles.Plank, plank, new Vector2(2.4f, 0.48f));
        plank.Add<Shuttle>(shuttle => (shuttle.body, shuttle.from, shuttle.to) = (body, new(20, 1.6f), new(24, 1.6f)));
        Plank = plank.Transform;
    }

    private void AddBackdrop()
    {
        var backdrop = new SceneObject("Backdrop", Root);
        foreach (
            var (x, y, scale) in (ReadOnlySpan<(float, float, float)>)
                [(-18, -0.7f, 5), (-6, -0.6f, 4), (6, -0.8f, 5), (18, -0.6f, 4.5f), (28, -0.7f, 5), (40, -0.6f, 4.5f)]
        )
        {
            var hill = Picture("Hill", Backdrops.PineHills, backdrop, new Vector2(2.5f, 1) * scale);
            // Sunk below the ground line, which hides their feet at any height of the camera.
            hill.Transform.LocalPosition = new Vector3(x, y + scale / 2 - 1.5f, 6);
        }
        foreach (
            var (x, y) in (ReadOnlySpan<(float, float)>)
                [(-7, 3.5f), (-3, 5), (1, 2.8f), (5, 6.5f), (9, 4), (14, 6), (20, 3.6f), (24, 6.2f)]
        )
        {
            var cloud = Picture("Cloud", Backdrops.SoftCloud, backdrop, new Vector2(3, 1.4f));
            cloud.Transform.LocalPosition = new Vector3(x, y, 5);
        }
        var sun = Picture("Sun", Backdrops.SunDisc, backdrop, new Vector2(2.4f));
        // Low enough to stand clear below the head-up row wherever the camera passes it.
        sun.Transform.LocalPosition = new Vector3(12, 4.3f, 7);
        foreach (var x in (ReadOnlySpan<float>)[-32, -8, 16, 40, 64])
            Stand(Backdrops.Peaks, backdrop, new Vector2(30, 13), x, -3, 16);
        foreach (var x in (ReadOnlySpan<float>)[-32, -10, 12, 34, 56])
            Stand(Backdrops.Downs, backdrop, new Vector2(24, 6.4f), x, -2.5f, 9);
        AddGroves(backdrop);
    }

    /// <summary>
    /// Trees a little behind the ground, their trunks sunk below its line, and bushes, fences and flowers on the line
    /// itself, behind the characters.
    /// </summary>
    private static void AddGroves(SceneObject backdrop)
    {
        foreach (
            var (x, pine) in (ReadOnlySpan<(float, bool)>)
                [
                    (-19, false),
                    (-16.8f, true),
                    (-11.5f, true),
                    (-8.5f, true),
                    (-6.6f, false),
                    (-1.6f, false),
                    (0.6f, true),
                    (4.6f, false),
                    (10.2f, true),
                    (13.6f, false),
                    (19, true),
                    (22.4f, false),
                    (24.6f, true),
                    (31, false),
                    (34.5f, true),
                    (37.6f, false),
                ]
        )
        {
            var ground = x > 28 ? 3 : 0;
            if (pine)
                Stand(PlatformerArt.Pine, backdrop, new Vector2(1.8f, 3.4f), x, ground - 0.9f, 2.5f);
            else
                Stand(PlatformerArt.Tree, backdrop, new Vector2(2.2f, 3.3f), x, ground - 0.9f, 2.5f);
        }
        foreach (
            var (sprite, size, x, y) in (ReadOnlySpan<(Sprite, Vector2, float, float)>)
                [
                    (PlatformerArt.Fence, new(2.4f, 1.05f), -8.8f, 0),
                    (PlatformerArt.Signpost, new(0.9f, 1.15f), -7, 0),
                    (PlatformerArt.Flowers, new(1, 0.55f), -4.3f, 0),
                    (PlatformerArt.Bush, new(1.6f, 0.95f), -2.2f, 0),
                    (PlatformerArt.Flowers, new(1, 0.55f), 0.4f, 0),
                    (PlatformerArt.Flowers, new(1, 0.55f), 3.1f, LedgeTop),
                    (PlatformerArt.Bush, new(1.4f, 0.85f), 5, LedgeTop),
                    (PlatformerArt.Bush, new(1.6f, 0.95f), 9.8f, 0),
                    (PlatformerArt.Flowers, new(1, 0.55f), 11.6f, 0),
                    (PlatformerArt.Boulder, new(0.9f, 0.6f), 14.6f, 0),
                    (PlatformerArt.Flowers, new(1, 0.55f), 17.2f, 0),
                    (PlatformerArt.Fence, new(2.4f, 1.05f), 21, 0),
                    (PlatformerArt.Bush, new(1.6f, 0.95f), 24.4f, 0),
                    (PlatformerArt.Flowers, new(1, 0.55f), 27, 3),
                ]
        )
            Stand(sprite, backdrop, size, x, y - 0.15f, 0.3f);
    }

    /// <summary>A picture whose bottom edge stands at <paramref name="bottom"/>.</summary>
    private static void Stand(Sprite sprite, SceneObject parent, Vector2 size, float x, float bottom, float z) =>
        Picture(sprite.Name, sprite, parent, size).Transform.LocalPosition = new Vector3(x, bottom + (size.Y / 2), z);

    /// <summary>The rig stands in front of the plane with its camera as a child, which carries the shakes.</summary>
    private Side2DCamera AddCameraRig()
    {
        var rig = new SceneObject("Camera rig", Root);
        rig.Transform.LocalPosition = new Vector3(HeroStart.X, 2, -12);
        var lens = new SceneObject("Camera", rig) { Tag = Camera.MainTag };
        var camera = lens.Add<Camera>(camera =>
        {
            // A narrow lens, so that a camera group's standing distance (the side camera's default, which a group
            // does not set) still shows the hero at a readable size; the areas stand back to match it.
            camera.FieldOfView = 28;
            camera.Background = Color.Hex(0x8FD0FA);
            camera.BackgroundBottom = Palette.Parchment;
        });
        return rig.Add<Side2DCamera>(side =>
        {
            side.camera = camera;
            side.TargetSize = new Vector2(0.8f, 1.3f);
            side.Data = new Side2DCameraData
            {
                zOffset = 11,
                verticalOffset = -0.2f,
                maxHorizonralOffsetRate = 0.15f,
                followForce = new Vector3(60, 30, 10),
            };
        });
    }

    private static SceneObject Picture(string name, Sprite sprite, SceneObject parent, Vector2 size)
    {
        var picture = new SceneObject(name, parent);
        picture.Add(new SpriteRenderer { Sprite = sprite, Size = size });
        return picture;
    }
}
