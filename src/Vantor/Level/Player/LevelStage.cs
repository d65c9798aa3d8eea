namespace Vantor;

/// <summary>
/// What a level needs around it to play, made where the scene lacks it: a game context, which keeps the save and the
/// menus and which level players look for when they start, and a main camera. A window host and a headless test set a
/// level up the same way.
/// </summary>
public static class LevelStage
{
    /// <summary>The sky of a camera made here, top and bottom.</summary>
    public static readonly Color SkyTop = Color.Hex(0x6FD0F2);
    public static readonly Color SkyBottom = Color.Hex(0xD6F1FB);

    /// <summary>The scene's game context, or a new one with a plain menu manager.</summary>
    public static BaseGameContext EnsureContext()
    {
        if (Scene.Find<BaseGameContext>() is { } context && context.IsAlive())
            return context;
        return Scene
            .Spawn("Game context")
            .Add<GameContext>(made =>
                made.menuManagerRes = AssetLink.To(new SceneObject("Menus").Add(new UI.MenuManager()).SceneObject)
            );
    }

    /// <summary>
    /// The main camera, or a new one under a sky that looks at <paramref name="at"/> from <paramref name="from"/>
    /// (by default from above and behind the origin). A level's own camera components then move it.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">A place of no number, or a field of view outside 0 to 180 degrees.</exception>
    public static Camera EnsureCamera(Vector3? from = null, Vector3? at = null, float fieldOfView = 50)
    {
        // Refused before a camera is looked for, so that a wrong call is wrong whether or not the scene has one.
        if (from is { } eyeAt)
            Refuse.NotFinite(eyeAt, nameof(from));
        if (at is { } lookAt)
            Refuse.NotFinite(lookAt, nameof(at));
        if (fieldOfView is not (> 0 and < 180))
            throw new ArgumentOutOfRangeException(
                nameof(fieldOfView),
                fieldOfView,
                "A field of view is a number of degrees above 0 and below 180."
            );
        if (Camera.Main is { } main)
            return main;
        var holder = Scene.Spawn("Main camera");
        holder.Tag = Camera.MainTag;
        var camera = holder.Add<Camera>(made => (made.Background, made.BackgroundBottom) = (SkyTop, SkyBottom));
        var eye = from ?? new Vector3(0, 8, -10);
        holder.Transform.Position = eye;
        holder.Transform.Rotation = Quaternion.LookRotation((at ?? Vector3.Zero) - eye);
        camera.FieldOfView = fieldOfView;
        return camera;
    }

    /// <summary>Makes the context and camera that the scene lacks, then plays the level.</summary>
    public static LevelPlayer Play(Level level)
    {
        ArgumentNullException.ThrowIfNull(level);
        EnsureContext();
        EnsureCamera();
        return level.PlayLevel();
    }
}
