/*
 * Builds the log console as an overlay of its own, with a header, a row of controls, the list of
 * messages and a well for the stack trace. The LogViewer is created first, so that its fields can
 * be filled while the tree grows, and is added to the finished root last. Message makes the row
 * that is kept in defaultLog.
 */
using static Vantor.Velmora.Content.ToolWidgets;

namespace Vantor.Velmora.Content;

/// <summary>The log console.</summary>
internal static class LogScreen
{
    public static readonly AssetLink<LogViewer> Console = new("Tools/LogConsole", Build);

    private static LogViewer Build()
    {
        var log = new LogViewer { bgTransparency = 0.5f };
        var content = Column(
            Line(Icon(Icons.Scroll, 44), Title("Log", 26).LeftAligned(), log.backButton = CloseButton()),
            Line(
                Caption("See through").LeftAligned(),
                log.transparentToggle = Toggle(false),
                log.clearButton = Command("Clear")
            ),
            Scroll(Column(log.defaultLog = Message()).Gap(4)),
            Well(Scroll(Column(log.stackTraceText = Plain(Caption("", 12))))).Height(170).Wide()
        );
        var root = Overlay(
            "Log console",
            Order - 1,
            log.bg = Cover(Palette.Night).Blocking(),
            content.Pad(10).Stretch()
        );
        // The canvas belongs to the overlay's root, so it can be looked up only once Overlay has
        // returned.
        log.canvas = root.Require<Canvas>();
        return root.Add(log);
    }

    /// <summary>
    /// Logged text can contain what looks like markup; with tag reading off it shows as written.
    /// </summary>
    private static Label Plain(Label label) => label.LeftAligned().Set(static text => text.ReadsTags = false);

    private static UIItem Message() =>
        View<UIItem>(row =>
                row.Slot(
                    Pressable(
                        Row(
                                row.Slot(Icon(Icons.Skull, 24)),
                                row.Slot(Icon(Icons.Alert, 24)),
                                row.Slot(Icon(Icons.Info, 24)),
                                row.Slot(Plain(Caption("", 13)))
                            )
                            .Gap(6)
                            .Pad(8)
                            .On(Chrome.Rounded, Palette.Smoke)
                    )
                )
            )
            .Named("Message")
            .Wide();
}
