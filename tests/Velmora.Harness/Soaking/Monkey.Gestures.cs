/*
 * Turns a chosen target into taps, holds, drags and rubs, and makes input that has no target at
 * all. Press draws the gesture at once, but the iterator it returns posts nothing until it is
 * enumerated. Hold, Drag and Rub release the pointer in their last step, so a caller that stops
 * early leaves it down.
 */
namespace Vantor.Velmora.Harness;

// A gesture posts its input as it is enumerated, and yields the seconds until its next step: zero is the next frame.
internal sealed partial class Monkey
{
    private const int DragSteps = 4;
    private const int RubStrokes = 24;

    /// <summary>
    /// Draws of 12 to 19 tap two controls; if Choose finds no second one, they fall through to the
    /// next arm and become a Hold. From 28 up, only targets that handle drags are rubbed or
    /// dragged.
    /// </summary>
    private IEnumerable<float> Press(Target target) =>
        random.Range(0, 100) switch
        {
            < 12 => TapTwice(target, target),
            < 20 when Choose() is { } other => TapTwice(target, other),
            < 23 => Hold(target),
            < 28 => Drag(target),
            _ when target.Node.Get<IDragHandler>() is not null => random.Chance(0.6f) ? Rub(target) : Drag(target),
            _ => Tap(target),
        };

    private IEnumerable<float> Tap(Target target)
    {
        Count(target, "tap");
        _lastTap = (target.Node.FindInParents<BaseMenu>(), target.Path);
        PointerProbe.Tap(target.Point);
        // Text is sent only while something has the keyboard focus; the choices include a negative
        // number, one too large for an int, and no number at all.
        if (UIInput.KeyboardFocus is not null)
            Input.Post(InputEvent.Text(random.Pick(["7", "-3", "99999999999", "text", " "])));
        yield return 0;
    }

    /// <summary>The second tap goes where its control was before the first, whatever is there by then.</summary>
    private IEnumerable<float> TapTwice(Target first, Target second)
    {
        Count(first, "tap");
        PointerProbe.Tap(first.Point);
        // Three times in ten there is no pause, so both taps are posted in the same step;
        // otherwise half of the pauses are shorter than about 0.045 seconds.
        if (random.Chance(0.7f))
            yield return random.AnyMagnitude(0.005f, 0.4f);
        Note($"and at once {second.Path}");
        PointerProbe.Tap(second.Point);
    }

    private IEnumerable<float> Hold(Target target)
    {
        Count(target, "hold");
        Input.Post(InputEvent.PointerDown(target.Point));
        yield return random.AnyMagnitude(0.1f, 3);
        Input.Post(InputEvent.PointerUp(target.Point));
    }

    private IEnumerable<float> Drag(Target target)
    {
        Note($"drag {target.Path}");
        var end = random.ScreenPoint();
        Input.Post(InputEvent.PointerDown(target.Point));
        // The moves land at a quarter, half, three quarters and all of the way, so the pointer is
        // already at the end when it is released.
        for (float step = 1; step <= DragSteps; step++)
        {
            yield return 0;
            Input.Post(InputEvent.PointerMove(Vector2.Lerp(target.Point, end, step / DragSteps)));
        }
        Input.Post(InputEvent.PointerUp(end));
    }

    private IEnumerable<float> Rub(Target target)
    {
        Count(target, "rub");
        var (node, point) = (target.Node, target.Point);
        Input.Post(InputEvent.PointerDown(point));
        // The node may die between frames, which ends the rub early; the release then uses the
        // last point computed. A full rub yields after strokes 0, 4, 8 and so on to 20, six times
        // in all.
        for (int stroke = 0; stroke < RubStrokes && node.IsAlive(); stroke++)
        {
            point = node.LocalToScreen(node.Rect.Min + node.Size * new Vector2(random.Value, random.Value));
            Input.Post(InputEvent.PointerMove(point));
            if (stroke % DragSteps == 0)
                yield return 0;
        }
        Input.Post(InputEvent.PointerUp(point));
    }

    /// <summary>What is not aimed at a control: the wheel, another window, a hidden object or any point at all.</summary>
    private IEnumerable<float> Fidget()
    {
        // Draws of 2 to 4 go to the hidden objects, but fall to the default tap when there are
        // none.
        switch (random.Range(0, 8))
        {
            case 0:
                Input.Post(InputEvent.Wheel(new Vector2(0, random.Range(-8, 9))));
                break;
            case 1:
                Note("leave the window");
                game.Runtime.SetFocus(false);
                yield return random.Value;
                game.Runtime.SetFocus(true);
                break;
            case < 5 when Scene.FindAll<MapHiddenObject>() is { Count: > 0 } hidden:
                Note("tap the hidden objects");
                // The positions are all gathered before the first tap, while each screen point is
                // worked out just before its own tap, as frames pass in between.
                foreach (var place in hidden.ConvertAll(trinket => trinket.Transform.Position + Vector3.Up / 2))
                {
                    PointerProbe.Tap(Camera.Main!.WorldToScreen(place).XY);
                    yield return 0;
                }
                break;
            default:
                var point = random.ScreenPoint();
                Note($"tap by chance {UIInput.TopmostAt(point)?.SceneObject.Path}");
                PointerProbe.Tap(point);
                break;
        }
    }
}
