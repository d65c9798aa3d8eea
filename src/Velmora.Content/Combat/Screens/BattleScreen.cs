namespace Vantor.Velmora.Content;

/// <summary>What lies over a fight: its opening cry, the damage numbers and the pets' cooldowns.</summary>
internal static class BattleScreen
{
    // Under the main screen, whose counters stay bright and take the flying tokens.
    public static readonly AssetLink<BattlePopup> Battle = FullScreen<BattlePopup>(
        null,
        _ => Node("Battle", Spotlight(), Cry(), Cooldowns().At(Alignment.Bottom, y: 106), Numbers()),
        seeThrough: true,
        order: CanvasOrder.Pages
    );

    /// <summary>Darkens the edges of the screen and puts the board's controls away.</summary>
    public static Image Spotlight() =>
        Cover(Palette.Ink.WithAlpha(0.85f), Drawings.Load("Vignette"))
            .Stretch(-130, -40, -130, -40)
            .With(new ControlsAway());

    // A fighter with a health bar has its numbers start from the bar's point: lifted by half the bar and half a popped
    // number, they rise above the bar instead of passing under it. A fighter without a bar starts them over its middle.
    // A tall fighter's numbers end their rise short of the counters at the top.
    public static SceneObject Numbers() =>
        Node("Numbers")
            .Stretch()
            .With(new DamageNumberPlayer { offset = Vector3.Up * 44, ceiling = MainScreen.TopHudBottom });

    private static PetCooldownsPanel Cooldowns() =>
        View<PetCooldownsPanel>(panel =>
            Row(Items(out panel.viewCollection, Cooldown())).Named("Pet cooldowns").Gap(12)
        );

    private static PetCooldownView Cooldown() =>
        View<PetCooldownView>(view =>
            Node(
                    "Pet cooldown",
                    view.fillImage = Cover(Palette.Teal, Chrome.Circle)
                        .Stretch(3)
                        .Set(ring => ring.Fill = FillMode.Clockwise),
                    Cover(Palette.Night, Chrome.Circle).Stretch(9),
                    view.petIcon = Icon().Stretch(7)
                )
                .On(Chrome.Circle, Palette.Ink)
                .Size(68)
        );

    private static SceneObject Cry() =>
        Row(Icon(Icons.Battle, 56), Title("Fight!", 46).Tinted(Palette.Sun))
            .Named("Cry")
            .At(Alignment.Top, y: -130)
            .Faded()
            .Playing(
                Motion("Cry")
                    .Scale("", (0, 2.4f), (0.22f, 1, Ease.OutBack), (0.7f, 1), (0.9f, 0, Ease.InBack))
                    .Alpha("", (0, 0), (0.12f, 1))
            );
}
