namespace Vantor.Art;

/// <summary>
/// The skeleton that every character shares, so that one set of clips moves them all. Each part is modelled about its
/// own joint; a creature leaves out the parts it lacks. The default joints suit a figure about 1.9 tall.
/// </summary>
public sealed record Rig
{
    /// <summary>Everything, pivoting at the feet.</summary>
    public const string Figure = "Figure";
    public const string Body = "Body";
    public const string Head = "Head";
    public const string LeftArm = "ArmL";
    public const string RightArm = "ArmR";
    public const string LeftHand = "HandL";
    public const string RightHand = "HandR";
    public const string LeftLeg = "LegL";
    public const string RightLeg = "LegR";

    /// <summary>Degrees. The house's cameras look down on their figures, and faces should look back.</summary>
    private const float ChinLift = 12f;

    /// <summary>About the hips.</summary>
    public Model? BodyModel { get; init; }

    /// <summary>About the neck.</summary>
    public Model? HeadModel { get; init; }

    /// <summary>The right arm or wing, about the shoulder; the left is its mirror image.</summary>
    public Model? ArmModel { get; init; }

    /// <summary>The right leg, about the hip; the left is its mirror image.</summary>
    public Model? LegModel { get; init; }

    /// <summary>Held in the right hand, about the grip.</summary>
    public Model? Weapon { get; init; }

    /// <summary>Held in the left hand, about the grip.</summary>
    public Model? Shield { get; init; }

    /// <summary>The right hip, from the ground.</summary>
    public Vector3 Hip { get; init; } = new(0.15f, 0.34f, 0);

    /// <summary>From the middle of the hips.</summary>
    public Vector3 Neck { get; init; } = new(0, 0.5f, 0);

    /// <summary>The right shoulder, from the middle of the hips.</summary>
    public Vector3 Shoulder { get; init; } = new(0.31f, 0.4f, 0);

    /// <summary>The right hand, from its shoulder.</summary>
    public Vector3 Hand { get; init; } = new(0.15f, -0.24f, 0.13f);

    /// <summary>The jointed figure, with an animator on its root that plays <see cref="RigClips.Graph"/>.</summary>
    public SceneObject Build(string name)
    {
        var root = new SceneObject(name);
        var figure = new SceneObject(Figure, root);
        var body = Joint(Body, figure, Hip.WithX(0), BodyModel);
        Joint(Head, body, Neck, HeadModel).Transform.LocalEulerAngles = new(-ChinLift, 0, 0);
        Joint(RightHand, Joint(RightArm, body, Shoulder, ArmModel), Hand, Weapon);
        Joint(LeftHand, Joint(LeftArm, body, Left(Shoulder), Left(ArmModel)), Left(Hand), Shield);
        Joint(RightLeg, figure, Hip, LegModel);
        Joint(LeftLeg, figure, Left(Hip), Left(LegModel));
        root.Add(new Animator { Graph = RigClips.Graph });
        return root;
    }

    public Sprite ToPortrait(string name, PortraitFraming? framing = null) =>
        Sprite.FromModel(name, () => Build(name), framing);

    private static Vector3 Left(Vector3 right) => right.WithX(-right.X);

    private static Model? Left(Model? right) => right is null ? null : new Model().Add(right).Scale(-1, 1, 1);

    private static SceneObject Joint(string name, SceneObject parent, Vector3 position, Model? model)
    {
        var joint = model?.ToObject(name, parent) ?? new SceneObject(name, parent);
        joint.Transform.LocalPosition = position;
        return joint;
    }
}
