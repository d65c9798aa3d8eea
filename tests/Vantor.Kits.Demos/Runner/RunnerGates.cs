/*
 * Builds the runner demo's upgrade gates and the shooter settings they act on. The static gate
 * types and glass materials are created once and shared: Properties hands the same type objects to
 * the shooter, and the gates take the same three materials. Gate assembles frame, panel, texts and
 * trigger under one root, then adds either a PowerGate or, behind planks, a RevealGate. It assigns
 * neither a gate type nor an amount, so a gate it returns still needs both from its user.
 */
using Vantor.Art;
using Vantor.ShooterRunner;
using Vantor.ShooterRunner.Gate;

namespace Vantor.Kits.Demos.Runner;

/// <summary>The demo's eight gate types, the shooting tables they step through, and the three kinds of gate.</summary>
public static class RunnerGates
{
    /// <summary>
    /// One object per type, which Properties passes on by reference; a second GateType made with
    /// the same text would be a separate object.
    /// </summary>
    public static readonly GateType Rate = Type("Fire rate", 0.05f);
    public static readonly GateType Multishot = Type("Multishot", 1);
    public static readonly GateType Spread = Type("Spread", 0.5f);
    public static readonly GateType Bounce = Type("Bounce", 0.5f);
    public static readonly GateType Repeat = Type("Repeat", 0.5f);
    public static readonly GateType Damage = Type("Damage", 1);
    public static readonly GateType Size = Type("Size", 0.05f);
    public static readonly GateType Range = Type("Range", 1);

    /// <summary>
    /// Builds a new list on each read, but always of the same eight objects, so an entry can be
    /// matched by reference against the fields above.
    /// </summary>
    public static IReadOnlyList<GateType> All => [Rate, Multishot, Spread, Bounce, Repeat, Damage, Size, Range];

    /// <summary>
    /// Shared by the gates built here, so changing a tint at run time recolours the panels of them
    /// all.
    /// </summary>
    public static readonly Material Plus = Glass(Palette.Info);
    public static readonly Material Minus = Glass(Palette.Danger);
    public static readonly Material Zero = Glass(Palette.Grey);

    /// <summary>Two, three and four parallel shots, fans of up to five, doubled volleys and two bounce speeds.</summary>
    public static ShooterController.ShooterProperties Properties() =>
        new()
        {
            _rateType = Rate,
            _multiShotType = Multishot,
            _spreadType = Spread,
            _bounceType = Bounce,
            _repeatType = Repeat,
            damageType = Damage,
            bulletSizeType = Size,
            rangeType = Range,
            multiShotDatas =
            [
                new() { xPositions = [0] },
                new() { xPositions = [-0.25f, 0.25f] },
                new() { xPositions = [-0.4f, 0, 0.4f] },
                new() { xPositions = [-0.6f, -0.2f, 0.2f, 0.6f] },
            ],
            spreadShotDatas =
            [
                new() { angles = [0] },
                new() { angles = [0, -8] },
                new() { angles = [0, -8, 8] },
                new() { angles = [0, -8, 8, -16, 16] },
            ],
            repeatDelays = [new() { delays = [0] }, new() { delays = [0, 0.12f] }],
            bouncableFrequencies = [0, 0.45f, 0.3f],
        };

