/*
 * Builds, in code, the templates and hit-effect groups that the demo's characters, decoy and pit
 * use. Burst and Shot are the two bases: a burst is an object with its picture on a child, and a
 * shot is an object with a body, to which Arrow and Bomb add their own collider and projectile.
 * The effect groups all pass through Group, which wraps a single effect. Nothing is cached here,
 * so a second call builds a second template.
 */
using Vantor.Platformer;
using Vantor.Platformer.Character;

namespace Vantor.Kits.Demos;

public sealed partial class PlatformerDemo
{
    /// <summary>The pooled templates and the hit effects, each effect carrying its values.</summary>
    private static class Effects
    {
        public static DemoBurst Spark() => Burst("Spark", PlatformerArt.Spark, new Vector2(0.6f), 0.25f, 1.5f);

        public static DemoBurst Puff() => Burst("Puff", PlatformerArt.Puff, new Vector2(1.4f, 1), 0.45f, 1.4f);

        /// <summary>The spray of water where a character falls into the pit.</summary>
        public static DemoBurst Splash() => Burst("Splash", PlatformerArt.Splash, new Vector2(1.6f, 1.2f), 0.5f, 1.5f);

        /// <summary>Two metres across, so that a bomb's radius as its scale gives its true size.</summary>
        public static DemoBurst Blast()
        {
            // Reaches one metre from its centre at scale 1, so the bomb's radius of 1.6 makes it
            // 3.2 metres across before its growth.
            var blast = Burst("Blast", PlatformerArt.Blast, new Vector2(2), 0.45f, 1.25f);
            blast.shakeCamera = true;
            return blast;
        }

        public static Projectile Arrow()
        {
            var arrow = Shot("Arrow", PlatformerArt.Arrow, new Vector2(0.6f, 0.14f));
            // A trigger, so that it flies on through the allies it ignores.
            arrow.Add<RectCollider>(box => (box.Size, box.IsTrigger) = (new Vector2(0.55f, 0.1f), true));
            arrow.Add<SpentShot>();
            // A moment stuck where it hit, long enough to read as a hit: two seconds left it across the hero's eyes.
            return arrow.Add<Projectile>(shot =>
                (shot.Body, shot.life, shot.afterHitLife) = (arrow.Get<Body2D>()!, 4, 0.3f)
            );
        }

        public static BombProjectile Bomb()
        {
            var bomb = Shot("Bomb", PlatformerArt.Bomb, new Vector2(0.45f, 0.5f));
            bomb.Add<CircleCollider>(circle => circle.Radius = 0.2f);
            // The body is fetched without a null check, which holds because Shot has already added
            // it.
            return bomb.Add<BombProjectile>(shot =>
            {
                (shot.Body, shot.life, shot.afterHitLife) = (bomb.Get<Body2D>()!, 3, 0);
                (shot.effectRadius, shot.mode, shot.scaleEffectWithRadius) = (
                    1.6f,
                    BombProjectile.Mode.ExplodeOnEnemy,
                    true
                );
                shot.effect = new ReusableReference(Blast());
            });
        }

        /// <summary>
        /// The one group here that does not have a probability of 1: it is set to 0.25, with a
        /// spark as its visual.
        /// </summary>
        public static CharacterEffectGroup Critical() =>
            Group(
                new CharacterEffect
                {
                    effect = new CriticEffect { Name = "Critical hit" },
                    values = [2],
                    probability = 0.25f,
                    visualEffect = new ReusableReference(Spark()),
                }
            );

        public static CharacterEffectGroup Knockback(float factor) =>
            Group(
                new CharacterEffect
                {
                    effect = new KnockbackEffect { Name = "Knockback" },
                    values = [factor],
                    probability = 1,
                }
            );

        public static CharacterEffectGroup Push(float speed) =>
            Group(
                new CharacterEffect
                {
                    effect = new PushEffect { Name = "Push", mode = PushEffect.Mode.PowerAsSpeed },
                    values = [speed],
                    probability = 1,
                }
            );

        /// <summary>
        /// The values are read by position, seconds first and then factor. Both are floats, so
        /// swapping them would still compile.
        /// </summary>
        public static CharacterEffectGroup Slow(float seconds, float factor) =>
            Group(
                new CharacterEffect
                {
                    effect = new SlowEffect { Name = "Slow" },
                    values = [seconds, factor],
                    probability = 1,
                }
            );

        private static CharacterEffectGroup Group(CharacterEffect effect) => new() { effects = [effect] };

        private static DemoBurst Burst(string name, Sprite art, Vector2 size, float seconds, float growth)
        {
            var burst = new SceneObject(name);
            var look = Picture("Look", art, burst, size);
            // The camera stands at negative z, so this draws the burst in front of characters at z
            // 0. It adds to the spawn point's own depth.
            look.Transform.LocalPosition = new Vector3(0, 0, -0.2f);
            // The renderer sits on the child, not beside the DemoBurst, so it has to be handed
            // over here.
            return burst.Add<DemoBurst>(effect =>
                (effect.sprite, effect.seconds, effect.growth) = (look.Get<SpriteRenderer>()!, seconds, growth)
            );
        }

        /// <summary>
        /// Adds no collider and no projectile: each caller supplies both, and relies on the body
        /// made here.
        /// </summary>
        private static SceneObject Shot(string name, Sprite art, Vector2 size)
        {
            // SetUpLayers keeps this layer from meeting itself, so shots do not collide with one
            // another.
            var shot = new SceneObject(name) { Layer = ShotLayer };
            shot.Add<Body2D>(body => (body.Mass, body.IsProjectile) = (0.2f, true));
            Picture("Look", art, shot, size);
            return shot;
        }
    }
}
