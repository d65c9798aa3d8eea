namespace Vantor.Velmora.Content;

/// <summary>Tells a player who is not ready for the boss what would help, and leaves out the town once it is built.</summary>
public sealed class BossWarningAdvice : Component, BaseMenu.IExtension
{
    public const string BuildOrGear = "Build in town to weaken the boss,\nor find better gear first.";
    public const string GearOnly = "Your town is complete:\nfind better gear first.";

    public Label advice = null!;

    public void Prepare(BaseMenu menu) =>
        advice.Text =
            UpgradeModel.Get(menu.MenuManager.Context).GetTotalBuildingProgress() >= 1 ? GearOnly : BuildOrGear;
}