    /// <summary>A gate frame over the whole road with a glass panel, its label and its amount.</summary>
    public static AGate Gate(string name, GateKind kind)
    {
        var gate = new SceneObject(name);
        // A kind not named here falls through to violet, and further down to a PowerGate.
        var frame =
            kind == GateKind.Reveal ? Palette.Gold
            : kind == GateKind.Power ? Palette.Gem
            : Palette.Violet;
        new Model()
            .Add(new Model().Box(0.3f, 2.6f, 0.3f, frame, round: 0.08f).At(-1.5f, 1.3f, 0))
            .Add(new Model().Box(0.3f, 2.6f, 0.3f, frame, round: 0.08f).At(1.5f, 1.3f, 0))
            .Add(new Model().Box(3.3f, 0.3f, 0.3f, frame, round: 0.08f).At(0, 2.6f, 0))
            .ToObject("Frame", gate);
        var panel = new SceneObject("Panel", gate);
        // The panel fills the 2.7 between the posts, whose inner faces stand at 1.5 - 0.15 = 1.35
        // either side.
        panel.Transform.LocalPosition = new Vector3(0, 1.25f, 0);
        panel.Transform.LocalScale = new Vector3(2.7f, 2.3f, 0.08f);
        var renderer = panel.Add(new MeshRenderer { Mesh = Primitives.Cube(), Material = Zero });
        var label = Text(gate, "Label", new Vector3(0, 2.1f, -0.2f), 0.34f);
        var amount = Text(gate, "Amount", new Vector3(0, 1.2f, -0.2f), 0.8f);
        var trigger = gate.Add<BoxVolume>(box =>
            (box.Size, box.Center, box.IsTrigger) = (new(3, 2.4f, 0.5f), new(0, 1.2f, 0), true)
        );
        // The colour module holds the panel's own renderer, which starts out with the same
        // material as is given for a zero amount.
        var visuals = new AGate.VisualModule
        {
            gateText = label,
            amountText = amount,
            color = new AGate.ColorModule
            {
                renderer = renderer,
                plusMaterial = Plus,
                consMaterial = Minus,
                amountZeroMaterial = Zero,
            },
        };
        // Plain and Power differ only in frame colour; both end here as a PowerGate.
        if (kind != GateKind.Reveal)
            return gate.Add(new PowerGate { collider = trigger, visualModule = visuals });
        var boards = new RevealGate.RevealModule.BoardPart[3];
        for (var i = 0; i < boards.Length; i++)
        {
            // Centres at 0.55, 1.27 and 1.99 leave gaps of 0.72 - 0.62 = 0.1 between planks. Each
            // reaches from -0.34 to -0.16 in depth, so the label and amount at -0.2 stay buried in
            // the wood while the planks are there.
            var plank = new Model().Box(2.8f, 0.62f, 0.18f, Palette.Brown, round: 0.05f).ToObject($"Plank {i}", gate);
            plank.Transform.LocalPosition = new Vector3(0, 0.55f + (0.72f * i), -0.25f);
            boards[i] = new RevealGate.RevealModule.BoardPart { visual = plank.Transform, effects = [] };
        }
        // At -0.45 this stands in front of the planks' faces at -0.34, so it can be read while
        // they still cover the amount.
        var health = Text(gate, "Health", new Vector3(0, 1.2f, -0.45f), 0.7f);
        return gate.Add(
            new RevealGate
            {
                collider = trigger,
                visualModule = visuals,
                _revealModule = new RevealGate.RevealModule
                {
                    parts = boards,
                    currentHealthText = health,
                    mainParent = gate.Transform,
                },
            }
        );
    }

    public enum GateKind
    {
        Plain,
        Power,
        Reveal,
    }

    private static WorldText Text(SceneObject parent, string name, Vector3 at, float size)
    {
        var text = new SceneObject(name, parent).Add(
            new WorldText
            {
                FontSize = size,
                Color = Palette.White,
                Outline = new TextOutline(Palette.Ink),
                Weight = TextWeight.Heavy,
            }
        );
        text.Transform.LocalPosition = at;
        // Left unturned, the text reads from the -z side, where it is set in front of the panel.
        text.Transform.LocalRotation = Quaternion.Identity;
        return text;
    }

    /// <summary>
    /// The tint's alpha of 0.55 goes together with the Transparent flag; keep both when changing
    /// either.
    /// </summary>
    private static Material Glass(Color color) =>
        new()
        {
            Name = $"Gate {color}",
            Tint = color.WithAlpha(0.55f),
            Transparent = true,
            Gloss = 0.6f,
        };

    private static GateType Type(string text, float multiplier) =>
        new()
        {
            Name = $"Gate type {text}",
            _gateText = text,
            _multiplier = multiplier,
        };
}
