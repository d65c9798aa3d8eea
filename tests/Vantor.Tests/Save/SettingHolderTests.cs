/*
 * Stores an int in a setting holder, registers it under a built-in asset path, and reads it back
 * through the runtime settings lookup by folder and key.
 */
namespace Vantor.Tests;

public sealed class SettingHolderTests : EngineTest
{
    [Fact]
    public void AHolderIsFoundByFolderPathAndKeyAndDecodesItsValue()
    {
        var holder = new SettingDataHolder();
        holder.SetData(7);
        Assets.AddBuiltIn("VantorSettings/tools/limit", AssetLink.To(holder));

        // Pins the stored form itself, which a round trip alone would not: a changed encoding
        // could still read back as 7.
        Assert.Equal("0307000000", Convert.ToHexString(holder.data.data!));
        Assert.True(SettingsManagerRuntime.TryGetRuntimeValue<int>("tools", "limit", out var limit));
        Assert.Equal(7, limit);
        Assert.False(SettingsManagerRuntime.TryGetRuntimeValue<int>("tools", "other", out var other));
        Assert.Equal(0, other);
    }
}
