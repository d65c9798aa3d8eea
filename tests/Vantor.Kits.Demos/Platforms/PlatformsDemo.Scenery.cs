using Vantor.Art;
using Vantor.Core.Components;
using Vantor.Geometry;

namespace Vantor.Kits.Demos;

public sealed partial class PlatformsDemo
{
    /// <summary>Where the sea's surface lies; the grounds rise out of it.</summary>
    public const float SeaLevel = -4.9f;

    /// <summary>Where the title's sign stands on the upper right ledge, clear of the vine's side and the star's plinth.</summary>
    private const float SignX = 1.1f;

    /// <summary>Where the star's plinth stands: whole inside the frame at its right reach, and out of it nearer in.</summary>
    private const float StarX = 4.3f;

    public int UpperLeftLedge { get; private set; }
    public int UpperRightLedge { get; private set; }
    public int Scenery { get; private set; }

    /// <summary>
    /// Two skinned ledges in the sky, the vine hanging from one and the rope's post under the other, which carries the
    /// title's sign and the star's plinth; and one copied tree of scenery: the sea, the hills and mountains behind, the
    /// clouds and sun, the trestles under the railway, and the trees, bushes, flowers and lamp post that stand on the grounds.
    /// </summary>
    private void AddScenery()
    {
        UpperLeftLedge = _layout.Add(
            new PolygonComponent(),
            new PolygonComponent.Data
            {
                polygons =
                [
                    Outline(0.6f, (-4.9f, 5.45f), (-4.9f, TopLedgeHeight), (-1.5f, TopLedgeHeight), (-1.5f, 5.45f)),
                ],
                visualsIndex = Visualizers.Skin,
            }
        );
        UpperRightLedge = _layout.Add(
            new PolygonComponent(),
            new PolygonComponent.Data
            {
                polygons = [Outline(0.6f, (-0.6f, 4.8f), (-0.6f, 5.45f), (4.9f, 5.45f), (4.9f, 4.8f))],
                visualsIndex = Visualizers.Skin,
            }
        );
        Scenery = _layout.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data { res = Templates.Scenery() }
        );
    }

    private static partial class Templates
    {
        public static Component Scenery()
        {
            var scenery = new SceneObject("Scenery");
            Far(scenery);
            Sea(scenery);

            // On the high ground, beside the gem.
            Grounded(scenery, PlatformsArt.Pine, -4.15f, -1.65f, 0.35f, 1.0f);
            Stand(scenery, PlatformsArt.Tuft, -3.0f, -1.68f, 0.2f, 0.5f);
            // On the step, round the lamp post.
            Grounded(scenery, PlatformsArt.LampPost, LampPlace.X, -3.58f, 0.3f, 0.5f);
            Stand(scenery, PlatformsArt.Flower("#FF8FC7"), -1.9f, -3.58f, 0.2f, 0.3f);
            Stand(scenery, PlatformsArt.Flower("#45A8F5"), -1.55f, -3.58f, 0.25f, 0.26f);
            Grounded(scenery, PlatformsArt.Bush, -1.2f, -3.6f, 0.4f, 0.8f);
            // On the hill across the bridge.
            Grounded(scenery, PlatformsArt.Oak, 3.75f, -3.3f, -0.05f, 1.6f);
            Stand(scenery, PlatformsArt.Flower("#FFB92E"), 3.0f, -3.55f, 0.2f, 0.3f);
            Stand(scenery, PlatformsArt.Tuft, 3.85f, -3.75f, -0.1f, 0.45f);
            Stand(scenery, PlatformsArt.Flower("#FF8FC7"), 3.35f, -3.4f, -0.1f, 0.26f);
            Stand(scenery, PlatformsArt.Tuft, 2.85f, -3.6f, -0.1f, 0.4f);
            // The trestles that carry the railway's ends, rising out of the sea behind the grounds; inside the frame's
            // furthest reach either side and the top's wide shot, so that they stand whole rather than cut to a post,
            // the right one just beyond the rope's shot, which a post at its edge showed as a sliver.
            foreach (var x in (ReadOnlySpan<float>)[-4.35f, 4.6f])
                Stand(scenery, PlatformsArt.Trestle, x, SeaLevel - 1.4f, 1.3f, 0.96f);
            // On the ledges in the sky.
            Stand(scenery, PlatformsArt.Sign, SignX, 5.38f, 0.15f, 3.1f);
            Grounded(scenery, PlatformsArt.Plinth, StarX, 5.38f, 0.15f, 0.9f);
            Grounded(scenery, PlatformsArt.Bush, -4.1f, 6.2f, 0.3f, 1.1f);
            Stand(scenery, PlatformsArt.Tuft, -2.2f, 6.2f, 0.2f, 0.5f);
            Stand(scenery, PlatformsArt.Tuft, 2.3f, 5.4f, 0.2f, 0.45f);
            return scenery.Transform;
        }

        /// <summary>Layers that lie far behind the level, each wide enough to fill the view at its distance.</summary>
        private static void Far(SceneObject scenery)
        {
            Stand(scenery, Backdrops.Sun, 4.8f, 4.2f, 18, 3);
            foreach (var x in (ReadOnlySpan<float>)[-9, 7])
                Stand(scenery, Backdrops.Mountains, x, -7, 16, 17);
            foreach (var x in (ReadOnlySpan<float>)[-7, 6])
                Stand(scenery, Backdrops.Hills, x, -7.6f, 7, 14);
            foreach (
                var (x, y, z, width) in (ReadOnlySpan<(float, float, float, float)>)
                    [
                        (-5.5f, 10.5f, 12, 4.5f),
                        (5, 9, 9, 4),
                        (1.5f, 12.5f, 14, 5),
                        (-3, 3.4f, 6, 2.6f),
                        (4.6f, 1.2f, 5, 2.4f),
                    ]
            )
                Stand(scenery, Backdrops.Cloud, x, y, z, width);
        }

        /// <summary>The sea in front of the grounds' feet: a wavy band repeated sideways over deep water.</summary>
        private static void Sea(SceneObject scenery)
        {
            const float z = -1.2f;
            for (var x = -8f; x <= 8; x += 4)
                Stand(scenery, Backdrops.Sea, x, SeaLevel - 2 + 0.11f, z, 4.02f);
            var deep = new SceneObject("Deep water", scenery);
            // Its top tucks under the bands' bottoms, so that no seam shows between them.
            deep.Transform.LocalPosition = new Vector3(0, SeaLevel - 6.6f, z + 0.01f);
            deep.Transform.LocalScale = new Vector3(20, 10, 1);
            deep.Add(
                new MeshRenderer
                {
                    Mesh = Primitives.Quad(),
                    Material = new Material
                    {
                        Name = "Deep water",
                        Tint = Color.Hex(0x3487CF),
                        Lit = false,
                        DoubleSided = true,
                    },
                }
            );
        }

        /// <summary>A picture standing on its bottom edge at a place, as wide as asked, over a contact shadow.</summary>
        private static void Grounded(SceneObject parent, Sprite sprite, float x, float bottom, float z, float width)
        {
            Stand(parent, PlatformsArt.Shadow, x, bottom - 0.1f, z - 0.05f, width * 0.9f);
            Stand(parent, sprite, x, bottom, z, width);
        }

        /// <summary>A picture standing on its bottom edge at a place, as wide as asked.</summary>
        private static void Stand(SceneObject parent, Sprite sprite, float x, float bottom, float z, float width)
        {
            var size = new Vector2(width, width * sprite.WorldSize.Y / sprite.WorldSize.X);
            var picture = new SceneObject(sprite.Name, parent);
            picture.Transform.LocalPosition = new Vector3(x, bottom + size.Y / 2, z);
            picture.Add(new SpriteRenderer { Sprite = sprite, Size = size });
        }
    }
}
