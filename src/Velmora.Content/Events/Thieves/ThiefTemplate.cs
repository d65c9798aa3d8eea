/*
 * Assembles the thief: Build makes the robber, his cart and the fight's stage and joins them in
 * one ThiefCharacter. Robber and cart have an animator each, and ThiefCar pairs their states by
 * position so that they can change together. The stage opens and closes its cameras on the
 * character's combat events, and each hit plays a burst of coins.
 */
using static Vantor.Art.Anatomy;

namespace Vantor.Velmora.Content;

/// <summary>The thief: a masked robber with a sack, on a getaway cart.</summary>
internal static class ThiefTemplate
{
    /// <summary>
    /// The height of the cart's top, on which the robber stands. The deck is 0.14 thick and centred
    /// at 0.36 - 0.07 = 0.29, so its upper face lies at 0.36.
    /// </summary>
    private const float DeckHeight = 0.36f;

    // Tall enough that across a portrait screen the shot holds both fighters whole, who stand twice the fight's offset
    // apart, with the hero's sword and shield: at 10.5 the hero stood half out of the picture.
    private const float FightViewHeight = 13.5f;

    // The shot's middle lies this far from the fighters' towards the hero, whose sword and shield reach further out
    // than the thief's cart.
    private const float TowardsHero = 0.5f;
    /// <summary>
    /// Part of the names FrontAxle and RearAxle, which Cart gives to the wheels and the Rolling
    /// clip looks up; both sides must use it.
    /// </summary>
    private const string Axle = "Axle";

    /// <summary>
    /// The lean and the arms have a single key each, which holds them as a pose, while the figure
    /// bounces twice in 0.4 seconds. The bounce starts and ends at 0, so repeats join smoothly.
    /// </summary>
    private static readonly MotionClip Drive = new MotionClip("Drive")
        .TurnX(Rig.Body, (0, 16))
        .MoveY(Rig.Figure, (0, 0), (0.1f, 0.07f), (0.2f, 0), (0.3f, 0.07f), (0.4f, 0))
        .TurnX(Rig.LeftArm, (0, -70))
        .TurnX(Rig.RightArm, (0, -70));

    /// <summary>
    /// The figure stays at scale 0 for 0.15 seconds, while the smoke starts, and reaches full size
    /// at 0.45. The last turn key changes nothing but stretches the clip to 0.95 seconds, the
    /// length of Arriving on the cart.
    /// </summary>
    private static readonly MotionClip Appear = new MotionClip("Appear")
        .Scale(Rig.Figure, (0, 0), (0.15f, 0), (0.45f, 1, Ease.OutBack))
        .TurnY(Rig.Figure, (0, -360), (0.6f, 0, Ease.OutQuad), (0.95f, 0))
        .Call<ReusableGroup>(0, static smoke => smoke.Play());

    /// <summary>
    /// Has no movement, but must exist so that the cart has a state to match the robber's Idle.
    /// </summary>
    private static readonly MotionClip Parked = new("Parked", 1);
    private static readonly MotionClip Rolling = new MotionClip("Rolling")
        .Spin($"Front{Axle}", Vector3.Right * 720, 0.4f)
        .Spin($"Rear{Axle}", Vector3.Right * 720, 0.4f);
    private static readonly MotionClip Arriving = new MotionClip("Arriving", 0.95f).Scale(
        "",
        (0, 0),
        (0.25f, 1, Ease.OutBack)
    );

    public static ThiefCharacter Build()
    {
        var figure = Robber().Build("Robber");
        figure.Require<Animator>().Graph = RigClips.BuildGraph(Drive, Appear);
        figure.Transform.LocalPosition = Vector3.Up * DeckHeight;
        AReusableItem[] smoke = [Effects.Puff(Palette.Lavender).InWorld(2), Effects.Sound(Sounds.Poof)];
        // The group must sit on the figure itself, because the call at the start of Appear looks
        // for a ReusableGroup there.
        figure.Holding(smoke).Add(new ReusableGroup { items = smoke });

        var thief = Fighters.Build<ThiefCharacter>("Thief", figure);
        (thief.runAnimState, thief.spawnAnimation) = (Fighters.StateOf(Drive), Fighters.StateOf(Appear));
        thief.attackDamageNumber = Fighters.Number(Palette.Danger.Lighter(0.15f), 34);

        var cart = Cart();
        // Fighters.Build has to run first, since the cart goes under the parent that the figure
        // has by then. As the robber's sibling, the cart is not carried along by his bounce and
        // spin.
        figure.Transform.Parent!.Holding(cart);
        // The order is the contract between the two lists: Idle goes with Parked, Drive with
        // Rolling, Appear with Arriving. A new state needs an entry at the same index in both.
        thief.SceneObject.Add(
            new ThiefCar { pairs = [Pair(figure, RigClips.Idle, Drive, Appear), Pair(cart, Parked, Rolling, Arriving)] }
        );
        AddStage(thief);
        return thief;
    }

