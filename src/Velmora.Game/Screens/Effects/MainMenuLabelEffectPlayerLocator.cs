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
        // The board's notices never hide the hero, whom they speak of, nor any enemy in view: the ones beside him
        // could be taken for the notice's subject, and the boss at the board's far side stood under a fight's rewards.
        labelEffectPlayer.keepClearOf = () =>
            Camera.Main is { } camera && GameComponent.Find(context) is { Character: { } hero } board
                ? FiguresInView(board, hero, camera)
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

    // The hero first, then the enemies that the camera sees, then what stands on the other squares and the squares
    // themselves: a notice on the board's near corner lay over the very chest that it named, and rewards over the
    // squares in front of the hero hid where he would walk next.
    private static List<Rect> FiguresInView(GameComponent.Data board, VelmoraCharacter hero, Camera camera)
    {
        var figures = new List<Rect>();
        if (hero.SeenBy(camera) is not { } seen)
            return figures;
        figures.Add(seen);
        var props = new List<Rect>();
        foreach (var tile in board.WorldView.velmoraMap.tiles)
        {
            if (tile.TileBehaviour is IEnemyTile { Enemy: { } enemy })
            {
                if (enemy.IsActiveAndEnabled && enemy.SeenBy(camera) is { } rect)
                    figures.Add(rect);
            }
            // An enemy's square holds more than the enemy: the boss's crown and candles stood over his box.
            if (camera.ScreenRectBelow(tile.childrenTileMeshPivot) is { } prop)
                props.Add(prop);
            if (tile.mesh.IsActiveAndEnabled && camera.ScreenRect(tile.mesh) is { } square)
                props.Add(square);
        }
        figures.AddRange(props);
        return figures;
    }
}
