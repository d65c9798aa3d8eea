namespace Vantor.War;

/// <summary>Puts the parts of a war unit together in code, as a designer would on a unit's object.</summary>
public static class WarUnitParts
{
    /// <summary>
    /// Makes <paramref name="unit"/> a unit of <paramref name="look"/>, a model with an animator, which it takes as
    /// its child: a kinematic body in an upright capsule of that radius and height standing on the unit's origin,
    /// <paramref name="agent"/> walking it over the level's navigation mesh, a navigation character that plays the
    /// idle and walk clips on the model's animator, and <paramref name="character"/> on that navigation. Set the
    /// character's health, damage, death clip and health bar beforehand. Returns the character. Checks every argument
    /// before it adds anything, so that a refused call leaves the unit as it was: a unit is assembled once, on an
    /// object of no body; its look is neither the unit, nor above it, nor another unit's; and a health bar stands over
    /// no other look's mesh.
    /// </summary>
    public static Character Assemble(
        SceneObject unit,
        SceneObject look,
        float radius,
        float height,
        NavAgent agent,
        int idleClip,
        int walkClip,
        Character character
    )
    {
        WarMinds.NeedAlive(unit, nameof(unit));
        WarMinds.NeedAlive(look, nameof(look));
        ArgumentNullException.ThrowIfNull(agent);
        ArgumentNullException.ThrowIfNull(character);
        if (!(float.IsFinite(radius) && radius > 0))
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "A unit's capsule needs a radius above 0.");
        if (!(float.IsFinite(height) && height > 0))
            throw new ArgumentOutOfRangeException(nameof(height), height, "A unit's capsule needs a height above 0.");
        if (height < 2 * radius)
            throw new ArgumentOutOfRangeException(
                nameof(height),
                height,
                $"A unit's capsule stands on its origin only if it is at least as tall as it is wide ({2 * radius})."
            );
        Unowned(agent, nameof(agent));
        Unowned(character, nameof(character));
        if (((Component?)unit.Get<Body3D>() ?? (Component?)unit.Get<NavAgent>() ?? unit.Get<Character>()) is { } part)
            throw new ArgumentException(
                $"The unit '{unit.Name}' already has a {part.GetType().Name}; assemble each unit once, on an object "
                    + "of no body.",
                nameof(unit)
            );
        if (unit.Transform.IsChildOf(look.Transform))
            throw new ArgumentException(
                $"The look '{look.Name}' is the unit '{unit.Name}' or holds it, so it cannot go under it; give the "
                    + "unit a look of its own.",
                nameof(look)
            );
        if (look.Transform.Parent?.SceneObject.Get<BaseNavigationCharacter>() is { } driver)
            throw new ArgumentException(
                $"The look '{look.Name}' is the look of the unit '{driver.SceneObject.Name}' already, whose character "
                    + "would go on driving it; give each unit a look of its own.",
                nameof(look)
            );
        if (character.healthBarModule.mainRenderer is { } bar && OtherLookHolding(bar.Transform, look) is { } other)
            throw new ArgumentException(
                $"The character's health bar stands over '{bar.SceneObject.Name}' of the look '{other.Name}', not "
                    + $"of the look '{look.Name}' it is assembled with; make the fighter of that look.",
                nameof(character)
            );
        var animator =
            look.Get<Animator>()
            ?? throw new ArgumentException(
                $"The look '{look.Name}' has no Animator for the unit's idle and walk clips; "
                    + "build it from a rigged model.",
                nameof(look)
            );
        look.Transform.SetParent(unit.Transform, keepWorldPose: false);
        unit.Add(new Body3D { Kind = BodyKind.Kinematic });
        unit.Add(
            new CapsuleVolume
            {
                Radius = radius,
                Height = height,
                Center = new Vector3(0, height / 2, 0),
            }
        );
        unit.Add(agent);
        var move = unit.Add<NavMeshMoveModule>();
        character.navigationModule = unit.Add(
            new BaseNavigationCharacter
            {
                moveModule = move,
                animationModule = new BaseNavigationCharacter.AnimationModule
                {
                    animator = animator,
                    idleAnimation = new(idleClip),
                    walkAnimation = new(walkClip),
                },
            }
        );
        return unit.Add(character);
    }

    /// <summary>
    /// The war character of a unit of <paramref name="look"/>, to hand to <see cref="Assemble"/>: it starts with
    /// <paramref name="health"/>, plays <paramref name="deathClip"/> as it falls, and shows its health bar
    /// <paramref name="barHeight"/> above the look's origin over the look's first mesh.
    /// </summary>
    public static Character Fighter(SceneObject look, float health, int deathClip, float barHeight)
    {
        WarMinds.NeedAlive(look, nameof(look));
        if (!(float.IsFinite(health) && health > 0))
            throw new ArgumentOutOfRangeException(nameof(health), health, "A unit needs a health above 0.");
        if (!float.IsFinite(barHeight))
            throw new ArgumentOutOfRangeException(nameof(barHeight), barHeight, "A health bar needs a finite height.");
        var body =
            look.FindInChildren<MeshRenderer>()
            ?? throw new ArgumentException(
                $"The look '{look.Name}' has no mesh to show a health bar over.",
                nameof(look)
            );
        return new Character
        {
            health = new Platformer.Character.Health(health),
            deathAnimation = deathClip,
            healthBarModule = new UI.HealthBarCanvas.Ref
            {
                mainRenderer = body,
                offset = new Vector3(0, barHeight, 0) - body.Transform.LocalPosition,
            },
        };
    }

    // The look, an object of an animator, that holds the part, where it is not the unit's own look: a bar may also
    // stand over a renderer of no look, such as a shadow put under the unit afterwards.
    private static SceneObject? OtherLookHolding(Transform part, SceneObject look)
    {
        if (part.IsChildOf(look.Transform))
            return null;
        for (var holder = part; holder is not null; holder = holder.Parent)
        {
            if (holder.SceneObject.Get<Animator>() is not null)
                return holder.SceneObject;
        }
        return null;
    }

    private static void Unowned(Component part, string name)
    {
        if (part.SceneObject is { } owner)
            throw new ArgumentException(
                $"The {part.GetType().Name} already belongs to '{owner.Name}'; give each unit a new one.",
                name
            );
    }
}
