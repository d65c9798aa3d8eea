namespace Vantor.Velmora.Content;

/// <summary>The title, wallet and buttons round the claw machine.</summary>
public static class ClawMachineScreen
{
    public static readonly AssetLink<ClawMachineMenu> Menu = FullScreen<ClawMachineMenu>(
        "Claw machine",
        Content,
        seeThrough: true
    );

    private static SceneObject Content(ClawMachineMenu menu)
    {
        var rules = ClawMachineContent.Rules;
        menu.maxOptionGrabCount = rules.paidGrabs;
        menu.rewardInfoEffect = Fighters.Number(Palette.Sun, 26).Width(280);
        (menu.rewardInfoEffect.Lifetime, menu.rewardInfoEffect.Drift) = (1.6f, new Vector2(0, 130));
        var strip = PaidPlays.Strip(menu, "Grab", "Hold on...", rules.tokenCost);
        menu.freeButton!.Width(270).Pick(out menu.freeGrabText, "Label");

        // The machine's own counter gives the grabs left; a tally of those made beside it would count the other way.
        menu.optionLeftInfoText.Transform.Parent!.SceneObject.SetActive(false);
        return Node(
            "Controls",
            PaidPlays.Wallet().At(Alignment.Top, y: -2),
            Node("Prize spot").Size(0).At(-50, -100).Pick(out menu.rewardInfoEffectTarget),
            strip.At(Alignment.Bottom, y: 8)
        );
    }
}