    /// <summary>
    /// The part must already have its animator, so call this only after its graph is set up.
    /// </summary>
    private static StateHashPair Pair(SceneObject part, params MotionClip[] states) =>
        part.Add(
            new StateHashPair { animator = part.Require<Animator>(), states = [.. states.Select(Fighters.StateOf)] }
        );

    private static void AddStage(ThiefCharacter thief)
    {
        var middle = new SceneObject("Stage", thief.SceneObject).Transform;

        // Above the fighters, which puts them below the loot bar on screen.
        middle.LocalPosition = new Vector3(0, 1.3f, ThiefManager.FightOffset + TowardsHero);
        // Both cameras are built around the same middle, on sides -1 and 1. ThiefStage opens one
        // of them and closes both.
        var stage = middle.SceneObject.Add(
            new ThiefStage
            {
                left = FightCamera.Build(middle, -1, FightViewHeight, thief),
                right = FightCamera.Build(middle, 1, FightViewHeight, thief),
            }
        );
        // The stage is passed as the bound target, so the static lambdas need to capture nothing.
        thief.OnCombatStartEvent.Bind(stage, static target => target.Open());
        thief.OnCombatEndEvent.Bind(stage, static target => target.Close());

        // One burst is built here and replayed on every hit. It hangs on the body, so the coins
        // spring from wherever the thief stands.
        var spill = Effects.Group(Effects.Fountain(Icons.Gold, 4).InWorld(1.1f), Effects.Sound(Sounds.Coin, 0.5f));
        thief.bodyTransform!.Holding(spill);
        thief.OnHitEvent.Bind(spill, static (coins, _) => coins.Play());
    }

    /// <summary>
    /// Positive z is the front: the eyes lie at 0.4, the sack with its gold at -0.56 and beyond.
    /// Row repeats the dark ring 0.2 higher, which makes two stripes, at 0.12 and 0.32.
    /// </summary>
    private static Rig Robber() =>
        new()
        {
            BodyModel = new Model()
                .Egg(Palette.Ivory, 0.33f, 0.34f, 0.31f)
                .At(0, 0.24f, 0)
                .Ring(0.275f, 0.055f, Palette.Ink)
                .At(0, 0.12f, 0)
                .Row(2, new(0, 0.2f, 0))
                .Ball(0.42f, Palette.Straw)
                .At(0, 0.42f, -0.56f)
                .Cylinder(0.09f, 0.2f, Palette.Straw, topRadius: 0.2f)
                .At(0, 0.8f, -0.6f)
                .Ball(0.13f, Palette.Gilt)
                .Glossy()
                .At(0, 1, -0.6f),
            HeadModel = new Model()
                .Ball(0.42f, Palette.Skin)
                .Finished(Finish.Soft)
                .At(0, 0.36f, 0)
                .Cylinder(0.43f, 0.2f, Palette.Ink)
                .At(0, 0.27f, 0)
                .Dome(0.42f, Palette.Red)
                .At(0, 0.52f, 0)
                .Ring(0.4f, 0.06f, Palette.Red.Darker(0.15f))
                .At(0, 0.54f, 0)
                .Ball(0.1f, Palette.Ivory)
                .At(0, 0.98f, 0)
                .Eyes(0.16f, 0.37f, 0.4f, 0.08f)
                .Lips(0.13f, 0.36f, 0.13f, 0.05f),
            ArmModel = Arm(Palette.Ink, Palette.Skin),
            LegModel = Leg(Palette.Ink, Palette.Leather),
            Weapon = Hero.Held(
                new Model()
                    .Cylinder(0.04f, 0.45f, Palette.Bark, topRadius: 0.1f)
                    .Ball(0.1f, Palette.Bark)
                    .At(0, 0.45f, 0)
            ),
        };

    private static SceneObject Cart()
    {
        var cart = new Model()
            .Box(0.8f, 0.14f, 1.35f, Palette.Red, round: 0.06f)
            .Glossy()
            .At(0, DeckHeight - 0.07f, 0)
            .Rod(new(0, DeckHeight, 0.6f), new(0, 0.95f, 0.5f), 0.04f, Palette.Iron)
            .Rod(new(-0.25f, 0.95f, 0.5f), new(0.25f, 0.95f, 0.5f), 0.045f, Palette.Leather)
            .ToObject("Cart");
        var wheel = new Model().Ring(0.17f, 0.065f, Palette.Ink).Box(0.32f, 0.06f, 0.07f, Palette.Gilt).Around(4);
        // The flat wheel is turned upright, moved out by 0.47 and mirrored, so one object holds
        // both wheels of an axle and one spin turns them. The rim reaches 0.17 + 0.065 = 0.235
        // from the hub, and the axles sit 0.23 up, which brings the wheels to the ground.
        var wheels = new Model().Add(wheel).Turn(0, 0, 90).At(0.47f, 0, 0).Mirrored();
        wheels.ToObject($"Front{Axle}", cart).Transform.LocalPosition = new Vector3(0, 0.23f, 0.42f);
        wheels.ToObject($"Rear{Axle}", cart).Transform.LocalPosition = new Vector3(0, 0.23f, -0.42f);
        return cart.With(new Animator { Graph = new StateGraph("Cart", Parked, Rolling, Arriving) });
    }
}
