/*
 * Builds the town's page and hands its parts to the VelmoraBuildingMenu that runs it. Content
 * makes a view and a card for each building, then lays out the boss, the plots, the cards and the
 * notices in drawing order. Plot and Boss each build a view, fill its fields and bind its events
 * to effects. Turntable gives models the angle and scale that TownLooks uses for the plants. The
 * page reads GameContent.Current, so the buildings and worlds must be registered before it is
 * built.
 */
namespace Vantor.Velmora.Content;

/// <summary>The town's page: the boss on its crag, the plots below it, and a card for each building.</summary>
internal static class TownScreen
{
    /// <summary>
    /// The first is the boss's height on the page in interface units, the second the height in
    /// model units that ModelView is given beside it.
    /// </summary>
    private const float BossHeight = 128;
    private const float BossModelHeight = 2.35f;
    private const float ArmourWidth = 220;
    private const string Stand = "Stand";
    private const string Idle = "Idle";

    public static readonly AssetLink<VelmoraBuildingMenu> Town = FullScreen<VelmoraBuildingMenu>(
        null,
        Content,
        backdrop: () => Cover(Palette.Night),
        order: CanvasOrder.Pages
    );

    /// <summary>
    /// The building configurations are made first, because the plots, the cards and the detail
    /// panels below are all drawn from them.
    /// </summary>
    private static SceneObject Content(VelmoraBuildingMenu menu)
    {
        // TownContent registers this configuration. Its order decides the order of the views and
        // cards, and TownLooks dresses the buildings in the same order.
        var buildings = GameContent.Current.GetConfiguration<UpgradeConfiguration>().buildingUpgrades;
        menu.buildingConfigs = Array.ConvertAll(
            buildings,
            building => new VelmoraBuildingMenu.BuildingConfiguration
            {
                view = Plot(),
                button = BuildingCards.Card(building.buildingName),
            }
        );
        menu.paymentModule = Payments.Gold;
        menu.softVibration = Effects.Vibration().Pooled();
        menu.upgradeSounds = [Effects.Sound(Sounds.Build).Pooled(), Effects.Sound(Sounds.Purchase, 0.6f).Pooled()];
        // The spark runs for 0.9 seconds and starts 50 units above the point it is spawned from.
        menu.unlockTileUpgradeEffectConfig = new()
        {
            effectRes = Spark(),
            duration = 0.9f,
            curveStrength = 90,
            effectSpawnOffset = Vector3.Up * 50,
        };

        // Used three times below: for the row, for the number of cards that the notices make room
        // for, and for the detail panels.
        var cards = menu.buildingConfigs.Select(config => config.button).ToArray();
        // Later children are drawn over earlier ones, so the detail panels come last. Arguments
        // are evaluated from left to right: Boss() has to come before the line that reads
        // buildingHitEffectParent from its result.
        return Node(
            "Town",
            menu.bg = Cover(Palette.White),
            menu.bossVisual = Boss(),
            Node("Scenery").Size(0).At(0, 0).Pick(out menu.sceneryParent),
            // The first buildings stand in the front row, so they are drawn last.
            Node("Plots", menu.buildingConfigs.Select(config => config.view).Reverse()).Stretch(),
            menu.bossVisual.buildingHitEffectParent,
            (menu.closeButton = IconButton(Icons.ArrowLeft, Tone.Violet, 46))
                .Named("Back")
                .At(Alignment.TopLeft, 10, -MainScreen.TopBarHeight - 10),
            (menu.gameEventCollection = MainScreen.RunningEvents())
                .Width(MainScreenSlots.SideButtonSize)
                .At(Alignment.TopRight, -8, -MainScreen.TopBarHeight - 18),
            Row(cards).Gap(BuildingCards.Gap).At(Alignment.Bottom, y: BuildingCards.Bottom),
            menu.notificationPanel = UpgradeNotices.Panel(cards.Length),
            Node("Details", cards.Select(card => card.buildingInfoPanel)).Stretch()
        );
    }

