/*
 * Stands in for an advertisement with a popup that fills a progress bar and can be skipped. Play
 * opens the panel, advances the bar frame by frame until the time is up or the skip button has set
 * the shared flag, and then closes it.
 */
using Vantor.Art;
using Vantor.Velmora.Content;
using static Vantor.Art.HouseWidgets;
using Icons = Vantor.Velmora.Content.Icons;

namespace Vantor.Velmora;

/// <summary>Shows for a moment where an advertisement would play.</summary>
public sealed class AdPanel : BaseMenu
{
    public const float Seconds = 3;

    public static readonly AssetLink<AdPanel> Template = Popup<AdPanel>(
        "Advertisement",
        panel =>
            Column(
                    Showcase(Icons.Video, 96, Palette.Info),
                    panel.message = Body(),
                    panel.progress = Bar(Palette.Confirm, 280),
                    panel.skipButton = Button("Skip", Tone.Quiet, size: 18).Size(130, 50)
                )
                .Gap(16),
        order: CanvasOrder.System
    );

    public Label message = null!;
    public Image progress = null!;
    public Button skipButton = null!;

    /// <summary>
    /// Set by the skip button and cleared at the start of Play, so an earlier skip does not end the
    /// next run. One flag serves the panel, so runs must not overlap.
    /// </summary>
    private bool _skipped;

    /// <summary>Ends when the panel has closed, with whether it ran to its end.</summary>
    public async Task<bool> Play(string text)
    {
        (message.Text, _skipped) = (text, false);
        SetEnabledWithAnimation(true);
        // Unscaled time keeps the length the same whatever the game's time scale, even at 0.
        for (float shown = 0; shown < Seconds && !_skipped; shown += Clock.UnscaledDelta)
        {
            // After 1.5 of the 3 seconds the bar is half full.
            progress.FillAmount = shown / Seconds;
            await Wait.NextFrame(TeardownToken);
        }

        SetEnabledWithAnimation(false);
        await Wait.Until(() => CurrentState == State.Closed, TeardownToken);
        return !_skipped;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        skipButton.Clicked.Add(() => _skipped = true);
    }
}
