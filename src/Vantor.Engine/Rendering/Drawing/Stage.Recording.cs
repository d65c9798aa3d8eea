/*
 * Turns the stage's cameras, renderers, immediate draws and overlays into ordered commands in a
 * DrawList. For each camera, Collect gathers what it sees as entries, and DrawEntries sorts, draws
 * and clears them; screen overlays skip Collect but share the same sorting. RecordWorld and
 * RecordOverlays both begin the list anew, so calling one after the other on the same list loses
 * the first picture. RecordCamera does not, so its list must already have been begun at the right
 * size.
 */
namespace Vantor.Engine;

public sealed partial class Stage
{
    /// <summary>
    /// Scratch shared by the recording methods and empty between them; anything left here would
    /// show up in the next camera's picture.
    /// </summary>
    private readonly List<Entry> _entries = [];
    private readonly List<Camera> _orderedCameras = [];

    /// <summary>Records what the screen's cameras see, in order of depth.</summary>
    public void RecordWorld(DrawList list)
    {
        list.Begin(Screen.Width, Screen.Height);
        _orderedCameras.Clear();
        _orderedCameras.AddRange(Cameras);
        // Works on a copy, so the order of registration stays as it was. The id settles equal
        // depths, as List.Sort is not stable.
        _orderedCameras.Sort(static (a, b) => (a.Depth, a.InstanceId).CompareTo((b.Depth, b.InstanceId)));
        foreach (var camera in _orderedCameras)
        {
            if (camera.Target is null)
                RecordCamera(camera, list);
        }
    }

    /// <summary>Records the overlays, in sorting order.</summary>
    public void RecordOverlays(DrawList list)
    {
        list.Begin(Screen.Width, Screen.Height);
        for (var i = 0; i < _overlays.Count; i++)
        {
            // The index serves as age, so overlays of equal order draw in the order they were
            // added.
            if (!_overlays[i].InWorld)
                _entries.Add(new Entry(_overlays[i], true, _overlays[i].SortingOrder, 0, i));
        }
        DrawEntries(list);
    }

    /// <summary>Adds one camera's picture: background, solid things from front to back, then transparent ones.</summary>
    public void RecordCamera(Camera camera, DrawList list)
    {
        RecordBackground(camera, list);
        list.ShineLights(_lights);
        var view = camera.Viewpoint;
        // Needed after the background, which sets a pixel view. It also marks depth as stale, so
        // an earlier camera's depth can't hide this one's meshes.
        list.SetView(view);
        Collect(camera, view);
        DrawEntries(list);
    }

    private void DrawEntries(DrawList list)
    {
        _entries.Sort(Entry.Compare);
        foreach (var entry in _entries)
        {
            // A fault costs only the entry that threw: it is logged, the rest still draw, and the
            // clearing below is still reached.
            try
            {
                entry.Draw(list);
            }
            catch (Exception fault)
            {
                Log.Exception(fault, entry.Item as EngineObject);
            }
        }
        _entries.Clear();
    }

    private static void RecordBackground(Camera camera, DrawList list)
    {
        var bottom = camera.BackgroundBottom ?? camera.Background;
        if (camera.Background.A <= 0 && bottom.A <= 0)
            return;
        list.SetView(Viewpoint.Pixels(list.Size.X, list.Size.Y));
        Span<Vertex> corners = stackalloc Vertex[4];
        Quads.Write(corners, new Rect(0, 0, list.Size.X, list.Size.Y), default, camera.Background);
        // Write puts the bottom corners at 0 and 3, so recolouring those two makes a vertical
        // gradient.
        corners[0].Color = corners[3].Color = bottom;
        list.AddQuads(corners, default);
    }

    private void Collect(Camera camera, in Viewpoint view)
    {
        var frustum = new Frustum(view);
        foreach (var renderer in _renderers)
        {
            // Renderers below an overlay are left out because the overlay draws them itself;
            // collecting them too would draw them twice.
            if (!camera.Sees(renderer.SceneObject.Layer) || IsUnderOverlay(renderer))
                continue;
            var bounds = renderer.Bounds;
            if (!frustum.Intersects(bounds))
                continue;
            var depth = view.DepthOf(bounds.Center);
            // Distances sort upwards, so transparent ones are negated: depths 4 and 10 become -4
            // and -10, and the farther draws first. Solid ones keep their depth, nearest first,
            // and ignore SortingOrder.
            _entries.Add(
                renderer.IsTransparent
                    ? new Entry(
                        renderer,
                        true,
                        renderer.SortingOrder,
                        -camera.TransparencyDepth(bounds.Center, depth),
                        renderer.InstanceId
                    )
                    : new Entry(renderer, false, 0, depth, renderer.InstanceId)
            );
        }
        foreach (var draw in ImmediateMeshes.Pending)
        {
            var bounds = draw.Bounds;
            if (!draw.IsSeenBy(camera) || !frustum.Intersects(bounds))
                continue;
            var depth = view.DepthOf(bounds.Center);
            _entries.Add(
                draw.IsTransparent
                    ? new Entry(draw, true, 0, -camera.TransparencyDepth(bounds.Center, depth), 0)
                    : new Entry(draw, false, 0, depth, 0)
            );
        }
        for (var i = 0; i < _overlays.Count; i++)
        {
            var (overlay, root) = (_overlays[i], _overlays[i].SceneObject);
            if (!overlay.InWorld || !camera.Sees(root.Layer))
                continue;
            // An overlay is placed by its root's position alone and is not tested against the
            // frustum.
            var depth = camera.TransparencyDepth(root.Transform.Position, view.DepthOf(root.Transform.Position));
            _entries.Add(new Entry(overlay, true, overlay.SortingOrder, -depth, i));
        }
    }

    /// <summary>
    /// Starts at the renderer's own object, so one sitting on the overlay's root counts as well.
    /// </summary>
    private bool IsUnderOverlay(Renderer renderer)
    {
        for (var node = renderer.Transform; node is not null; node = node.Parent)
        {
            if (_overlayRoots.Contains(node.SceneObject))
                return true;
        }
        return false;
    }

    private readonly record struct Entry(object Item, bool Transparent, int Order, float Distance, int Age)
    {
        /// <summary>
        /// False sorts before true, so solid entries precede transparent ones; then order outranks
        /// distance, and age breaks ties.
        /// </summary>
        public static int Compare(Entry a, Entry b) =>
            (a.Transparent, a.Order, a.Distance, a.Age).CompareTo((b.Transparent, b.Order, b.Distance, b.Age));

        public void Draw(DrawList list)
        {
            switch (Item)
            {
                case Renderer renderer:
                    list.DrawInWorld(renderer);
                    break;
                // Stays in the camera's view and is tested against its depth, whereas the overlay
                // case below starts a layer with its own viewpoint.
                case IOverlay { InWorld: true } overlay:
                    list.DrawInWorld(overlay);
                    break;
                case ImmediateDraw draw:
                    list.DrawInWorld(draw);
                    break;
                case IOverlay overlay:
                    list.SetView(overlay.Viewpoint);
                    overlay.Draw(list);
                    break;
            }
        }
    }
}
