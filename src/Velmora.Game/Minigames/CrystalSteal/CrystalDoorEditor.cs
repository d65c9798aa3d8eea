/*
 * Shows a layout as one door for each position and lets a pointer move them without overlap. Load
 * fills the collection, dragging changes only the doors on screen, and Save copies their places
 * back into an array. Positions, bounds and the pointer are all compared in the container's local
 * space, so the doors must lie directly in that frame.
 */
namespace Vantor.Velmora;

/// <summary>Lays a vault's doors out. Where its object takes the pointer, they can be dragged to new places.</summary>
public sealed class CrystalDoorEditor : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public BoxVolume containerCollider = null!;
    public UICollection<DoorLock> lockCollection = null!;
    public Image availableIndicator = null!;
    public Image notAvailableIndicator = null!;

    /// <summary>
    /// Null when the pointer went down beside the doors, which makes OnDrag do nothing.
    /// </summary>
    private DoorLock? _dragged;

    public IEnumerable<DoorLock> Doors => Enumerable.Range(0, lockCollection.Count).Select(i => lockCollection[i]);

    private RectNode Container => containerCollider.RectNode;

    public void Load(Vector2[] lockSetup, Sprite doorIcon)
    {
        lockCollection.Count = lockSetup.Length;
        foreach (var (index, door) in Doors.Index())
        {
            door.Transform.LocalPosition = lockSetup[index].ToVector3(0);
            door.image.Sprite = doorIcon;
            door.doorIndexLabel?.Text = index.ToString();
            door.Reset();
        }
        // The indicators stand in for the dragged door, so they take its icon.
        availableIndicator.Sprite = notAvailableIndicator.Sprite = doorIcon;
    }

    /// <summary>Writes the doors' places into the given layout.</summary>
    public void Save(Vector2[] doorSetup)
    {
        // The array needs at least as many places as there are doors; a shorter one throws.
        foreach (var (index, door) in Doors.Index())
            doorSetup[index] = door.Transform.LocalPosition.XY;
    }

    public void Reset() => lockCollection.Count = 0;

    public void OnPointerDown(PointerEvent pointer) =>
        _dragged = Doors.FirstOrDefault(door => door.LocalBounds.Contains(PointUnder(pointer)));

    public void OnDrag(PointerEvent pointer)
    {
        if (_dragged is null)
            return;
        // Holds the door's centre within the container when the pointer leaves it.
        var point = new Bounds(containerCollider.Center, containerCollider.Size).ClosestPoint(PointUnder(pointer));
        var moved = _dragged.LocalBounds with { Center = point };
        // The dragged door is left out, or its own old place would block small moves.
        bool blocked = Doors.Any(door => door != _dragged && door.LocalBounds.Intersects(moved));
        availableIndicator.Transform.Position = notAvailableIndicator.Transform.Position = Container.TransformPoint(
            point
        );
        ShowIndicators(available: !blocked, notAvailable: blocked);
        // While blocked, the door stays at its last free place and only the indicator follows the
        // pointer, so letting go there needs no undoing.
        if (!blocked)
            _dragged.Transform.LocalPosition = point;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        _dragged = null;
        ShowIndicators(available: false, notAvailable: false);
    }

    protected override void OnCreate() => ShowIndicators(available: false, notAvailable: false);

    private Vector3 PointUnder(PointerEvent pointer) => Container.ScreenToLocal(pointer.Position).ToVector3(0);

    private void ShowIndicators(bool available, bool notAvailable)
    {
        availableIndicator.SceneObject.SetActive(available);
        notAvailableIndicator.SceneObject.SetActive(notAvailable);
    }
}
