using Vantor.Art;

namespace Vantor.Kits.Demos.Idle;

/// <summary>
/// Coins rising one after another from a payer's shoulders and fading as they go, for as long as a plate takes its money,
/// so that the paying shows on the player as well as in the purse.
/// </summary>
public sealed class CoinFountain : AReusableItem
{
    /// <summary>How many coins are in the air at once.</summary>
    private const int Coins = 4;

    /// <summary>How long each coin takes to rise and fade.</summary>
    private const float RiseSeconds = 0.6f;

    /// <summary>How high a coin rises over the shoulder it leaves.</summary>
    private const float Rise = 0.6f;

    /// <summary>Where the coins leave from, over the payer's feet.</summary>
    private const float Head = 1.5f;

    public SpriteRenderer[] coins = [];

    [Transient]
    private bool _playing;

    public override bool IsActive => _playing;

    /// <summary>A fountain of gold coins that face the camera.</summary>
    public static CoinFountain Create()
    {
        var fountain = new SceneObject("Coin fountain");
        var coins = new SpriteRenderer[Coins];
        for (var i = 0; i < Coins; i++)
        {
            coins[i] = new SceneObject("Coin", fountain).Add(
                new SpriteRenderer
                {
                    Sprite = Icons.Gold,
                    FaceCamera = true,
                    Size = new Vector2(0.45f),
                }
            );
        }
        return fountain.Add(new CoinFountain { coins = coins });
    }

    public override void Stop()
    {
        _playing = false;
        SceneObject.SetActive(false);
    }

    public override void StopImmediately() => Stop();

    protected override void OnCreate() => SceneObject.SetActive(false);

    protected override void OnPlay()
    {
        _playing = true;
        SceneObject.SetActive(true);
    }

    protected override void Tick()
    {
        for (var i = 0; i < coins.Length; i++)
        {
            var rising = ((Age / RiseSeconds) + ((float)i / coins.Length)) % 1;
            // Each a little to its own side, so that the coins in the air stand apart rather than in one column.
            var side = 0.35f * MathF.Sin(i * 2.4f);
            coins[i].Transform.LocalPosition = new Vector3(side, Head + (Rise * rising), 0);
            coins[i].Color = Color.White with { A = 1 - (rising * rising) };
        }
    }
}
