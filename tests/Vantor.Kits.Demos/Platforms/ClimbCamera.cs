namespace Vantor.Kits.Demos;

/// <summary>
/// Keeps the platforms demo's hero in the picture as he climbs: the camera on its object slides, easing, to look at
/// him from its distance, and stops where its frame would run past the level's sides, the sea under it or the sky
/// over the top ledges. It leaves the camera alone while the <see cref="CameraRig"/> beside it is moved by hand, and
/// takes it back a few seconds after.
/// </summary>
public sealed class ClimbCamera : Component
{
    /// <summary>The level the hero climbs in; he is found under it once it has spawned him.</summary>
    [Transient]
    public LevelPlayer? player;

    /// <summary>How far in front of the level the camera stands.</summary>
    public float distance = 15;

    /// <summary>
    /// How far above the hero it looks, so that the part he makes for shows over him and the title's sign stands under
    /// the gem counter: looking less high, the counter lay over the sign as he stood on the square.
    /// </summary>
    public float lead = 1.1f;

    /// <summary>
    /// How far above him it looks while he sets out along the high ground: lower than on the parts above, so that the
    /// ground shows standing in the sea rather than as a bare column of earth to the picture's foot.
    /// </summary>
    public float startLead = -0.2f;

    /// <summary>The range of the point looked at, which keeps the frame over the level.</summary>
    public Vector2 lowest = new(-2.2f, -1.3f);
    public Vector2 highest = new(2.2f, 5.4f);

    /// <summary>
    /// Where it looks from further back once he stands at the top: the gem's ledge and the title's sign whole, where a
    /// shot close on him cut the sign to "Sky", and looking from further left the sign touched the picture's edge.
    /// </summary>
    public Vector2 summit = new(-0.3f, 5.9f);
    public float summitDistance = 19;

    /// <summary>
    /// How far left the point looked at may go while he rides the cart, climbs the vine and walks the top ledge, and
    /// from how far back: the gem he makes for on its ledge to the left and the title's sign on the ledge to the right
    /// then show whole, where the shot on him in the cart and at the vine cut the sign to "Sky Clim" and "Sky".
    /// </summary>
    public float upperLeast = -0.4f;
    public float upperDistance = 17;

    /// <summary>
    /// The narrowest window, width over height, whose frame the distances above keep whole; in a narrower one the
    /// camera stands back so as to show as wide a strip of the level: at a phone's 9 by 19.5 the summit's shot cut the
    /// hero and the sign at its sides.
    /// </summary>
    public float framedAspect = 540f / 960f;

    /// <summary>How quickly the camera closes on the hero, a share each second.</summary>
    public float ease = 3;

    [Transient]
    private bool _placed;

    [Transient]
    private Climber? _hero;

    [Transient]
    private float _distance;

    /// <summary>Puts one on the main camera, following the hero of a platforms demo, or the next one it plays.</summary>
    public static ClimbCamera Follow(LevelPlayer player)
    {
        var camera = Camera.Main!.SceneObject;
        var follow = camera.Get<ClimbCamera>() ?? camera.Add(new ClimbCamera());
        (follow.player, follow._hero, follow._placed) = (player, null, false);
        return follow;
    }

    protected override void LateTick()
    {
        _hero ??= player?.FindInChildren<Climber>();
        if (Get<CameraRig>() is { InHand: true } || _hero is not { } hero || !hero.IsAlive())
            return;
        var top = hero.Part == "top";
        var upper = hero.Part is "rail" or "vine" or "ledge";
        var least = upper ? lowest with { X = upperLeast } : lowest;
        var at = top
            ? summit
            : Vector2.Clamp(
                hero.Transform.Position.XY + new Vector2(0, hero.Part == "cliff" ? startLead : lead),
                least,
                highest
            );
        var wanted =
            top ? summitDistance
            : upper ? upperDistance
            : distance;
        if (Get<Camera>()?.Aspect is > 0 and var aspect && aspect < framedAspect)
            wanted *= framedAspect / aspect;
        var share = _placed ? 1 - MathF.Exp(-ease * Clock.Delta) : 1;
        _placed = true;
        var next = Vector2.Lerp(Transform.Position.XY, at, share);
        _distance += (wanted - _distance) * share;
        Transform.Position = new Vector3(next, -_distance);
        Transform.Rotation = Quaternion.Identity;
    }
}
