namespace Vantor.Engine;

/// <summary>Shorthands for code that works with interface rectangles.</summary>
public static class RectExtensions
{
    extension(SceneObject sceneObject)
    {
        /// <summary>The object's rectangle; fails for an object that is not an interface node.</summary>
        public RectNode RectNode =>
            sceneObject.Transform as RectNode
            ?? throw new InvalidOperationException(
                $"'{sceneObject.Name}' is not an interface node: make it with RectNode.Create."
            );

        internal T? FirstEnabled<T>()
            where T : class
        {
            foreach (var component in sceneObject.ComponentSpan)
            {
                if (component is T match && component is { Enabled: true, IsRemoved: false })
                    return match;
            }
            return null;
        }
    }

    extension(Component component)
    {
        /// <summary>The rectangle of the component's object.</summary>
        public RectNode RectNode => component.SceneObject.RectNode;
    }

    extension(Vector2 vector)
    {
        public float Along(RectAxis axis) => axis == RectAxis.Horizontal ? vector.X : vector.Y;

        public Vector2 With(RectAxis axis, float value) =>
            axis == RectAxis.Horizontal ? new Vector2(value, vector.Y) : new Vector2(vector.X, value);
    }

    extension(Alignment alignment)
    {
        /// <summary>The aligned point of a unit square, y up: an anchor or a pivot.</summary>
        public Vector2 Point => new((int)alignment % 3 * 0.5f, 1 - ((int)alignment / 3 * 0.5f));

        /// <summary>The share of spare room that goes before the content, counted from the left or the top.</summary>
        public float LeadingShare(RectAxis axis) =>
            axis == RectAxis.Horizontal ? alignment.Point.X : 1 - alignment.Point.Y;
    }
}
