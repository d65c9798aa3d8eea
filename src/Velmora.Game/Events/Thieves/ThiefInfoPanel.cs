namespace Vantor.Velmora;

/// <summary>The notice on the main screen that tells each roll of a thief.</summary>
public sealed class ThiefInfoPanel : Component, BaseMenu.IExtension
{
    public Label thiefRolledText = null!;
    public Animator animator = null!;
    public string rolledTextFormat = "The thief rolled {0}!";
    public int playAnimation;

    /// <summary>
    /// Where the notice may stand, beside it under one parent, the first preferred. While numbers along the hero's path
    /// show, the notice moves from a place that crosses one to the first that crosses none.
    /// </summary>
    public RectNode[] places = [];

    private BaseGameContext? _context;

    public void Prepare(BaseMenu menu) => _context = menu.MenuManager.Context;

    public void PlayAnimation(int rolled)
    {
        SetRolledText(rolled);
        KeepClear();
        animator.Play(playAnimation, 0, 0);
    }

    // To the first place that covers none of the board's figures, props and controls in view, or the one that covers
    // least of them: over the board, the notice lay on the boss and hid the elite beside him.
    private void KeepClear() => OverlayRoom.Place(this.RectNode, places);

    public void SetRolledText(int rolled) => thiefRolledText.Text = string.Format(rolledTextFormat, rolled);

    protected override void LateTick()
    {
        if (places.Length < 2 || Camera.Main is not { } camera || _context is null)
            return;
        if (GameComponent.Find(_context) is not { } board || !board.WorldView.IsAlive() || !board.AnyTileLabelShown)
            return;

        // Numbers come and go with the walk, and the camera moves under them: a place is judged afresh every frame.
        if (!board.TileLabelCrosses(camera, this.RectNode.ScreenRect()))
            return;
        foreach (var place in places)
        {
            if (!board.TileLabelCrosses(camera, place.ScreenRect()))
            {
                var notice = this.RectNode;
                notice.AnchoredPosition += Middle(place) - Middle(notice);
                return;
            }
        }
    }

    private static Vector2 Middle(RectNode node) => node.LocalPosition.XY + node.Rect.Center;
}
