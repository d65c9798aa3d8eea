/*
 * Flashes the board's mesh by tweening its Flash colour to grey and back, and breaks the board by
 * playing one of its break animations at random. The resting colour is read once, on creation, so
 * a flash that begins during another still ends on the true colour and not on a half-lit one.
 */
namespace Vantor.Velmora;

/// <summary>The face of a board, which flashes when hit and falls to pieces when broken.</summary>
public sealed class KnifeHitBoardHolder : Component
{
    private const float FlashInSeconds = 0.02f;
    private const float FlashOutSeconds = 0.15f;

    private static readonly Color FlashColor = new(0.5f, 0.5f, 0.5f);

    public Animator animator = null!;
    public int[] breakAnimations = [];
    public MeshRenderer boardMesh = null!;

    private Color _defaultEmissionColor;

    public void Hit() =>
        Tween
            .Sequence()
            .Then(TweenEmission(FlashColor, FlashInSeconds))
            .Then(TweenEmission(_defaultEmissionColor, FlashOutSeconds))
            .OwnedBy(this);

    public void Break() => animator.Play(Rng.Cosmetic.Pick(breakAnimations));

    protected override void OnCreate() => _defaultEmissionColor = boardMesh.Flash;

    private ValueTween TweenEmission(Color to, float seconds) =>
        Tween.Value(() => boardMesh.Flash, to, seconds, color => boardMesh.Flash = color);
}
