/*
 * Taps through the settings popup of a running game, then restarts it to check that the switches,
 * and the fact that a restore was asked for, outlast the session.
 */
namespace Vantor.Velmora.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void SwitchesApplyAfterARestartAndARestoreIsOfferedOnce()
    {
        using var game = new GameDriver().BootToBoard();
        foreach (string control in new[] { "Settings", "Music switch", "Vibration switch", "Restore purchases" })
            game.Tap(control);
        game.Run(1);
        Assert.Equal("You don't have any purchases to restore!", RestoreMessage());

        game.Restart();
        game.Settle();

        Assert.False(Haptics.Enabled);
        // Music was switched off and reads 0; the effects switch was not tapped, so FX still reads
        // 1.
        Assert.Equal(0, game.Context.audioControl!.Music, 0.01f);
        Assert.Equal(1, game.Context.audioControl.FX, 0.01f);
        game.Tap("Settings");
        game.Tap("Restore purchases");
        Assert.Equal("You have already restored your purchases!", RestoreMessage());

        static string RestoreMessage() => Scene.Find<SettingsPopup>()!.restoreResultText.Text;
    }
}