    /// <summary>
    /// The vacant site and the building lie on the same spot under separate nodes, so that either
    /// can be shown without the other.
    /// </summary>
    private static BuildingUpgradeView Plot() =>
        View<BuildingUpgradeView>(view =>
        {
            (view.idleState, view.idleOffsetParam) = (StateHash.Of(Idle), StateHash.Of("IdleOffset"));
            // The turntable keeps its own scale of 33 and sits inside Stand. The animations squash
            // Stand, so they never overwrite that scale.
            view.modelParent = Turntable("Model", TownLooks.ModelScale);
            var site = Turntable("Site", TownLooks.ModelScale)
                .Holding(BuildingPlotContent.BuildingSite().ToObject("Barrier"));
            var cheer = Effects.Group(Effects.Puff(), Effects.Sparkle(), Effects.Fountain(Icons.Star, 7));
            var plot = Node(
                    "Plot",
                    Picture(Chrome.Circle, 126, 56).Tinted(Palette.Brown.WithAlpha(0.3f)).At(0, 0),
                    Picture(Chrome.Circle, 114, 47).Tinted(Palette.Inset.WithAlpha(0.75f)).At(0, 1),
                    Node("Vacant", site).Size(0).At(0, -2),
                    view.visualParent = Node(
                            "Building",
                            Picture(Specks.Shadow, 128, 56).Tinted(Palette.Ink.WithAlpha(0.4f)).At(4, -2),
                            Node(Stand, view.modelParent).Size(0).At(0, 0)
                        )
                        .Size(0)
                        .At(0, 0),
                    Node("Cheer", cheer).Size(0).At(0, 36).Pick(out view.labelEffectPivot)
                )
                .Size(0)
                .At(0, 0)
                .Animated(out view.animator, Growth());
            // The state names must match those in Growth. The loop follows the node because
            // Animated sets view.animator there; earlier, the binding would take an animator not
            // yet set.
            foreach (var (trigger, state) in new[] { (view.OnRevealEvent, "Reveal"), (view.OnUpgradedEvent, "Grow") })
            {
                trigger.Bind(view.animator, state, static (animator, name) => animator.Play(name));
                trigger.Bind(cheer, static effect => effect.Play());
            }
            return plot;
        });

    /// <summary>
    /// Angle and scale sit on this parent, so a model put under it can keep its own units: one that
    /// is 2 high stands 66 interface units tall.
    /// </summary>
    private static Transform Turntable(string name, float scale) =>
        new SceneObject(name).Scaled(scale).Transform.Set(table => table.LocalRotation = TownLooks.Facing);

    /// <summary>
    /// Reveal and Grow overshoot to 1.25, settle at 1 after 0.9 seconds and pass on to Idle. Idle
    /// begins and ends its loop at 1 as well, so neither the change of state nor the repeat makes
    /// the building jump.
    /// </summary>
    private static StateGraph Growth() =>
        new StateGraph("Building")
            .State(Motion(Idle).Squash(Stand, (0, 1), (1.4f, 1.02f), (2.8f, 1)).Looping())
            .State(Pop("Reveal", Stand).Squash(Stand, (0, 0.4f), (0.3f, 1.25f), (0.9f, 1, Ease.OutElastic)), then: Idle)
            .State(Motion("Grow").Squash(Stand, (0, 0.6f), (0.2f, 1.25f), (0.9f, 1, Ease.OutElastic)), then: Idle);

