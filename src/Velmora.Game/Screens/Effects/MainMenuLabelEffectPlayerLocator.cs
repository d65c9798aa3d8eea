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
        // The board's notices speak of the square the hero stands on: they never hide the hero, nor an enemy on that
        // square or the next, who stands close enough to the hero to be taken for the notice's subject.
        labelEffectPlayer.keepClearOf = () =>
            Camera.Main is { } camera && GameComponent.Find(context) is { Character: { } hero } board
                ? FiguresNear(board, hero, camera)
                : [];
        if (menu is not VelmoraMainMenu screen)
            return;
        // The hint after a quiet stop keeps clear of the same figures; and the roll's sum, which may still show as the
        // hero arrives after a short walk, gives way to what the stop says.
        screen.nothingHappenedEffect.keepClearOf = labelEffectPlayer.keepClearOf;
        // Under the hero, the labels stop at the hero's bars, which stand over the roll button.
        var bars = screen.defView.RectNode.Parent as RectNode;
        labelEffectPlayer.floor = () => bars?.ScreenRect().YMax;
        labelEffectPlayer.onPlay = screen.diceAnimation.GiveWay;
    }

    private static List<Rect> FiguresNear(GameComponent.Data board, VelmoraCharacter hero, Camera camera)
    {
        var figures = new List<Rect>();
        if (hero.SeenBy(camera) is not { } seen)
            return figures;
        figures.Add(seen);
        for (int step = -1; step <= 1; step++)
        {
            if (
                board.GetTile(board.PlayerModel.CurrentTileIndex + step).TileBehaviour
                    is IEnemyTile { Enemy: { } enemy }
                && enemy.IsActiveAndEnabled
                && enemy.SeenBy(camera) is { } rect
            )
                figures.Add(rect);
        }
        return figures;
    }
}
