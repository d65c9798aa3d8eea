namespace Vantor.Velmora;

/// <summary>Stands in for a store's review prompt. The rating goes to the log and no further.</summary>
public sealed class LocalReviews : IReviewClient
{
    private ReviewPanel? _panel;

    public Task<object> RequestReview() => Task.FromResult(new object());

    public async Task LaunchReview(object ticket)
    {
        _panel ??= ReviewPanel.Template.Value.Instantiate();
        if (!_panel.Active && await _panel.Ask() is > 0 and var stars)
            Log.Info($"The player rated the game {stars} of {ReviewPanel.MaxStars}.");
    }
}
