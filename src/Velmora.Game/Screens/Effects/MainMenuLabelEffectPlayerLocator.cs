using System.Diagnostics.CodeAnalysis;

namespace Vantor.Velmora;

/// <summary>Publishes the main screen's floating labels to tiles, perks and skills.</summary>
public sealed class MainMenuLabelEffectPlayerLocator : Component, BaseMenu.IExtension
{
    public const string ExtraName = "game_play_label_effect_player";

    public LabelEffectPlayer labelEffectPlayer = null!;

    /// <summary>False until the main screen has been prepared.</summary>
    public static bool TryGet(BaseGameContext context, [MaybeNullWhen(false)] out LabelEffectPlayer player) =>
        context.TryGetExtra(ExtraName, out player);

    public void Prepare(BaseMenu menu)
    {
        var context = menu.MenuManager.Context;
        context.SetExtra(ExtraName, labelEffectPlayer);
        // The board's notices speak of the square the hero stands on: they never hide the hero.
        labelEffectPlayer.keepClearOf = () =>
            Camera.Main is { } camera && GameComponent.Find(context)?.Character is { } hero
                ? hero.SeenBy(camera)
                : null;
    }
}
