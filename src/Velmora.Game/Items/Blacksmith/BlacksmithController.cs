/*
 * Plays the anvil scene one operation at a time, using animator states, effects and scale tweens
 * on shared nodes. Init has to come before MenuStart and Hit, which read their delays from
 * _animationParams. Appear then sets up the anvil, MenuStart brings in the smith and the items,
 * and Disappear clears the scene. Each operation relies on which nodes earlier ones left shown or
 * hidden.
 */
namespace Vantor.Velmora;

/// <summary>The anvil scene on a blacksmith's tile. Content decides which event plays which operation.</summary>
public sealed class BlacksmithController : Component
{
    public const float SmithScale = 4;
    public const float FailTextScale = 0.6f;
    private const float PopSeconds = 0.15f;
    private const float FailTextSeconds = 0.5f;

    public Animator anvilAnimator = null!;
    public Animator smithAnimator = null!;
    public Animator itemHolderAnimator = null!;
    public Transform burningObject = null!;
    public Transform itemHolder = null!;
    public Transform smith = null!;
    public Transform anvil = null!;
    public Transform failText = null!;
    public ReusableGroup hitEffects = null!;
    public ReusableGroup failEffects = null!;
    public ReusableGroup enhanceEffects = null!;

    private BlacksmithEvolveTileBehaviour.AnimationParams _animationParams;

    public void Init(BlacksmithEvolveTileBehaviour.AnimationParams animationParams) =>
        _animationParams = animationParams;

    public void Appear()
    {
        anvil.SceneObject.SetActive(true);
        anvilAnimator.Play("spawn");
        burningObject.SceneObject.SetActive(false);
        // The holder is active but at scale zero, so it stays invisible until MenuStart grows it.
        ShowShrunk(itemHolder);
    }

    public async Task MenuStart()
    {
        ShowShrunk(smith);
        await Wait.Seconds(_animationParams.startSequenceDelay, TeardownToken);
        smithAnimator.Play("idle");
        // Both tweens are started without being awaited, so smith and items pop up together and
        // the task ends before they finish.
        _ = Scale(itemHolder, 1, PopSeconds);
        _ = Scale(smith, SmithScale, PopSeconds);
    }

    /// <summary>
    /// The task completes once the blow lands, hitActionInterval after the swing begins, which lets
    /// Repair await it before changing the scene.
    /// </summary>
    public async Task Hit()
    {
        smithAnimator.Play("action");
        await Wait.Seconds(_animationParams.hitActionInterval, TeardownToken);
        hitEffects.Play();
        anvilAnimator.Play("action");
    }

    public void Enhance() => enhanceEffects.Play();

    public void Fail()
    {
        FailToRepair();
        DisappearSmith();
    }

    /// <summary>
    /// Leaves the smith in place, unlike Fail, so that Repair can still swing at the anvil.
    /// </summary>
    public void FailToRepair()
    {
        failEffects.Play();
        ShowShrunk(failText);
        burningObject.SceneObject.SetActive(true);
        itemHolder.SceneObject.SetActive(false);
        Scale(failText, FailTextScale, FailTextSeconds);
    }

    /// <summary>
    /// The count becomes part of the state name, so 3 plays "display_3"; the animator needs a state
    /// for each count passed.
    /// </summary>
    public void DisplayItems(int count) => itemHolderAnimator.Play($"display_{count}");

    public void Upgrade() => itemHolderAnimator.Play("upgrade");

    public void Downgrade()
    {
        ShowShrunk(failText);
        // The text grows for 0.5 seconds, then shrinks for another 0.5 and is switched off,
        // whereas FailToRepair leaves it standing.
        Scale(failText, FailTextScale, FailTextSeconds).OnComplete(() => ShrinkAway(failText, FailTextSeconds));
        itemHolderAnimator.Play("downgrade");
    }

    public void Claim()
    {
        itemHolder.SceneObject.SetActive(false);
        DisappearSmith();
    }

    public async Task Repair()
    {
        await Hit();
        // Undoes FailToRepair after the blow: the items return from scale zero, and the burning
        // object and fail text go.
        ShowShrunk(itemHolder);
        burningObject.SceneObject.SetActive(false);
        enhanceEffects.Play();
        _ = Scale(itemHolder, 1, PopSeconds);
        failText.SceneObject.SetActive(false);
    }

    public void Disappear()
    {
        // The fail text shrinks away over half a second, while the nodes below vanish at once.
        ShrinkAway(failText, FailTextSeconds);
        anvil.SceneObject.SetActive(false);
        burningObject.SceneObject.SetActive(false);
        smith.SceneObject.SetActive(false);
        hitEffects.Stop();
        failEffects.Stop();
        enhanceEffects.Stop();
    }

    public void DisappearSmith() => ShrinkAway(smith, PopSeconds);

    private static void ShowShrunk(Transform node)
    {
        node.LocalScale = Vector3.Zero;
        node.SceneObject.SetActive(true);
    }

    /// <summary>
    /// The node is switched off only when the tween completes, as doing so earlier would hide the
    /// shrinking.
    /// </summary>
    private static void ShrinkAway(Transform node, float seconds) =>
        Scale(node, 0, seconds).OnComplete(() => node.SceneObject.SetActive(false));

    /// <summary>
    /// OutBack runs past the target scale before settling on it, which gives the pop.
    /// </summary>
    private static Tween Scale(Transform node, float scale, float seconds) =>
        node.TweenScale(scale, seconds).Eased(Ease.OutBack);
}
