namespace Vantor.Art;

/// <summary>Modifiers of a widget's size and place. Each returns what it was given.</summary>
public static class Placing
{
    extension<T>(T widget)
        where T : SceneMember
    {
        public T Size(float side) => widget.Size(side, side);

        public T Size(float width, float height) => widget.Width(width).Height(height);

        public T Width(float width)
        {
            var hint = Hint(widget);
            (hint.MinWidth, hint.PreferredWidth, hint.FlexibleWidth) = (width, width, 0);
            hint.RectNode.SizeDelta = hint.RectNode.SizeDelta with { X = width };
            return widget;
        }

        public T Height(float height)
        {
            var hint = Hint(widget);
            (hint.MinHeight, hint.PreferredHeight, hint.FlexibleHeight) = (height, height, 0);
            hint.RectNode.SizeDelta = hint.RectNode.SizeDelta with { Y = height };
            return widget;
        }

        /// <summary>Takes a share of the spare width of its container.</summary>
        public T Wide(float share = 1)
        {
            Hint(widget).FlexibleWidth = share;
            return widget;
        }

        public T Tall(float share = 1)
        {
            Hint(widget).FlexibleHeight = share;
            return widget;
        }

        public T Grow() => widget.Wide().Tall();

        /// <summary>Leaves the layout and sits inside a corner or side of its parent, moved right by x and up by y.</summary>
        public T At(Alignment place, float x = 0, float y = 0) =>
            widget.Anchored(place.Point, place.Point, place.Point, new Vector2(x, y));

        /// <summary>Leaves the layout and has its centre this far from its parent's.</summary>
        public T At(float x, float y) => widget.At(Alignment.Center, x, y);

        /// <summary>Leaves the layout and has its centre on a corner or side of its parent, as a badge does.</summary>
        public T Pin(Alignment place, float x = 0, float y = 0) =>
            widget.Anchored(place.Point, place.Point, Alignment.Center.Point, new Vector2(x, y));

        /// <summary>Leaves the layout and runs along a side of its parent, this far in from the side and from both ends.</summary>
        public T Dock(Alignment side, float distance = 0, float margin = 0)
        {
            var along = side is Alignment.Left or Alignment.Right ? RectAxis.Vertical : RectAxis.Horizontal;
            var inwards = Vector2.One - (2 * side.Point);
            widget.Anchored(side.Point.With(along, 0), side.Point.With(along, 1), side.Point, inwards * distance);
            var node = widget.Whole().RectNode;
            node.SizeDelta = node.SizeDelta.With(along, -2 * margin);
            return widget;
        }

        /// <summary>Leaves the layout and runs the whole height of its parent, this wide about its middle.</summary>
        public T Upright(float width = ScreenWidth)
        {
            widget.Anchored(new Vector2(0.5f, 0), new Vector2(0.5f, 1), Alignment.Center.Point, Vector2.Zero);
            widget.Whole().RectNode.SizeDelta = new Vector2(width, 0);
            return widget;
        }

        /// <summary>Leaves the layout and covers its parent.</summary>
        public T Stretch(float margin = 0) => widget.Stretch(new Padding(margin));

        public T Stretch(float left, float top, float right, float bottom) =>
            widget.Stretch(new Padding(left, top, right, bottom));

        public T Stretch(Padding margin)
        {
            var shift = new Vector2(margin.Left - margin.Right, margin.Bottom - margin.Top) / 2;
            widget.Anchored(Vector2.Zero, Vector2.One, Alignment.Center.Point, shift);
            widget.Whole().RectNode.SizeDelta = -new Vector2(
                margin.Total(RectAxis.Horizontal),
                margin.Total(RectAxis.Vertical)
            );
            return widget;
        }

        public T Turned(float degrees) =>
            widget.Set(w => w.Whole().Transform.LocalRotation = Quaternion.Euler(0, 0, degrees));

        public T Scaled(float factor) => widget.Set(w => w.Whole().Transform.LocalScale = new Vector3(factor));

        /// <summary>The room between the children of a row, column or grid.</summary>
        public T Gap(float gap)
        {
            if (widget.Whole().TryGet<GridLayout>(out var grid))
                grid.Spacing = new Vector2(gap);
            else
                widget.Whole().Require<LineLayout>().Spacing = gap;
            return widget;
        }

        public T Pad(float all) => widget.Pad(new Padding(all));

        public T Pad(float horizontal, float vertical) => widget.Pad(new Padding(horizontal, vertical));

        public T Pad(float left, float top, float right, float bottom) =>
            widget.Pad(new Padding(left, top, right, bottom));

        public T Pad(Padding padding) => widget.Set(w => w.Whole().Require<LayoutGroup>().Padding = padding);

        /// <summary>Where a container gathers its children, or a label its text.</summary>
        public T Align(Alignment alignment)
        {
            if (widget is Label label)
                label.Alignment = alignment;
            else
                widget.Whole().Require<LayoutGroup>().ChildAlignment = alignment;
            return widget;
        }

        private T Anchored(Vector2 min, Vector2 max, Vector2 pivot, Vector2 position)
        {
            var whole = widget.Whole();
            var node = whole.RectNode;
            Hint(widget).IgnoresLayout = true;
            (node.AnchorMin, node.AnchorMax, node.Pivot, node.AnchoredPosition) = (min, max, pivot, position);
            if (whole.Get<IMeasurable>() is not null)
            {
                var fitter = whole.GetOrAdd<ContentFitter>();
                (fitter.FitsWidth, fitter.FitsHeight) = (min.X == max.X, min.Y == max.Y);
            }
            return widget;
        }
    }

    private static LayoutHint Hint(SceneMember widget) => widget.Whole().GetOrAdd<LayoutHint>();
}
