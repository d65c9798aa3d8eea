/*
 * Shows one reward of the ring and answers the trains through animator triggers. Init fills the
 * icon, amount and socket; Replace fires its trigger, waits and then fills them through the same
 * Init. Selected sets IsSelected, which mutes PlayLitAnim until the next Init clears it.
 */
namespace Vantor.Velmora;

/// <summary>One stop on the lucky train's ring.</summary>
public sealed class LuckyTrainCell : Component
{
    public const float ReplaceDelay = 0.35f;

    public Animator animator = null!;
    public int litTrigger;
    public int idleTrigger;
    public int selectedTrigger;
    public int replaceTrigger;
    public Image icon = null!;
    public Label countText = null!;

    /// <summary>One decoration for each <see cref="CellVisual"/>.</summary>
    public SceneObject[] sockets = [];

    public bool IsSelected { get; private set; }

    public void Init(LevelPlayer player, LuckyTrainTileBehaviour.Reward reward, bool forceInitAnim)
    {
        icon.Sprite = reward.perk.GetIcon(player);
        countText.Text = reward.perk.GetAmountDescription(player);
        IsSelected = false;
        if (forceInitAnim)
        {
            // Triggers still waiting would otherwise fire after the idle one and light a freshly
            // filled cell.
            animator.ClearTrigger(litTrigger);
            animator.ClearTrigger(selectedTrigger);
            animator.Fire(idleTrigger);
        }
        SetSocketVisual((int)reward.cellVisual);
    }

    public async Task Replace(LevelPlayer player, LuckyTrainTileBehaviour.Reward reward)
    {
        animator.Fire(replaceTrigger);
        await Wait.Seconds(ReplaceDelay, TeardownToken);
        // The replace animation is already under way, so the idle trigger is left out here.
        Init(player, reward, forceInitAnim: false);
    }

    public void PlayLitAnim()
    {
        if (!IsSelected)
            animator.Fire(litTrigger);
    }

    public void Selected()
    {
        IsSelected = true;

        // In a long frame the train's own light is still waiting, and would put the selection out.
        animator.ClearTrigger(litTrigger);
        animator.Fire(selectedTrigger);
    }

    public void SetSocketVisual(int index)
    {
        if (index < 0 || index >= sockets.Length)
            Log.Error("Out of range index for socket visual!");
        // An index out of range matches no socket: with 4 sockets, 7 is logged and then turns all
        // four off.
        foreach (var (position, socket) in sockets.Index())
            socket.SetActive(position == index);
    }
}
