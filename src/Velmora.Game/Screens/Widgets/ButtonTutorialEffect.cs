namespace Vantor.Velmora;

/// <summary>A highlight that lies over a button and follows it.</summary>
public sealed class ButtonTutorialEffect : Component
{
    // Above a target this close to the top, the arrow would leave the screen or cover the counters there.
    private const float TopBand = 160;

    // From the screen's sides to a note's.
    private const float EdgeMargin = 10;

    private const float NudgeScale = 1.25f;
    private const float NudgeSeconds = 0.1f;

    public RectNode? target;

    /// <summary>Cuts the button's shape out of an overlay.</summary>
    public Cutout? maskCutout;

    /// <summary>An arrow that hangs <see cref="arrowClearance"/> above the target's top edge, however tall it is.</summary>
    public Transform? arrow;

    public float arrowClearance = 36;

    /// <summary>
    /// What the arrow hangs above where that is not the target: the card round a button whose own caption lies right
    /// above it. The arrow keeps off both.
    /// </summary>
    public RectNode? arrowAbove;

    /// <summary>Hangs the arrow under the target, pointing up at it, for a target with a neighbour right above it.</summary>
    public bool arrowBelow;

    /// <summary>
    /// A note that stands right above the target, or under it where there is no room above, with its notch on the
    /// target: for a target hemmed in on every side, where an arrow would lie on a neighbour. It covers them instead.
    /// </summary>
    public RectNode? note;

    /// <summary>The note's notch, which points at the target from the edge nearer it.</summary>
    public RectNode? noteNotch;

    /// <summary>From the target's edge to the note's, room enough for the target's own caption where it has one.</summary>
    public float noteGap = 14;

    public RectNode Parent => (RectNode)Transform.Parent!;

    /// <summary>The picture of the hole, which takes the shape of the button's own.</summary>
    public Image? MaskCutoutImage => maskCutout?.Image;

    public void ApplyToButton(Image image)
    {
        MaskCutoutImage?.Sprite = image.Sprite;
        ApplyTo(image.RectNode);
    }

    /// <summary>Bounces the arrow and the note once, to answer a tap that missed the target.</summary>
    public void Nudge()
    {
        // An arrow beside the target is not the effect's to place, but it is the effect's first child.
        foreach (var part in (Transform?[])[arrow ?? (Transform.Children is [var first, ..] ? first : null), note])
        {
            if (part is null || !part.SceneObject.ActiveInHierarchy)
                continue;
            Tween.KillAll(part, complete: true);
            // In real time, as a lesson may hold the game's clock.
            Tween
                .Sequence()
                .Then(part.TweenScale(NudgeScale, NudgeSeconds).Eased(Ease.OutQuad).InRealTime())
                .Then(part.TweenScale(1, 2 * NudgeSeconds).Eased(Ease.OutBack).InRealTime())
                .InRealTime();
        }
    }

    /// <summary>Follows any rectangle, with the hole keeping its shape.</summary>
    public void ApplyTo(RectNode node, RectNode? pointAt = null)
    {
        target = node;
        arrowAbove = pointAt;
        maskCutout?.FitTarget = node;
        UpdatePosition();
    }

    public void UpdatePosition()
    {
        if (target.IsAlive() && Camera.Main is { } camera)
        {
            var position = Utility.WorldPosToUILocalPos(camera, target.WorldCenter, Parent);
            Transform.LocalPosition = position;
            var under = arrowAbove.IsAlive() ? arrowAbove : target;
            var edge = under.TransformPoint(new Vector3(under.Rect.Center.X, under.Rect.YMax, 0));
            float top = Utility.WorldPosToUILocalPos(camera, edge, Parent).Y - position.Y;
            arrow?.LocalPosition = new Vector3(0, top + arrowClearance, 0);
            // Mirrored, the arrow that hangs above the target points up at it from below.
            bool nearTop = position.Y > Parent.Rect.YMax - TopBand;
            Vector3 scale = new(1, nearTop != arrowBelow ? -1 : 1, 1);
            if (Transform.LocalScale != scale)
                Transform.LocalScale = scale;
            if (note is not null)
                PlaceNote(note, position, top);
        }
    }

    protected override void LateTick() => UpdatePosition();

    protected override void OnDeactivate() => (target, arrowAbove) = (null, null);

    private void PlaceNote(RectNode note, Vector3 centre, float halfHeight)
    {
        var room = Parent.Rect;
        var size = note.Size;
        bool above = centre.Y + halfHeight + noteGap + size.Y <= room.YMax - EdgeMargin;
        float inset = size.X / 2 + EdgeMargin;
        float x = MathF.Max(room.XMin + inset, MathF.Min(centre.X, room.XMax - inset));
        float y = above ? centre.Y + halfHeight + noteGap : centre.Y - halfHeight - noteGap;
        note.Pivot = new Vector2(0.5f, above ? 0 : 1);
        note.LocalPosition = new Vector3(x, y, note.LocalPosition.Z);
        if (noteNotch is null)
            return;
        noteNotch.LocalPosition = new Vector3(centre.X - x, 0, noteNotch.LocalPosition.Z);
        noteNotch.LocalRotation = Quaternion.Euler(0, 0, above ? 180 : 0);
    }
}
