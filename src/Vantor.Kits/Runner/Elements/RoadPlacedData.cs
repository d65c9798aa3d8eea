using System.Runtime.CompilerServices;
using Vantor.Core.Components;
using Vantor.VuvorIdovudEveze.RoadGenerator;

namespace Vantor.RoadGenerator;

/// <summary>
/// The data of a component that puts one copy of a template on a spot of a road: the road comes first, as its
/// parent, and logic shows, hides and hands out the copy.
/// </summary>
[Serializable]
public abstract class RoadPlacedData : LogicComponentData, IRotationOwner, IChild
{
    public static class Inputs
    {
        /// <summary>Answers the copy's transform.</summary>
        [Answers]
        public const int Transform = 0;
        public const int Show = 1;
        public const int Hide = 2;
    }

    /// <summary>Set by the road editing tools.</summary>
    public RoadElementData roadElementData = new();
    public Quaternion rotation = Quaternion.Identity;

    [Transient]
    private Component? _instance;

    public Quaternion Rotation
    {
        get => rotation;
        set => rotation = Refuse.NotFinite(value, nameof(Rotation));
    }

    /// <summary>The road, whatever is set.</summary>
    public ElementReference Parent
    {
        get => roadElementData.roadGenerator;
        set { }
    }

    public Component? Instance => _instance;

    /// <summary>Logic: 0 the copy's transform, 1 shows and 2 hides it.</summary>
    public override object? HandleInput(ILogicComponent? sender, int index, object? input)
    {
        switch (index)
        {
            case Inputs.Transform:
                return _instance?.Transform;
            case Inputs.Show:
            case Inputs.Hide:
                _instance?.SceneObject.SetActive(index == Inputs.Show);
                break;
        }
        return null;
    }

    /// <summary>Places a hidden copy of the template at the component's pose on its spot, and keeps it.</summary>
    protected RoadPlacement.Placed Place(Component template, InitArgs initData, StrongBox<RoadTracker> scratch)
    {
        var placed = RoadPlacement.Place(template, initData, roadElementData, new Pose(position, rotation), scratch);
        _instance = placed.Copy;
        return placed;
    }
}
