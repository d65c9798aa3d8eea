using System.Globalization;
using System.Text;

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
    private CompositeFormat? _ticketCountFormat;

    /// <summary>The board refreshes this every second, so it is written in place rather than formatted anew.</summary>
    private static int WriteRemaining(TimeSpan time, Span<char> text)
    {
        int written;
        _ =
            time.TotalHours < 1
                ? text.TryWrite($"{time.Minutes}m {time.Seconds}s", out written)
                : text.TryWrite($"{(int)time.TotalHours}h {time.Minutes}m", out written);
        return written;
    }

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
        _ticketCountFormat ??= CompositeFormat.Parse(ticketCountTextFormat);
        Span<char> text = stackalloc char[ticketCountTextFormat.Length + 24];
        if (
            text.TryWrite(
                CultureInfo.InvariantCulture,
                _ticketCountFormat,
                out int written,
                Tickets,
                configuration.requiredTicketsForLottery
            )
        )
            ticketCountText.SetText(text[..written]);

        bool waiting = _timerManager.IsCoolingDown();
        timerText.SceneObject.SetActive(waiting);
        targetRenderer.Material = waiting ? lotteryBoxGrayMaterial : _originalMaterial;
        if (waiting)
            timerText.SetText(text[..WriteRemaining(_timerManager.GetRemainingTime(), text)]);
    }
}
