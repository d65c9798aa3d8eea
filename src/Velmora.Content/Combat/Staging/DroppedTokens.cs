namespace Vantor.Velmora.Content;

/// <summary>The tokens that hits knock out of an enemy, and their flight to the counter afterwards.</summary>
internal static class DroppedTokens
{
    private const float Size = 0.42f;

    public static void AddTo(VelmoraMainMenu menu, SceneObject screen)
    {
        var counter = screen.FindAllInChildren<QuantityItemView>().First(view => view.itemPath == Items.Tokens);
        var landing = new OnParticleTriggerInvoker();
        var chime = Effects.Sound(Sounds.Coin, volume: 0.45f);
        landing.onParticleTriggerEvent.Bind(counter, static view => view.UpdateVisual());
        landing.onParticleTriggerEvent.Bind(chime, static sound => sound.Play());

        menu.forceEffectedTokenParticle = new SceneObject("Flying tokens")
            .With(landing)
            .Add(
                new ParticleEmitter
                {
                    Sprites = [Icons.Token],
                    Size = Size,
                    Speed = 0,
                    Target = counter.icon.Transform,
                    AttractOnScreen = true,
                    AttractDelay = (0, 0.3f),
                    AttractSeconds = 0.55f,
                }
            );

        // Thrown upwards and stopped by drag, they hang in the air for as long as any fight lasts. A narrow spread
        // and a fast throw keep them above the enemy's head, off its face.
        menu.tokenParticle = new SceneObject("Dropped tokens")
            .Holding(menu.forceEffectedTokenParticle, chime)
            .Add(
                new ParticleEmitter
                {
                    Sprites = [Icons.Token],
                    Space = ParticleSpace.World,
                    Size = Size,
                    Spread = 40,
                    Speed = (7.5f, 9.5f),
                    Drag = 5,
                    Lifetime = 600,
                    FadeOut = 0,
                    Angle = (-20, 20),
                    SubEmitter = menu.forceEffectedTokenParticle,
                }
            );
        screen.Holding(menu.tokenParticle.Hidden());
    }
}
