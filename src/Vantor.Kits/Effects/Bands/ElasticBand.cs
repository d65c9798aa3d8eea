namespace Vantor.Effects;

/// <summary>
/// A band of springs whose moving end follows this object every frame and whose other end stays on its anchor. Game
/// code sets <see cref="isSnapTriggered"/> to collapse it onto one end for ten frames.
/// </summary>
public sealed partial class ElasticBand : Component
{
    /// <summary>How much a snap advances each frame: ten frames from 0 past 1.</summary>
    private const float SnapStep = 0.125f;

    /// <summary>The fixed end; a snap moves it to the band's object.</summary>
    public Transform? AnchorPoint;
    public Settings setting = Defaults;

    private static readonly Settings Defaults = new()
    {
        numberOfSpring = 10,
        width = 4,
        mass = 1,
        springConstant = 100,
        drag = 1000,
        gravityScale = 0.2f,
    };
    public Material? material;

    /// <summary>Snap onto the fixed end (true) or the moving one.</summary>
    public bool isSnapToAnchor;

    [Transient]
    public bool isSnapTriggered;

    private float ctrlFLoat;

    private AElasticBandData? _data;

    // The setting the band was last built from, and one refused since, which is named once.
    private Settings _builtFrom;
    private Settings? _refused;

    [Transient]
    public ElasticBandGraphics? Graphics { get; private set; }

    public AElasticBandData? Data
    {
        get => _data;
        set
        {
            _data = value;
            Graphics?.Data = value;
        }
    }

    /// <summary>How far the running snap has got; 0 while none runs.</summary>
    public float SnapProgress => ctrlFLoat;

    /// <summary>Builds the band anew from settings that make one (see <see cref="Settings.FindFault"/>).</summary>
    public void GenerateData(Vector3 anchorPoint, Settings settings)
    {
        if (settings.FindFault() is { } fault)
            throw new ArgumentException($"No band is built from these settings: {fault}.", nameof(settings));
        Data =
            settings.type == DataType.Circlar
                ? new CircularElasticBandData(anchorPoint, settings)
                : new LinearElasticBandData(anchorPoint, settings);
    }

    public void Snapback(bool isToAnchor)
    {
        Data?.Snapback(isToAnchor);
        Graphics?.SnapBack(isToAnchor);
    }

    protected override void OnCreate()
    {
        var root = new SceneObject("Graphic Root").Transform;
        root.SetParent(Transform, keepWorldPose: false);
        Graphics = root.SceneObject.Add<ElasticBandGraphics>();
        if (setting.FindFault() is { } fault)
        {
            Log.Error($"{SceneObject.Path}: the ElasticBand's setting: {fault}; the band uses the default there.");
            setting = setting.Mended(Defaults);
        }
        Rebuild();
    }

    private void Rebuild()
    {
        GenerateData((AnchorPoint ?? Transform).Position, setting);
        Graphics?.ReConstruct(material);
        _builtFrom = setting;
    }

    // A setting changed once the band is built makes it anew, whenever it is changed; one no band can be built from
    // is named, and the band goes on as it was.
    private void FollowSetting()
    {
        if (setting == _builtFrom || setting == _refused)
            return;
        if (setting.FindFault() is { } fault)
        {
            if (_refused is null)
                Log.Error(
                    $"{SceneObject.Path}: the ElasticBand's setting was changed to one that builds no band: {fault}; "
                        + "the band goes on as it was."
                );
            _refused = setting;
            return;
        }
        Rebuild();
    }

    protected override void PhysicsTick()
    {
        FollowSetting();
        Data?.Update(Clock.Delta);
    }

    protected override void Tick()
    {
        FollowSetting();
        if (Data is null)
            return;
        Graphics?.Paint();
        if (isSnapTriggered)
        {
            Snapback(isSnapToAnchor);
            if (ctrlFLoat > 1)
                isSnapTriggered = false;
            ctrlFLoat += SnapStep;
            AnchorPoint?.Position = Transform.Position;
            return;
        }
        ctrlFLoat = 0;
        var position = Transform.Position;
        Data.EndPoint = new Vector2(position.X, position.Y);
    }
}
