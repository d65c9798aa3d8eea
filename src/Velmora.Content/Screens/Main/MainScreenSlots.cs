namespace Vantor.Velmora.Content;

/// <summary>How a feature adds to the main screen's template, from a <see cref="GameContent.MainScreen"/> hook.</summary>
public static class MainScreenSlots
{
    public const float SideButtonSize = 50;

    /// <summary>A small square button for a side column, with its name across its lower edge.</summary>
    public static Button SideButton(Sprite icon, string caption, Color? tone = null) =>
        IconButton(icon, tone, SideButtonSize)
            .Named(caption)
            .Holding(
                // On a plate, so that the board does not show through the letters.
                Node(
                        "Caption plate",
                        Cover(Palette.Smoke, Chrome.Pill),
                        Number(caption, 12).Named("Caption").Stretch(4, 0, 4, 0)
                    )
                    .Height(17)
                    .Dock(Alignment.Bottom, -6, -4)
            );

    extension(VelmoraMainMenu menu)
    {
        /// <summary>Puts a widget in a slot; the menu extensions visible in it are prepared with the screen.</summary>
        public T Add<T>(MainScreenSlot slot, T widget)
            where T : SceneMember
        {
            menu.Transform.FindDeep(slot.ToString())!.Holding(widget);
            menu.CollectExtensions(static extension => !extension.Transform.IsInListTemplate());
            return widget;
        }

        /// <summary>Adds a side button that rests while the hero walks.</summary>
        public Button AddSideButton(MainScreenSlot side, Sprite icon, string caption, Color? tone = null) =>
            menu.Add(side, menu.LockedWhileAdvancing(SideButton(icon, caption, tone)));

        public Button LockedWhileAdvancing(Button button)
        {
            menu.buttonsLockedWhileAdvancing.Add(button);
            return button;
        }
    }
}
