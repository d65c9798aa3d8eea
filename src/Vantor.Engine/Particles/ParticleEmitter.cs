namespace Vantor.Engine;

/// <summary>Throws out sprites that face the viewer. Lengths are in its own units, so it works on canvases too.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    private static readonly PerRun<ActiveSet<ParticleEmitter>> Playing = new(() =>
    {
        var emitters = new ActiveSet<ParticleEmitter>();
        FrameLoop.On(FramePhase.Particles, () => emitters.ForEach(static emitter => emitter.Simulate()));
        return emitters;
    });

    // The settings' backing fields are [Stored], so that a copy of an emitter, as a pool makes, emits as it does.
    private readonly List<Particle> _particles = [];
    private bool _cycleRunning;
    private float _cycleTime;
    private float _owed;

    /// <summary>Seconds of one cycle of emission, a finite number of 0 or more. Bursts alone need none.</summary>
    public float Duration
    {
        get => _duration;
        set =>
            _duration = IsZeroOrMore(value)
                ? value
                : throw Refused(nameof(Duration), value, "a finite number of 0 or more");
    }

    [Stored]
    private float _duration;
    public bool Loop { get; set; }
    public bool PlayOnActivate { get; set; }
    public bool RealTime { get; set; }
    public ParticleSpace Space { get; set; }

    /// <summary>
    /// The most particles one emitter keeps alive: each is simulated and drawn every frame and holds its trail, about
    /// 400 bytes, so that three million took 1.2 GB and three seconds a frame.
    /// </summary>
    public const int MostParticles = 100_000;

    /// <summary>The most particles alive at once, 0 to <see cref="MostParticles"/>.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set =>
            _maxParticles = value is >= 0 and <= MostParticles
                ? value
                : throw Refused(nameof(MaxParticles), value, $"a count from 0 to {MostParticles}");
    }

    [Stored]
    private int _maxParticles = 300;

    /// <summary>Switches the rate and the bursts; <see cref="Emit(int)"/> works regardless.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Particles a second while a cycle runs, a finite number of 0 or more.</summary>
    public float Rate
    {
        get => _rate;
        set => _rate = IsZeroOrMore(value) ? value : throw Refused(nameof(Rate), value, "a finite number of 0 or more");
    }

    [Stored]
    private float _rate;

    /// <summary>The bursts of each cycle, none or more; each burst refuses a count below none as it is made.</summary>
    public ParticleBurst[] Bursts
    {
        get => _bursts;
        set => _bursts = value ?? throw Refused(nameof(Bursts), null, "an array of bursts, empty for none");
    }

    [Stored]
    private ParticleBurst[] _bursts = [];

    /// <summary>Particles start up to this far out along their heading, a finite length of 0 or more.</summary>
    public float Radius
    {
        get => _radius;
        set =>
            _radius = IsZeroOrMore(value)
                ? value
                : throw Refused(nameof(Radius), value, "a finite number of 0 or more");
    }

    [Stored]
    private float _radius;

    /// <summary>Particles start anywhere in a box of this size, finite on every axis.</summary>
    public Vector3 Area
    {
        get => _area;
        set => _area = IsFinite(value) ? value : throw Refused(nameof(Area), value, "a finite size on every axis");
    }

    [Stored]
    private Vector3 _area;

    /// <summary>The heading particles leave along, finite and not zero.</summary>
    public Vector3 Direction
    {
        get => _direction;
        set =>
            _direction =
                IsFinite(value) && value != Vector3.Zero
                    ? value
                    : throw Refused(nameof(Direction), value, "a finite direction other than zero");
    }

    [Stored]
    private Vector3 _direction = Vector3.Up;

    /// <summary>Degrees, 0 to 180, that a heading may stray from <see cref="Direction"/>; 180 is every way.</summary>
    public float Spread
    {
        get => _spread;
        set =>
            _spread =
                float.IsFinite(value) && value is >= 0 and <= 180
                    ? value
                    : throw Refused(nameof(Spread), value, "degrees from 0 to 180");
    }

    [Stored]
    private float _spread = 180;

    /// <summary>Keeps headings in the xy plane, as on a canvas.</summary>
    public bool Flat { get; set; }

    /// <summary>Seconds a particle lives, picked between finite ends of 0 or more.</summary>
    public RandomRange Lifetime
    {
        get => _lifetime;
        set =>
            _lifetime =
                IsZeroOrMore(value.Min) && IsZeroOrMore(value.Max)
                    ? value
                    : throw Refused(nameof(Lifetime), value, "seconds between finite ends of 0 or more");
    }

    [Stored]
    private RandomRange _lifetime = 1;

    private static bool IsZeroOrMore(float value) => float.IsFinite(value) && value >= 0;

    private static bool IsFinite(Vector3 value) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z);

    private static bool IsFinite(RandomRange range) => float.IsFinite(range.Min) && float.IsFinite(range.Max);

    private ArgumentOutOfRangeException Refused(string property, object? value, string takes) =>
        new(property, value, $"{SceneObject.Path}: the ParticleEmitter's {property} takes {takes}.");

    /// <summary>Units a second a particle starts at, picked between finite ends of 0 or more.</summary>
    public RandomRange Speed
    {
        get => _speed;
        set => _speed = IsLength(value) ? value : throw Refused(nameof(Speed), value, "finite ends of 0 or more");
    }

    [Stored]
    private RandomRange _speed = 1;

    /// <summary>A particle's size, picked between finite ends of 0 or more.</summary>
    public RandomRange Size
    {
        get => _size;
        set => _size = IsLength(value) ? value : throw Refused(nameof(Size), value, "finite ends of 0 or more");
    }

    [Stored]
    private RandomRange _size = 1;

    private static bool IsLength(RandomRange range) => IsZeroOrMore(range.Min) && IsZeroOrMore(range.Max);

    /// <summary>Degrees a particle starts turned by, picked between finite ends.</summary>
    public RandomRange Angle
    {
        get => _angle;
        set => _angle = IsFinite(value) ? value : throw Refused(nameof(Angle), value, "finite ends");
    }

    [Stored]
    private RandomRange _angle;

    /// <summary>Degrees a second, picked between finite ends.</summary>
    public RandomRange Spin
    {
        get => _spin;
        set => _spin = IsFinite(value) ? value : throw Refused(nameof(Spin), value, "finite ends");
    }

    [Stored]
    private RandomRange _spin;

    /// <summary>Downward acceleration, a finite number; negative rises.</summary>
    public float Gravity
    {
        get => _gravity;
        set => _gravity = float.IsFinite(value) ? value : throw Refused(nameof(Gravity), value, "a finite number");
    }

    [Stored]
    private float _gravity;

    /// <summary>The rate, per second, at which speed decays, a finite number of 0 or more.</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = IsZeroOrMore(value) ? value : throw Refused(nameof(Drag), value, "a finite number of 0 or more");
    }

    [Stored]
    private float _drag;

    /// <summary>Particles home in on it, outliving their lifetime if need be, and die on arrival.</summary>
    public Transform? Target { get; set; }
    public bool Attracting { get; set; } = true;

    /// <summary>Seconds before a particle turns for the target, picked between finite ends of 0 or more.</summary>
    public RandomRange AttractDelay
    {
        get => _attractDelay;
        set =>
            _attractDelay = IsLength(value)
                ? value
                : throw Refused(nameof(AttractDelay), value, "seconds between finite ends of 0 or more");
    }

    [Stored]
    private RandomRange _attractDelay = (0.3f, 0.6f);

    /// <summary>Seconds a particle takes to reach the target once it turns, a finite number of 0 or more.</summary>
    public float AttractSeconds
    {
        get => _attractSeconds;
        set =>
            _attractSeconds = IsZeroOrMore(value)
                ? value
                : throw Refused(nameof(AttractSeconds), value, "a finite number of 0 or more");
    }

    [Stored]
    private float _attractSeconds = 0.5f;

    /// <summary>Heads for where the main camera shows the target, keeping depth: from the world to a canvas.</summary>
    public bool AttractOnScreen { get; set; }

    /// <summary>Emits <see cref="SubEmitCount"/> particles wherever one of these dies.</summary>
    public ParticleEmitter? SubEmitter { get; set; }
    public int SubEmitCount
    {
        get => _subEmitCount;
        set => _subEmitCount = value >= 0 ? value : throw Refused(nameof(SubEmitCount), value, "a count of 0 or more");
    }

    [Stored]
    private int _subEmitCount = 1;

    public int ParticleCount => _particles.Count;

    /// <summary>True from a play or an emission until the last particle has died.</summary>
    public bool IsPlaying => _cycleRunning || _particles.Count > 0;

    private Matrix4x4 SpaceToWorld =>
        Space switch
        {
            ParticleSpace.Local => Transform.LocalToWorld,
            ParticleSpace.Parent => Transform.Parent?.LocalToWorld ?? Matrix4x4.Identity,
            _ => Matrix4x4.Identity,
        };

    /// <summary>Starts a cycle from its beginning. Live particles stay.</summary>
    public void Play(bool withChildren = true)
    {
        if (IsActiveAndEnabled)
        {
            _cycleRunning = true;
            _cycleTime = _owed = 0;
            Playing.Value.Add(this);
        }
        if (withChildren)
            ForEachBelow(Transform, static emitter => emitter.Play(withChildren: false));
    }

    /// <summary>Ends emission. Without <paramref name="clear"/>, live particles see out their time.</summary>
    public void Stop(bool clear = false, bool withChildren = true)
    {
        _cycleRunning = false;
        if (clear)
            Clear(withChildren);
        if (withChildren)
            ForEachBelow(Transform, static emitter => emitter._cycleRunning = false);
    }

    public void Clear(bool withChildren = true)
    {
        _particles.Clear();
        if (withChildren)
            ForEachBelow(Transform, static emitter => emitter._particles.Clear());
    }

    /// <summary>Emits <paramref name="count"/> particles, 0 or more, at once.</summary>
    public void Emit(int count) => Spawn(Counted(count), null);

    /// <inheritdoc cref="Emit(int)"/>
    public void Emit(int count, Vector3 worldPosition) => Spawn(Counted(count), worldPosition);

    private int Counted(int count) => count >= 0 ? count : throw Refused(nameof(count), count, "a count of 0 or more");

    /// <summary>Has the sub-emitter emit at every live particle.</summary>
    public void TriggerSubEmitter()
    {
        for (int i = 0, count = _particles.Count; i < count; i++)
            SubEmitAt(_particles[i].Position);
    }

    /// <summary>Lets every particle die now, so that the sub-emitter fires.</summary>
    public void ExpireAll()
    {
        TriggerSubEmitter();
        _particles.Clear();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        if (PlayOnActivate)
            Play(withChildren: false);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        Stop(clear: true, withChildren: false);
        Playing.Value.Remove(this);
    }

    private static void ForEachBelow(Transform parent, Action<ParticleEmitter> action)
    {
        for (int i = 0; i < parent.Children.Count; i++)
        {
            Transform child = parent.Children[i];
            if (child.Get<ParticleEmitter>() is { } emitter)
                action(emitter);
            ForEachBelow(child, action);
        }
    }
}
