namespace Vantor;

/// <summary>The scene's cameras, of which one is active.</summary>
[Serializable]
public struct CameraList
{
    public Camera[]? cameras;

    [Transient]
    private int _activeIndex;

    /// <summary>The active camera, or none while the index that was activated names none of the list.</summary>
    public readonly Camera? ActiveCamera => Contains(_activeIndex) ? cameras![_activeIndex] : null;

    /// <summary>Leaves only the first camera active; an empty list adopts the main camera.</summary>
    public void Initialize()
    {
        if (cameras is null or [])
            cameras = Camera.Main is { } main ? [main] : [];
        for (var i = 0; i < cameras.Length; i++)
            SetActive(i, i == 0);
    }

    /// <summary>Switches cameras; an index outside the list leaves none active.</summary>
    public void Activate(int index)
    {
        if (index == _activeIndex)
            return;
        if (Contains(_activeIndex))
            SetActive(_activeIndex, false);
        _activeIndex = index;
        if (Contains(index))
            SetActive(index, true);
    }

    /// <summary>How many cameras the list holds.</summary>
    public readonly int Count => cameras?.Length ?? 0;

    public readonly void SetActive(int index, bool active) => cameras![index].SceneObject.SetActive(active);

    private readonly bool Contains(int index) => index >= 0 && index < cameras?.Length;
}
