/*
 * Covers how a label reads its tags and fits its text, and how floating numbers spawn, stack, rise
 * and return for reuse. The label tests look at the vertices or the fitted measures of one label
 * under the shared Root. The floating number tests build a template on a holder node, spawn from
 * it and let time pass with Run, so their results depend on how long ago the earlier numbers were
 * spawned.
 */
namespace Vantor.Engine.Tests;

public sealed class LabelTests : InterfaceTest
{
    [Fact]
    public void TagsNestAndAnythingElseInBracketsIsText()
    {
        var label = Add(
            Root,
            new Label { Text = "<color=#F00>H<color=#0000FF><size=200%>H</size></color>H</color>H <x>" },
            400
        );

        // Four vertices make one glyph. The seven are the four H and the three characters of
        // "<x>", which is no known tag; the space adds none.
        var glyphs = label.EditGlyphs().ToArray().Chunk(4).ToArray();

        Assert.Equal(7, glyphs.Length);
        Color32[] colors = [new(255, 0, 0, 255), new(0, 0, 255, 255), new(255, 0, 0, 255), new(255, 255, 255, 255)];
        Assert.Equal(colors, glyphs.Take(4).Select(glyph => glyph[0].Color));
        Assert.Equal(2 * Height(glyphs[2]), Height(glyphs[1]), 0.01f);

        static float Height(Vertex[] glyph) => glyph[1].Position.Y - glyph[0].Position.Y;
    }

    [Theory]
    [InlineData("Invulnerability", 100, 100, 1)]
    [InlineData("Deal double damage to every boss", 120, 36, 2)]
    [InlineData("One\nTwo\nThree", 200, 45, 3)]
    public void TextShrinksIntoItsRectangleRatherThanSplittingAWord(string text, float width, float height, int lines)
    {
        var label = Add(Root, new Label { Text = text }, width, height);

        Assert.Equal(lines, label.LineCount);
        // The upper bound of 19 proves that the text did shrink, as an unshrunk label has a fitted
        // size of 20.
        Assert.InRange(label.FittedFontSize, 11, 19);
        Assert.InRange(label.TextBounds.Width, 0, width + 0.1f);
        Assert.InRange(label.TextBounds.Height, 0, height + 4);
    }

    [Fact]
    public void AFloatingNumberRisesEndsAndIsUsedAgain()
    {
        var holder = RectNode.Create("Damage").SceneObject;
        holder.Add<Label>();
        var template = holder.Add(new FloatingNumber { Prefix = "-" });

        var first = template.Spawn(Root, Vector2.Zero, 12);
        Run(0.5f);
        Assert.Equal("-12", first.Label.Text);
        Assert.InRange(first.RectNode.AnchoredPosition.Y, 30, 60);
        Assert.NotSame(first, template.Spawn(Root, Vector2.Zero, 3));

        Run(0.5f);
        // One second after its spawn the first number has ended, while the second, spawned half a
        // second later, still shows. So the first is the one handed out again.
        Assert.Same(first, template.Spawn(Root, Vector2.Zero, 7));
        Assert.Equal((Vector2.Zero, 1f), (first.RectNode.AnchoredPosition, first.Label.Alpha));
    }

    [Fact]
    public void FloatingNumbersArrivingWhileOthersShowStackALineApartAndALaterOneStartsWhereItIsTold()
    {
        var holder = RectNode.Create("Prize").SceneObject;
        holder.Add(new Label { FontSize = 20 });
        var template = holder.Add(new FloatingNumber { Scatter = 0 });

        // ToList spawns the three at once, before the one elsewhere; a lazy query would spawn new
        // ones when it is read.
        var heights = Enumerable.Range(0, 3).Select(_ => template.Spawn(Root, Vector2.Zero, 5)).ToList();
        var elsewhere = template.Spawn(Root, new Vector2(300, 0), 5);
        Assert.Equal([0f, -26f, -52f], heights.Select(number => number.RectNode.AnchoredPosition.Y));
        Assert.Equal(0, elsewhere.RectNode.AnchoredPosition.Y);

        Run(0.3f);
        // The three earlier numbers still show after 0.3 seconds, so the next starts three lines
        // of 26 down, at -78. One more second ends them all and frees the place.
        Assert.Equal(-78, template.Spawn(Root, Vector2.Zero, 5).RectNode.AnchoredPosition.Y);
        Run(1);
        Assert.Equal(Vector2.Zero, template.Spawn(Root, Vector2.Zero, 5).RectNode.AnchoredPosition);
    }

    [Theory]
    [InlineData(0, 40, 40)] // its rise is cut short under the height
    [InlineData(60, 40, 40)] // spawned above it, it starts there and stays
    [InlineData(0, 500, 70)] // far under it, it rises its whole drift
    public void AFloatingNumberRisesNoHigherThanItIsTold(float from, float highest, float end)
    {
        var holder = RectNode.Create("Damage").SceneObject;
        holder.Add<Label>();
        var template = holder.Add(new FloatingNumber { Scatter = 0 });

        var number = template.Spawn(Root, new Vector2(0, from), 12).RisingNoHigherThan(highest);
        Run(0.05f);
        // Shortly after the spawn the number must lie between its start and its end. For a start
        // of 60 under a limit of 40 both bounds are 40, so it has to be there already.
        Assert.InRange(number.RectNode.AnchoredPosition.Y, MathF.Min(from, highest) - 0.01f, end + 0.01f);
        Run(0.8f);

        Assert.Equal(end, number.RectNode.AnchoredPosition.Y, 1f);
    }
}
