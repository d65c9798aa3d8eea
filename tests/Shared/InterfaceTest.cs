/*
 * Base for tests of canvases and pointer input, built on the engine that its own base class starts
 * afresh for each test. The constructor spawns the main camera and a first canvas, under whose
 * root node tests place components. The pointer helpers hand in input and then step frames, so a
 * test can check the outcome as soon as they return.
 */
namespace Vantor.Testing;

/// <summary>A canvas in front of a tilted camera, away from the origin, so that no conversion is right by accident.</summary>
public abstract class InterfaceTest : EngineTest
{
    protected static readonly Vector2 Middle = new(225, 400);

    protected InterfaceTest()
    {
        var holder = Scene.Spawn("Camera");
        holder.Tag = Camera.MainTag;
        holder.Transform.SetPositionAndRotation(new Vector3(12, 20, -9), Quaternion.Euler(50, 45, 0));
        Camera = holder.Add<Camera>();
        Root = AddCanvas().RectNode;
    }

    protected Camera Camera { get; }
    protected RectNode Root { get; }

    /// <summary>
    /// Also lets a test put further canvases beside the first, told apart by sort order.
    /// </summary>
    protected static Canvas AddCanvas(int sortOrder = 0)
    {
        var canvas = RectNode.Create("Canvas").SceneObject.Add(new Canvas { SortOrder = sortOrder });
        Scene.Add(canvas.SceneObject);
        return canvas;
    }

    /// <summary>
    /// The component gets a node of its own, named after its type, and a control finds an image
    /// already there when it is added.
    /// </summary>
    protected static T Add<T>(Transform parent, T component, float width = 100, float height = 100)
        where T : Component
    {
        var node = RectNode.Create(typeof(T).Name, parent);
        node.SizeDelta = new Vector2(width, height);
        if (component is Control)
            node.SceneObject.Add<Image>();
        return node.SceneObject.Add(component);
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.05f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    protected void Tap(Vector2 point)
    {
        PointerProbe.Tap(point);
        Step();
    }

    /// <summary>
    /// Moves in equal steps that end exactly on the target: from 0 to 100 in 10 frames gives 10, 20
    /// and so on to 100. Without release the pointer stays down, so a test can look at the drag
    /// midway.
    /// </summary>
    protected void Drag(Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        Input.Post(InputEvent.PointerDown(from));
        for (var frame = 1; frame <= frames; frame++)
        {
            Input.Post(InputEvent.PointerMove(Vector2.Lerp(from, to, (float)frame / frames)));
            Step();
        }
        if (release)
            Input.Post(InputEvent.PointerUp(to));
        Step();
    }

    /// <summary>
    /// The view is 200 by 200, so content has to be taller than 200 to overflow it.
    /// </summary>
    protected ScrollView AddScrollView(float contentHeight)
    {
        var view = Add(Root, new HitArea(), 200, 200).SceneObject;
        view.Add<Clip>();
        return view.Add(
            new ScrollView { Content = RectNode.Create("Content", view.Transform).DockTop(0, contentHeight) }
        );
    }
}
