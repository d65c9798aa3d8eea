/*
 * Checks that drawing glyphs ahead gives a new atlas the same places and the same texture bytes as
 * finding the letters one by one in that order.
 */
namespace Vantor.Engine.Tests;

public sealed class GlyphAtlasTests
{
    [Fact]
    public void GlyphsDrawnAheadFillTheAtlasAsGlyphsDrawnWhenFirstFound()
    {
        const string text = "Velmora, 1 234 gold!";
        var found = new GlyphAtlas();
        var foundPlaces = text.Select(letter => found.Find(letter)).ToArray();

        GlyphAtlas.DrawAhead(text.Select(letter => (int)letter));
        var ahead = new GlyphAtlas();

        Assert.Equal(foundPlaces, text.Select(letter => ahead.Find(letter)));
        Assert.True(found.Texture.Bytes.SequenceEqual(ahead.Texture.Bytes));
        // Two blank textures would match as well, so some byte must have been drawn.
        Assert.True(found.Texture.Bytes.ContainsAnyExcept((byte)0));
    }
}
