namespace Vantor.Velmora;

/// <summary>The ticket that sails over the main screen when one is earned.</summary>
public sealed class LotteryTicketEffect : Component
{
    public Animator animator = null!;
    public int actionAnim;

    /// <summary>
    /// Where the ticket may show, beside it under one parent, the first preferred: each takes the first that leaves the
    /// board's figures, its controls and the notices showing in sight. The notices that come later keep clear of it
    /// while it shows.
    /// </summary>
    public RectNode[] places = [];

    /// <summary>How long it shows, and keeps its place from the notices.</summary>
    public float showSeconds = 1.2f;

    private float _shownFor = float.MaxValue;

    public bool IsShowing => _shownFor <= showSeconds;

    public void PlayTicketEffect()
    {
        OverlayRoom.Place(this.RectNode, places);
        OverlayRoom.Of(this)?.Takes(this, this.RectNode.ScreenRect());
        _shownFor = 0;
        animator.Play(actionAnim);
    }

    protected override void Tick()
    {
        if (_shownFor > showSeconds)
            return;
        _shownFor += Clock.Delta;
        if (_shownFor > showSeconds)
            OverlayRoom.Of(this)?.Frees(this);
    }
}
