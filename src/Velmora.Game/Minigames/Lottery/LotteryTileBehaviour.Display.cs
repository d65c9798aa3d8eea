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

    /// <summary>
    /// What holds the signs, hidden while the hero stands within <see cref="heroNearDistance"/> of it: kept on the box
    /// the hero stood in front of them, and raised over his plume they lay across him and the dice behind him.
    /// </summary>
    public Transform? signs;
    public float heroNearDistance;

    // The hero's and the signs' drawn parts, looked for anew this often rather than at every frame.
    private const float LookSeconds = 0.5f;
    private readonly List<SlotRenderer> _heroParts = [];
    private readonly List<Renderer> _signParts = [];
    private float _untilLooked;

    private Material? _originalMaterial;
    private float _timerDisplayElapsed;
    private string[]? _ticketCountParts;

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

    /// <summary>
    /// Fills in the designer's "{0}/{1} Ticket" in place, a number at a time: on the board a composite format with
    /// arguments was seen to allocate at every refresh.
    /// </summary>
    private void ShowTicketCount(Span<char> text)
    {
        _ticketCountParts ??= SplitAtSlots(ticketCountTextFormat);
        var (tickets, required) = (Tickets, configuration.requiredTicketsForLottery);
        if (_ticketCountParts is not [var before, var between, var after])
        {
            ticketCountText.Text = string.Format(
                CultureInfo.InvariantCulture,
                ticketCountTextFormat,
                tickets,
                required
            );
            return;
        }
        before.CopyTo(text);
        _ = tickets.TryFormat(text[before.Length..], out int length, provider: CultureInfo.InvariantCulture);
        length += before.Length;
        between.CopyTo(text[length..]);
        length += between.Length;
        _ = required.TryFormat(text[length..], out int digits, provider: CultureInfo.InvariantCulture);
        length += digits;
        after.CopyTo(text[length..]);
        ticketCountText.SetText(text[..(length + after.Length)]);
    }

    /// <summary>The text around "{0}" and "{1}", when they come in that order.</summary>
    private static string[] SplitAtSlots(string format)
    {
        var (first, second) = (
            format.IndexOf("{0}", StringComparison.Ordinal),
            format.IndexOf("{1}", StringComparison.Ordinal)
        );
        return first >= 0 && second > first
            ? [format[..first], format[(first + 3)..second], format[(second + 3)..]]
            : [];
    }

    protected override void Tick()
    {
        _timerDisplayElapsed += Clock.Delta;
        if (_timerDisplayElapsed >= 1 && _gc is not null)
            RefreshDisplay();
        PlaceSigns();
    }

    // Hidden too while they would be drawn over the hero on a square beside: the count lay on his plume.
    private void PlaceSigns()
    {
        if (signs is null || _gc?.Character is not { } hero)
            return;
        var apart = hero.Transform.Position - signs.Position;
        bool clear = new Vector2(apart.X, apart.Z).Length() >= heroNearDistance;
        if (clear && Camera.Main is { } camera)
        {
            if ((_untilLooked -= Clock.UnscaledDelta) <= 0)
            {
                _untilLooked = LookSeconds;
                _heroParts.Clear();
                hero.FindAllInChildren(results: _heroParts);
                _signParts.Clear();
                signs.FindAllInChildren(includeInactive: true, results: _signParts);
            }
            clear = !(
                Seen(camera, _heroParts) is { } figure && Seen(camera, _signParts) is { } sign && figure.Overlaps(sign)
            );
        }
        signs.SceneObject.SetActive(clear);
    }

    private static Rect? Seen<T>(Camera camera, List<T> parts)
        where T : Renderer
    {
        Rect? seen = null;
        foreach (var part in parts)
        {
            // What shows, or would but for the signs being hidden: the count's other lines stand idle at the box.
            if (!part.IsAlive() || !part.SceneObject.ActiveSelf)
                continue;
            var drawn = part is SlotRenderer slot ? camera.ScreenRect(slot) : camera.ScreenRect(part.Bounds);
            if (drawn is { } rect)
                seen = seen is { } sum
                    ? Rect.FromMinMax(Vector2.Min(sum.Min, rect.Min), Vector2.Max(sum.Max, rect.Max))
                    : rect;
        }
        return seen;
    }

    private void RefreshDisplay()
    {
        _timerDisplayElapsed = 0;
        ticketMaxedText.SceneObject.SetActive(AreTicketsFull);
        ticketCountText.SceneObject.SetActive(!AreTicketsFull);
        Span<char> text = stackalloc char[ticketCountTextFormat.Length + 24];
        ShowTicketCount(text);

        bool waiting = _timerManager.IsCoolingDown();
        timerText.SceneObject.SetActive(waiting);
        targetRenderer.Material = waiting ? lotteryBoxGrayMaterial : _originalMaterial;
        if (waiting)
            timerText.SetText(text[..WriteRemaining(_timerManager.GetRemainingTime(), text)]);
    }
}
