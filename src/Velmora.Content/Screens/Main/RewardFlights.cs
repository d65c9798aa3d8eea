namespace Vantor.Velmora.Content;

/// <summary>Rewards that burst out and fly to their counters.</summary>
public static class RewardFlights
{
    /// <summary>A burst of icons that home in on a widget, which swells and chimes as they land.</summary>
    /// <param name="sprite">What flies.</param>
    /// <param name="target">Where to. If it is a pausable view, it counts up as the icons land.</param>
    /// <param name="perUnit">Icons for each unit gained.</param>
    /// <param name="chime">The sound of a landing; a coin's by default.</param>
    public static ItemParticlePlayer To(SceneMember target, Sprite sprite, float perUnit = 1, AudioClip? chime = null)
    {
        var icon = target.Transform.FindDeep("Icon") ?? target.Transform;
        var emitter = new ParticleEmitter
        {
            Sprites = [sprite],
            Flat = true,
            RealTime = true,
            Space = ParticleSpace.Parent,
            Size = (26, 34),
            // Thrown up and aside rather than every way, so that a burst over a figure's head leaves its face clear.
            Spread = 75,
            Speed = (120, 380),
            Drag = 4.5f,
            Angle = (-20, 20),
            FadeOut = 0,
            Target = icon,
            AttractDelay = (0.35f, 0.7f),
        };
        var landing = new OnParticleTriggerInvoker();
        var sound = Effects.Sound(chime ?? Sounds.Coin, 0.45f);
        landing.onParticleTriggerEvent.Bind(sound, static effect => effect.Play());
        landing.onParticleTriggerEvent.Bind(Swelling(icon), static swell => swell.Restart());
        var player = new ItemParticlePlayer
        {
            particleSystem = emitter,
            playRatio = perUnit,
            maxParticleCount = 16,
            counter = target as PausableHudView,
        };
        landing.onParticleTriggerEvent.Bind(player, static flights => flights.Landed());

        return Node($"{sprite.Name} flight", new SceneObject("Burst").With(emitter).With(landing).Hidden(), sound)
            .Stretch()
            .Add(player);
    }

    internal static IEnumerable<SceneMember> Build(VelmoraMainMenu menu, SceneObject screen)
    {
        var bag = screen.FindInChildren<BagView>()!;
        var cards = Cards(bag.Transform);
        var hearts = To(screen.FindInChildren<ReviveView>()!, Icons.Revive, chime: Sounds.Heal);
        menu.itemParticleConfigs =
        [
            .. screen.FindAllInChildren<QuantityItemView>().Select(ToCounter),
            new(Items.Xp, To(menu.experienceView, Icons.Xp, 0.4f, Sounds.Pop)),
            new(Items.DoubleDice, To(menu.doubleDiceBarView, Icons.Dice, chime: Sounds.Pop)),
            new(Items.Hearts, hearts),
            new(Items.BonusHearts, hearts),
            new(Items.DrawTickets, cards),
            new(Items.PlinkoBalls, cards),
        ];
        menu.statParticleConfigs =
        [
            new(StatType.MaxHP, To(menu.playerHealthView, Icons.Health, 0.3f, Sounds.Pop)),
            new(StatType.ATK, To(menu.atkView, Icons.Attack, chime: Sounds.Pop)),
            new(StatType.DEF, To(menu.defView, Icons.Defence, chime: Sounds.Pop)),
        ];
        return menu
            .itemParticleConfigs.Select(config => config.particlePlayer)
            .Concat(menu.statParticleConfigs.Select(config => config.particlePlayer))
            .Distinct();
    }

    private static VelmoraMainMenu.ItemParticleConfiguration ToCounter(QuantityItemView counter) =>
        new(
            counter.itemPath,
            To(counter, counter.itemPath.Item.sprite!, counter.itemPath == Items.Gold ? 0.25f : 1),
            counter
        );

    /// <summary>
    /// A won card's fall onto <paramref name="bag"/>: sideways gathering speed, and down after a lift.
    /// </summary>
    internal static TransfromTweener DropOnto(Transform bag, float delay, float duration) =>
        new()
        {
            target = bag,
            delay = delay,
            duration = duration,
            moveXEase = Ease.InQuad,
            moveYEase = Ease.InBack,
        };

    private static TweenPlayer Swelling(Transform icon) =>
        icon.Get<TweenPlayer>() ?? icon.SceneObject.Add(new TweenPlayer { Clip = Punch("Landed", swell: 1.3f) });

    /// <summary>Items without a counter show as a card, which then drops into the bag.</summary>
    private static SpriteEffectPlayer Cards(Transform bag) =>
        View<SpriteEffectPlayer>(player =>
            Node(
                    "Card flights",
                    player.effectTemplate = View<SpriteEffect>(effect =>
                        Node(
                                "Card",
                                effect.contentView = View<ContentView>(view =>
                                    (view.iconView = ItemCard(color: Palette.Blue, size: 64))
                                        .Holding(view.countLabel = Quantity())
                                        .At(0, 0)
                                        .PopIn()
                                        .Set(_ => view.countFormat = "x{0}")
                                )
                            )
                            .Size(0)
                            .At(0, 40)
                            .Hidden()
                            .With(effect.transfromTweener = DropOnto(bag, delay: 0.6f, duration: 0.5f))
                    )
                )
                .Stretch()
        );
}
