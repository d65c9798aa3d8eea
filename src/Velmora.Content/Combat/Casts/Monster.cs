namespace Vantor.Velmora.Content;

/// <summary>A creature's figure, and what it throws if it fights from afar.</summary>
public sealed record Monster(Rig Rig, Model? Missile = null)
{
    private const float FlightSeconds = 0.25f;

    /// <summary>The jointed figure, with its missile ready but hidden.</summary>
    public SceneObject Build(string name, out Transform? missile)
    {
        var figure = Rig.Build(name);
        figure.Require<Animator>().Graph = MonsterClips.Graph;
        missile = Missile?.ToObject("Missile", figure).Hidden().Transform;
        missile?.LocalPosition = new Vector3(0.2f, 1, 0.5f);
        return figure;
    }

    /// <summary>The creature as a look that an enemy can wear.</summary>
    public CharacterVisual ToLook(string name)
    {
        var figure = Build(name, out var missile);
        var body = new SceneObject("Body centre", figure).Transform;
        body.LocalPosition = Vector3.Up * 0.8f;
        return figure.Add(
            new CharacterVisual
            {
                animator = figure.Require<Animator>(),
                bodyTransform = body,
                projectile = missile,
                projectileDelay = FlightSeconds,
                projectileFlyDuration = FlightSeconds,
                projectileFlyPower = 0.5f,
                overrideAnimations = true,
                animationOverrides = MonsterClips.States(Attacks),
            }
        );
    }

    /// <summary>A creature with nothing to swing throws itself at its opponent.</summary>
    public MotionClip[] Attacks =>
        Missile != null ? [RigClips.Cast]
        : Rig.ArmModel == null ? [MonsterClips.Pounce]
        : [RigClips.Attack, RigClips.Slash];
}
