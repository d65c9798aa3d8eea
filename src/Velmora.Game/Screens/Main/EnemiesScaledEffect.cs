/*
 * Plays a banner in two awaited halves: opening, which ends once the text is set, and closing,
 * which first holds the banner in view. The parameterless Open runs both in order without being
 * awaited; a caller of the other overload calls Close itself.
 */
namespace Vantor.Velmora;

/// <summary>The banner that announces stronger enemies.</summary>
public sealed class EnemiesScaledEffect : Component
{
    // The message appears a little past the middle of the opening.
    private const float OpeningsPerTextDelay = 1.75f;

    public Animator animator = null!;
    public int openAnim;
    public int closeAnim;
    public AudioEffect[] audioEffects = [];
    public Label descriptionText = null!;
    public string originalText = "Enemies Scaled";
    public float animationDuration = 2;

    [Transient]
    public Action? onClose;

    /// <summary>Shows <see cref="originalText"/> and closes again by itself.</summary>
    public void Open() => Announce().Forget();

    public async Task Open(string message)
    {
        descriptionText.Text = "";
        // OnCreate switched the animator's object off, so it is switched on before the opening
        // plays.
        animator.SceneObject.SetActive(true);
        PlaySoundEffect();
        // An opening measured at 1.75 s gives a wait of 1 s, about 57% of the way through.
        await Wait.Seconds(animator.PlayAndMeasure(openAnim) / OpeningsPerTextDelay, TeardownToken);
        descriptionText.Text = message;
    }

    public async Task Close()
    {
        // The hold starts when Close is called, which in Announce is just after the text appears.
        await Wait.Seconds(animationDuration, TeardownToken);
        await Wait.Seconds(animator.PlayAndMeasure(closeAnim), TeardownToken);
        onClose?.Invoke();
    }

    public void PlaySoundEffect()
    {
        foreach (var effect in audioEffects)
            effect.Play();
    }

    protected override void OnCreate() => animator.SceneObject.SetActive(false);

    private async Task Announce()
    {
        await Open(originalText);
        await Close();
    }
}
