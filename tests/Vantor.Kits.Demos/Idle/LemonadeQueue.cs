using Vantor.IdleGame;

namespace Vantor.Kits.Demos.Idle;

/// <summary>
/// The two villagers who queue at the lemonade stand, buying in turn: every few seconds the first pays, coins rising
/// over him into the player's purse, and the two change places, each round his own side of the other, so that the
/// next is served. Stood still, they never bought, and nothing in the yard earned.
/// </summary>
public sealed class LemonadeQueue : Component
{
    public WalletComponent wallet = null!;

    /// <summary>What a cup of lemonade pays, and how often one is sold.</summary>
    public const int CupPrice = 5;
    public const float SaleSeconds = 4;

    /// <summary>How long the two take to change places, and how far each swings aside of the straight way.</summary>
    public const float SwapSeconds = 1.3f;
    private const float Aside = 0.55f;

    /// <summary>How long the coins rise over the one who pays.</summary>
    private const float PaySeconds = 0.7f;

    [Transient]
    private Transform[] _queue = [];

    [Transient]
    private (Vector3 Spot, Quaternion Facing)[] _places = [];

    [Transient]
    private CoinFountain? _coins;

    [Transient]
    private float _next = SaleSeconds;

    [Transient]
    private bool _serving;

    [Transient]
    private float _paidAt;

    /// <summary>How many cups have been sold.</summary>
    public int Sold { get; private set; }

    protected override void OnBegin()
    {
        _queue =
        [
            .. Get<LevelPlayer>()!
                .SceneObject.FindAllInChildren<Transform>()
                .Where(part => part.SceneObject.Name == "Villager"),
        ];
        _places = [.. _queue.Select(villager => (villager.LocalPosition, villager.LocalRotation))];
        _coins = CoinFountain.Create();
    }

    protected override void Tick()
    {
        if (_queue.Length < 2 || _coins is null || !wallet.IsAlive())
            return;
        _next -= Clock.Delta;
        if (!_serving && _next <= 0)
            Sell(_queue[0]);
        if (_serving)
            Swap();
    }

    private void Sell(Transform buyer)
    {
        _coins!.Transform.SetParent(buyer, keepWorldPose: false);
        _coins.Transform.LocalScale = Vector3.One / buyer.LocalScale.X;
        _coins.Play();
        wallet.Add(IdleDemo.Coins, CupPrice);
        Sold++;
        (_next, _serving, _paidAt) = (SaleSeconds, true, Clock.Time);
    }

    /// <summary>Once he has paid, each walks to the next place round, the one who paid to the back.</summary>
    private void Swap()
    {
        var since = Clock.Time - _paidAt;
        if (since < PaySeconds)
            return;
        _coins!.Stop();
        var share = Math.Clamp((since - PaySeconds) / SwapSeconds, 0, 1);
        var eased = share * share * (3 - 2 * share);
        for (var i = 0; i < _queue.Length; i++)
        {
            var next = (i + _queue.Length - 1) % _queue.Length;
            var (from, to) = (_places[i].Spot, _places[next].Spot);
            var across = Vector3.Cross(Vector3.Up, (to - from).Normalized);
            var at = Vector3.Lerp(from, to, eased) + (across * (Aside * MathF.Sin(eased * MathF.PI)));
            var heading = (at - _queue[i].LocalPosition) with { Y = 0 };
            _queue[i].LocalPosition = at;
            if (share >= 1)
                _queue[i].LocalRotation = _places[next].Facing;
            else if (heading.Length() > 1e-4f)
                _queue[i].LocalRotation = Quaternion.LookRotation(heading);
        }
        if (share < 1)
            return;
        _queue = [.. _queue[1..], _queue[0]];
        _serving = false;
    }
}
