using System.Globalization;

namespace Vantor.Velmora;

public sealed partial class LotteryTileBehaviour
{
    public WorldText timerText = null!;
    public WorldText ticketCountText = null!;
    public WorldText ticketMaxedText = null!;
    public string ticketCountTextFormat = "{0}/{1} Ticket";
    public MeshRenderer targetRenderer = null!;
    public Material lotteryBoxGrayMaterial = null!;

    private Material? _originalMaterial;
    private float _timerDisplayElapsed;

    public static string FormatRemaining(TimeSpan time) =>
        time.TotalHours < 1 ? $"{time.Minutes}m {time.Seconds}s" : $"{(int)time.TotalHours}h {time.Minutes}m";

    protected override void Tick()
    {
        _timerDisplayElapsed += Clock.Delta;
        if (_timerDisplayElapsed >= 1 && _gc is not null)
            RefreshDisplay();
    }

    private void RefreshDisplay()
    {
        _timerDisplayElapsed = 0;
        ticketMaxedText.SceneObject.SetActive(AreTicketsFull);
        ticketCountText.SceneObject.SetActive(!AreTicketsFull);
        ticketCountText.Text = string.Format(
            CultureInfo.InvariantCulture,
            ticketCountTextFormat,
            Tickets,
            configuration.requiredTicketsForLottery
        );

        bool waiting = _timerManager.IsCoolingDown();
        timerText.SceneObject.SetActive(waiting);
        targetRenderer.Material = waiting ? lotteryBoxGrayMaterial : _originalMaterial;
        if (waiting)
            timerText.Text = FormatRemaining(_timerManager.GetRemainingTime());
    }
}
