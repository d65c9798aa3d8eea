namespace Vantor.Velmora.Content;

/// <summary>The bars that float over fighters.</summary>
public static class HealthBars
{
    /// <summary>Over the battle's shading, under the main screen.</summary>
    private const int Order = CanvasOrder.Pages + 1;

    /// <param name="height">Above the fighter's feet, in world units.</param>
    /// <param name="badge">Marks an enemy of rank, whose bar also shades the health that it lacked from the start.</param>
    public static void AddHealthBar(this VelmoraCharacter fighter, Color color, float height, Sprite? badge = null)
    {
        var anchor = new SceneObject("Health anchor", fighter.SceneObject).Transform;
        anchor.LocalPosition = Vector3.Up * height;
        // Numbers rise from over the bar, clear of both the bar and the fighter's face.
        fighter.numberTransform = anchor;
        var view = new HealthView
        {
            character = fighter,
            targetPosTransform = anchor,
            fillAnimDuration = 0.45f,
        };
        var canvas = Overlay("Health bar", Order, Bar(view, color, badge)).With(view).Pick(out view.canvas);
        fighter.Holding(canvas);
    }

    private static SceneObject Bar(HealthView view, Color color, Sprite? badge)
    {
        float width = badge == null ? 112 : 150;
        view.enableShadedFill = badge != null;
        return Node(
                "Bar",
                view.shadedFillImage = badge == null ? null : Fill(Palette.Grey.Darker(0.3f), FillMode.RightToLeft),
                view.negativeHealthImage = Fill(Palette.White),
                view.positiveHealthImage = Fill(Palette.Sun),
                view.healthImage = Fill(color),
                view.healthLabel = Number(size: 17).Stretch(),
                badge == null ? null : Icon(badge, 38).Pin(Alignment.Left, -4, 2)
            )
            .On(Chrome.BarTrack(Palette.Night))
            .Size(width, 25)
            .At(0, 0)
            .PopIn(0.3f)
            .Pick(out view.healthBarRoot);
    }

    private static Image Fill(Color color, FillMode mode = FillMode.LeftToRight) =>
        Cover(color, Chrome.BarFill).Stretch(2.5f).Set(image => (image.Fill, image.FillSqueezes) = (mode, true));
}