    /// <summary>
    /// Three hammers fly to the heart when a building hits the boss, and their arrival sets off the
    /// impact. The heart is made first because the emitter needs its transform as the target.
    /// </summary>
    private static BuildingMenuBossVisual Boss() =>
        View<BuildingMenuBossVisual>(boss =>
        {
            // Collects the boss looks of all worlds and maps each one to itself.
            boss.config = BossLooks();
            // The middle lies at 150 + 64 = 214, which keeps the lower edge at 150 whatever
            // BossHeight is.
            boss.bossParent = ModelView(null, BossHeight, BossModelHeight, yaw: 12).At(0, 150 + BossHeight / 2);
            var heart = Node("Target").Size(0).At(0, 205);
            // The longest wait and pull come to 0.8 + 0.4 = 1.2 seconds, well within the lifetime
            // of 3, so no hammer fades before it reaches the heart.
            var hammers = new ParticleEmitter
            {
                Sprites = [Icons.Hammer],
                Bursts = [new(3)],
                Spread = 70,
                Speed = (180, 280),
                Drag = 3,
                Lifetime = 3,
                Size = 38,
                Spin = (500, 800),
                Target = heart.Transform,
                AttractDelay = (0.35f, 0.8f),
                AttractSeconds = 0.4f,
            };
            boss.buildingHitEffect = Effects.Burst("Hammers", hammers);
            // This node is not added to the boss's own node below. Content places it after the
            // plots, so the hammers are drawn over the buildings.
            boss.buildingHitEffectParent = Node("Throw", boss.buildingHitEffect).Size(0).At(0, 0).Transform;
            // Has to follow Burst: before that call the new emitter has not been put on any object
            // to which the invoker could be added.
            boss.particleTriggerInvoker = hammers.SceneObject.Add<OnParticleTriggerInvoker>();
            var impact = Effects.Group(Effects.Hit(), Effects.Sound(Sounds.Hit, 0.7f));
            // The heart holds the impact, so the hit shows where the hammers arrive.
            boss.particleTriggerInvoker.onParticleTriggerEvent.Bind(impact, static effect => effect.Play());
            return Node(
                    "Boss",
                    Glow(230, Palette.Danger.WithAlpha(0.35f)).At(0, 205),
                    boss.bossParent,
                    heart.Holding(impact),
                    Armour(boss)
                )
                .Stretch();
        });

    /// <summary>
    /// The bar has two images: the fill shows the armour, and the trail behind it follows the fill
    /// through ProgressBarBack.
    /// </summary>
    private static SceneObject Armour(BuildingMenuBossVisual boss)
    {
        // The trail is picked out of the bar by its name, so the bar must be made with trail:
        // true.
        boss.armorFillImage = Bar(Palette.Danger, ArmourWidth, 24, trail: true).Pick(out Image trail, "Trail");
        boss.healthBarBack = new ProgressBarBack
        {
            targetFillImage = boss.armorFillImage,
            fillImage = trail,
            smoothTime = 0.06f,
        };
        boss.armorFillImage.With(boss.healthBarBack)
            .Holding(
                Icon(Icons.Skull, 36).Pin(Alignment.Left, -6),
                Icon(Icons.Defence, 30).At(0, 0).Pick(out boss.fillImageIndicator)
            );
        // Set before the column is made, since the caption starts with this text.
        boss.buildText = "Build to wear down the boss's armour";
        // Line breaks become spaces, so that the shared advice runs on as a single line under the
        // bar.
        boss.completeText = BossWarningAdvice.GearOnly.Replace('\n', ' ');
        return Column(boss.armorFillImage, boss.armourCaption = Number(boss.buildText, 14))
            .Gap(4)
            .At(Alignment.Top, y: -MainScreen.TopBarHeight - 18);
    }

    /// <summary>A boss looks over the town just as it does on the board.</summary>
    private static BuildingMenuBossVisualConfiguration BossLooks() =>
        new()
        {
            visualMaps =
            [
                .. GameContent
                    .Current.Worlds.worlds.SelectMany(world =>
                        world.levelLayout.visualGroup.BossCharacterVisualTemplates
                    )
                    .Select(look => new BuildingMenuBossVisualConfiguration.VisualMap
                    {
                        original = look,
                        menuVariation = look,
                    }),
            ],
        };

    /// <summary>
    /// Particles live in world space, so they stay behind as the spark moves and form its tail. At
    /// 70 a second and at most 0.45 seconds each, about 31 are alive at once.
    /// </summary>
    private static ParticleEmitter Spark() =>
        new SceneObject("Unlock spark").Add(
            new ParticleEmitter
            {
                Sprites = [Specks.Spark, Specks.Glow],
                Palette = [Palette.Teal, Palette.White],
                Rate = 70,
                Duration = 1,
                Loop = true,
                PlayOnActivate = true,
                Flat = true,
                Space = ParticleSpace.World,
                Speed = (5, 40),
                Lifetime = (0.25f, 0.45f),
                Size = (20, 44),
                FadeOut = 0.7f,
            }
        );
}
