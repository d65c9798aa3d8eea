using System.Globalization;

namespace Vantor.Engine;

/// <summary>
/// A template for a number that pops up, drifts and fades. It sits beside a <see cref="Label"/>; copies are pooled.
/// Copies that arrive at one place while others started there still show stack downwards, a line apart.
/// </summary>
public sealed class FloatingNumber : Component
{
    private const float PopSeconds = 0.22f;
    private const float FadeShare = 0.3f;

    // A line of one of these numbers, from its middle to the next one's, for those that arrive together.
    private const float LineShare = 1.3f;

    private static readonly PerRun<Dictionary<FloatingNumber, Pool>> Pools = new(() => []);

    private Pool? _pool;
    private Vector2 _offset;
    private Vector2 _travel;
    private float _age;

    public string Prefix { get; set; } = "";
    public string Suffix { get; set; } = "";

    /// <summary>Writes the number; whole digits unless set. Keep it a static function, as copies share it.</summary>
    public Func<float, string>? Format { get; set; }
    public float Lifetime { get; set; } = 0.9f;

    /// <summary>How far it drifts in its life.</summary>
    public Vector2 Drift { get; set; } = new(0, 70);

    /// <summary>How far to either side the drift may stray, so that numbers in quick succession don't cover each other.</summary>
    public float Scatter { get; set; } = 32;

    /// <summary>The scale that it overshoots to as it appears.</summary>
    public float PopScale { get; set; } = 1.4f;
    public bool UsesUnscaledTime { get; set; }

    public Label Label =>
        field ??= FindInChildren<Label>() ?? throw new InvalidOperationException($"'{Name}' has no label.");

    /// <summary>Shows a copy of this template under an interface node.</summary>
    public FloatingNumber Spawn(RectNode parent, Vector2 anchoredPosition, float number) =>
        Spawn(parent, anchoredPosition, Format?.Invoke(number) ?? number.ToString("0", CultureInfo.InvariantCulture));

    /// <summary>Shows a copy with a word in place of the number.</summary>
    public FloatingNumber Spawn(RectNode parent, Vector2 anchoredPosition, string text)
    {
        if (!Pools.Value.TryGetValue(this, out var pool))
            Pools.Value[this] = pool = new Pool();
        var copy = pool.TakeIdle() ?? this.Instantiate(parent);
        copy._pool = pool;
        copy.Transform.SetParent(parent, keepWorldPose: false);
        copy.Transform.SiblingIndex = parent.Children.Count - 1;
        copy.SceneObject.SetActive(true);
        copy.Label.Text = Prefix + text + Suffix;
        copy.RectNode.AnchoredPosition = pool.UnderThoseArriving(copy, parent, anchoredPosition);
        copy._travel = Drift + new Vector2(Scatter * pool.NextStray(), 0);
        copy._age = 0;
        copy.Pose();
        pool.Live.Add(copy);
        return copy;
    }

    /// <summary>
    /// Keeps a spawned copy's middle at or under a height of its parent: its drift up is cut short there, and a copy
    /// spawned above it starts there and stays.
    /// </summary>
    public FloatingNumber RisingNoHigherThan(float y)
    {
        var node = this.RectNode;
        var start = node.AnchoredPosition - _offset;
        if (start.Y > y)
        {
            node.AnchoredPosition -= new Vector2(0, start.Y - y);
            start.Y = y;
        }
        _travel.Y = MathF.Min(_travel.Y, y - start.Y);
        return this;
    }

    protected override void Tick()
    {
        if (_pool is null)
            return;
        _age += UsesUnscaledTime ? Clock.UnscaledDelta : Clock.Delta;
        if (_age < Lifetime)
            Pose();
        else
            SceneObject.SetActive(false);
    }

    protected override void OnDeactivate()
    {
        _pool?.Live.Remove(this);
        _pool?.Idle.Push(this);
        _pool = null;
        Transform.LocalScale = Vector3.Zero;
    }

    private float Progress => MathX.Clamp01(_age / Lifetime);

    // Where it was spawned, before its drift.
    private Vector2 Start => this.RectNode.AnchoredPosition - _offset;

    private void Pose()
    {
        // Whoever spawned the number may have moved it since; the drift goes on from there.
        var node = this.RectNode;
        var offset = _travel * (1 - MathF.Pow(1 - Progress, 2));
        node.AnchoredPosition += offset - (_age > 0 ? _offset : Vector2.Zero);
        _offset = offset;

        var pop = MathX.Clamp01(_age / PopSeconds);
        node.LocalScale = new Vector3(
            pop < 0.4f ? MathX.Lerp(0.4f, PopScale, pop / 0.4f) : MathX.Lerp(PopScale, 1, (pop - 0.4f) / 0.6f)
        );
        Label.Alpha = MathX.Clamp01((1 - Progress) / FadeShare);
    }

    private sealed class Pool
    {
        private const float GoldenRatio = 0.618034f;

        private float _phase = 0.5f;

        public Stack<FloatingNumber> Idle { get; } = new();

        public List<FloatingNumber> Live { get; } = [];

        /// <summary>
        /// Where a copy starts so that it reads apart from those still showing that started at the same place: one
        /// line under the lowest start it would cover. Drifting alike, copies a line apart at their start stay so.
        /// </summary>
        public Vector2 UnderThoseArriving(FloatingNumber copy, RectNode parent, Vector2 at)
        {
            float line = copy.Label.FontSize * LineShare;
            // Each step goes under one of them, so it ends clear after one step for each.
            for (int turn = 0; turn < Live.Count; turn++)
            {
                var covered = Live.Find(other =>
                    other != copy
                    && other.Transform.Parent == parent
                    && MathF.Abs(other.Start.Y - at.Y) < line - 0.5f
                    && MathF.Abs(other.Start.X - at.X) < 4 * line
                );
                if (covered is null)
                    break;
                at.Y = covered.Start.Y - line;
            }
            return at;
        }

        public FloatingNumber? TakeIdle()
        {
            while (Idle.TryPop(out var number))
            {
                if (number.IsAlive())
                    return number;
            }
            return null;
        }

        /// <summary>From -1 to 1, far from the last few; the shared generator is left to the rules of the game.</summary>
        public float NextStray() => ((_phase = (_phase + GoldenRatio) % 1) * 2) - 1;
    }
}
