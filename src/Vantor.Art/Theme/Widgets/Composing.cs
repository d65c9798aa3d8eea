namespace Vantor.Art;

/// <summary>Modifiers that name a widget, dress it and tie it to a view's fields. Each returns what it was given.</summary>
public static class Composing
{
    extension<T>(T widget)
        where T : SceneMember
    {
        /// <summary>The name by which clips, tests and <c>Pick</c> find it.</summary>
        public T Named(string name) => widget.Set(w => w.Whole().Name = name);

        public T Hidden() => widget.Set(static w => w.Whole().SetActive(false));

        public T Set(Action<T> change)
        {
            change(widget);
            return widget;
        }

        public T With(Component component) => widget.Set(w => w.Whole().Add(component));

        /// <summary>Adds children, skipping nulls.</summary>
        public T Holding(params IEnumerable<SceneMember?> children)
        {
            foreach (var child in children)
                child?.Whole().Transform.SetParent(widget.Whole().Transform, keepWorldPose: false);
            return widget;
        }

        /// <summary>Gives a container a background.</summary>
        public T On(Sprite? sprite, Color? tint = null)
        {
            var image = widget.Whole().GetOrAdd<Image>();
            (image.Sprite, image.Color, image.ReceivesPointer) = (sprite, tint ?? Color.White, false);
            return widget;
        }

        public T Tinted(Color color) => widget.Set(w => (w as Graphic ?? w.Whole().Require<Graphic>()).Color = color);

        /// <summary>Lets it fade as a whole, starting at this opacity.</summary>
        public T Faded(float alpha = 1) => widget.Set(w => w.Whole().GetOrAdd<UIGroup>().Alpha = alpha);

        /// <summary>Stops the pointer from reaching what lies behind it.</summary>
        public T Blocking() =>
            widget.Set(static w => (w.Whole().Get<Graphic>() ?? w.Whole().Add<HitArea>()).ReceivesPointer = true);

        /// <summary>Stores the widget's object, or its first component of the field's type; with a name, those of that part.</summary>
        public T Pick<TPart>(out TPart field, string? name = null)
            where TPart : SceneMember?
        {
            var whole = widget.Whole();
            var scope = name is null || whole.Name == name ? whole : whole.Transform.FindDeep(name)?.SceneObject;
            field = scope is TPart itself
                ? itself
                : scope?.FindAllInChildren<Component>(includeInactive: true).OfType<TPart>().FirstOrDefault()
                    ?? throw new InvalidOperationException(
                        $"\"{whole.Name}\" has no {typeof(TPart).Name} {name}".TrimEnd() + "."
                    );
            return widget;
        }
    }
}
