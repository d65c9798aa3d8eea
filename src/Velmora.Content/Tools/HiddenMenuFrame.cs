/*
 * Builds the tree a hidden menu opens into: a dark cover, the page content under a header, and a
 * keypad. Build fills fields of both the menu and the gate as it creates the controls, so both
 * objects must exist before the call. The content starts hidden, and Keypad attaches the gate to
 * the panel whose buttons, input and error text it has just been given.
 */
using static Vantor.Velmora.Content.ToolWidgets;

namespace Vantor.Velmora.Content;

/// <summary>What the debug menu and the cheat menu share: the gesture, the header and the keypad.</summary>
internal static class HiddenMenuFrame
{
    /// <summary>
    /// Zero stands last because Keypad splits off the last button to put it in the bottom row.
    /// </summary>
    private const string Digits = "1234567890";

    /// <summary>Everything that shows while the menu is open.</summary>
    public static SceneObject Build(
        HiddenMenu menu,
        PasswordScreen gate,
        string title,
        SceneMember body,
        Label? commit = null
    )
    {
        menu.ritualChecker = new DebugMenuOpenRitualChecker { screenCornerPercent = 0.1f, patternInputTime = 6 };
        // Without a commit label the ?. yields null, and the row shows the version alone.
        var build = Row(menu.version = Caption("", 12).Width(50), commit?.LeftAligned()).Wide();
        var header = Line(
            Icon(Icons.Hammer, 44),
            Column(Title(title, 26).LeftAligned(), build.Align(Alignment.Left)).Gap(0).Wide(),
            menu.closeButton = CloseButton()
        );

        gate.bgTransparency = 0.85f;
        gate.bg = Cover(Palette.Night).Blocking();
        gate.content = Column(header, body.Grow()).Gap(6).Pad(10, 10, 10, 0).Named("Pages").Stretch().Hidden();
        return Node(title, gate.bg, gate.content, Keypad(gate, title))
            .Stretch()
            .Faded()
            .Animated(
                out menu.animator,
                Motion("Rest"),
                Motion(out menu.openAnim, "Open").Alpha("", (0, 0), (0.15f, 1))
            );
    }

    private static SceneObject Keypad(PasswordScreen gate, string title)
    {
        // Buttons follow Digits, so index 0 bears 1 and index 9 bears 0. In three columns, 1 to 9
        // fill three rows and the fourth reads Back, 0, Enter.
        gate.numberButtons = [.. Digits.Select(digit => Button($"{digit}", Tone.Violet, size: 26))];
        gate.backButton = Button("Back", Tone.Danger, size: 18);
        gate.loginButton = Button("Enter", size: 18);
        gate.errorText = Body("Wrong code.").Tinted(Palette.Danger).Stretch();
        return Panel(
                Row(Icon(Icons.Lock, 44), Heading(title, 26)),
                gate.inputField = Field("Code", TextInputKind.Any, 26).Height(52),
                Node("Error", gate.errorText).Height(20).Wide(),
                Grid(
                    3,
                    new Vector2(88, 64),
                    [.. gate.numberButtons[..^1], gate.backButton, gate.numberButtons[^1], gate.loginButton]
                )
            )
            .Named("Keypad")
            .Width(336)
            .At(0, 0)
            .With(gate);
    }
}
