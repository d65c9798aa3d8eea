/*
 * Checks that PageColorUI colours a shared background from the tabs' own images as the pages
 * scroll. The test builds three pages, a strip whose single template item serves for every tab and
 * a plain background, then sets a progress and compares the colour one step later.
 */
using Vantor.VuvorIdovudEveze.UI.CategorizedMarket;

namespace Vantor.Kits.Tests.Markets;

public sealed class PageColorTests : InterfaceTest
{
    /// <summary>
    /// The second alpha differs from the others, so the cases also prove that alpha is blended: at
    /// progress 0.25 it is 1 * 0.75 + 0.5 * 0.25 = 0.875. Progress 7 lies past the last index, 2,
    /// and gives the last colour unblended.
    /// </summary>
    private static readonly Color[] TabColors = [new(1, 0, 0, 1), new(0, 0, 1, 0.5f), new(0, 1, 0, 1)];

    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 0.5f)]
    [InlineData(0.25f, 0.75f, 0f, 0.25f, 0.875f)]
    [InlineData(1.5f, 0f, 0.5f, 0.5f, 0.75f)]
    [InlineData(7f, 0f, 1f, 0f, 1f)]
    public void TheBackgroundTakesTheTabsColourAndBlendsBetweenNeighbours(
        float progress,
        float r,
        float g,
        float b,
        float a
    )
    {
        var holder = Add(Root, new HitArea(), 450, 800);
        var pages = holder.SceneObject.Add(
            new UIPageCollection { pageResources = [RectNode.Create("Page", holder.Transform).Stretch()] }
        );
        pages.PageCount = TabColors.Length;
        var strip = Add(Root, new RowLayout(), 300);
        var face = Add(strip.Transform, new Image());
        var press = face.SceneObject.Add<Button>();
        var background = Add(Root, new Image());
        var tabs = strip.SceneObject.Add(
            new PageColorUI
            {
                pageCollection = pages,
                pageBackground = background,
                tabs =
                {
                    itemRes = face.SceneObject.Add(
                        new UIItem
                        {
                            states = [0, 0],
                            images = [face],
                            buttons = [new() { button = press }],
                        }
                    ),
                },
            }
        );
        // The tabs are made from itemRes while stepping, so they can be indexed and coloured only
        // afterwards.
        Step(2);
        for (var i = 0; i < TabColors.Length; i++)
            tabs.tabs[i].images[0].Color = TabColors[i];

        pages.SetProgress(progress);
        Step();

        var shown = background.Color;
        Assert.Equal((r, g, b, a), (shown.R, shown.G, shown.B, shown.A));
    }
}
