/*
 * Checks that text wraps at a space where it can, else before a slash, and cuts a word only when
 * it alone exceeds the line.
 */
using Vantor.Desktop;

namespace Vantor.Velmora.Tests;

public sealed class MessageTextTests
{
    /// <summary>
    /// The first line of the first case has exactly 28 characters, so the limit is inclusive.
    /// </summary>
    [Theory]
    [InlineData("Velmora met an error and has to close.", "Velmora met an error and has\nto close.")]
    [InlineData(
        "See /home/someone/.local/share/velmora/velmora.log",
        "See\n/home/someone/.local/share\n/velmora/velmora.log"
    )]
    [InlineData("A bcdefghijklmnopqrstuvwxyz0123456789", "A\nbcdefghijklmnopqrstuvwxyz012\n3456789")]
    [InlineData("One.\nTwo  words.", "One.\nTwo words.")]
    public void LinesKeepWithinTheWidthAndLoseNoLetter(string message, string expected) =>
        Assert.Equal(expected, MessageText.Wrap(message, lineLength: 28));
}
