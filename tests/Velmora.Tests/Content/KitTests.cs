/*
 * Tests how popups and menus made with the widget helpers behave. Each test starts its own
 * GameDriver, builds a menu inline or from a template, and reads the result: rectangles and font
 * sizes, a button's answers and material, the number of extensions, or the count of layout
 * rebuilds.
 */
using Vantor.Velmora.Content;
using static Vantor.Art.HouseWidgets;

namespace Vantor.Velmora.Tests;

public sealed class KitTests
{
    [Fact]
    public void APopupGrowsAroundLongTextAndNarrowsACrowdedRow()
    {
        using var game = new GameDriver();
        var message = string.Join(' ', Enumerable.Repeat("A rather long message.", 8));

        game.Open(
            Popup<BaseMenu>("Title", _ => Column(Body(message), Row(Button("One"), Button("Two"), Button("Three"))))
        );

        var panel = game.Find("Panel").RectNode;
        var body = game.Find("Body").Require<Label>();
        // Equal sizes mean the text was not shrunk to fit, so the panel had to make room for it.
        Assert.Equal(body.FontSize, body.FittedFontSize);
        Assert.All(
            ["Body", "One", "Three"],
            name =>
            {
                // Measured in the panel's own space, so it can be compared with panel.Rect. "One"
                // and "Three" are the ends of the row, so "Two" needs no check.
                var rect = game.Find(name).RectNode.RectIn(panel);
                Assert.True(panel.Rect.Contains(rect.Min) && panel.Rect.Contains(rect.Max), $"{name} overflows");
            }
        );
    }

    [Fact]
    public void ACopiedButtonAnswersForItselfAndGreysWhileDisabled()
    {
        using var game = new GameDriver();
        var template = Dialogs.YesNo("Title", Icons.Skull, "Sure?");
        var menu = game.Open(template);
        var answers = 0;
        menu.OnYesPickedEvent.Add(() => answers++);

        game.Tap("Yes");
        menu.yesButton.Interactable = false;

        Assert.Equal(1, answers);
        Assert.True(menu.yesButton.Image!.Material!.Grey);
        // The template's button has no material, so greying touched only the opened copy.
        Assert.Null(template.Value.yesButton.Image!.Material);
        menu.yesButton.Interactable = true;
        Assert.Null(menu.yesButton.Image.Material);
    }

    [Fact]
    public void AMenuListsEachExtensionOnceButNotThoseOfListTemplates()
    {
        using var game = new GameDriver();

        var menu = BareMenu<BaseMenu>(menu =>
            Column(Dot().Hidden(), menu.AddExtension(Dot()), Row(Items(out _, Dot())))
        ).Value;

        // The hidden dot and the one passed to AddExtension count. The latter also sits in the
        // column, yet counts once; the dot inside Items is a template and does not count.
        Assert.Equal(2, menu.ExtensionCount);

        static Extension Dot() => View<Extension>(_ => Badge());
    }

    [Fact]
    public void AnOpenPopupAtRestCostsNoLayout()
    {
        using var game = new GameDriver();
        game.Open(Dialogs.Okay("Title", Icons.Gift, "Hello"));
        // Read after Open, so the rebuilds that opening causes are left out.
        var rebuilds = Layout.RebuildCount;

        game.Run(1);

        Assert.Equal(rebuilds, Layout.RebuildCount);
    }

    private sealed class Extension : Component, BaseMenu.IExtension
    {
        public void Prepare(BaseMenu menu) => SceneObject.SetActive(true);
    }
}
