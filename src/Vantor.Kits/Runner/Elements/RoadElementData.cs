namespace Vantor.VuvorIdovudEveze.RoadGenerator;

/// <summary>A spot on a road: the road generator component, a piece of it and the percentage along that piece.</summary>
[Serializable]
public struct RoadElementData()
{
    [Required, ElementReference(typeof(RoadGeneratorComponent.Data))]
    public ElementReference roadGenerator = -1;

    [IndexInto(nameof(RoadGeneratorComponent.Data.items), Of = nameof(roadGenerator))]
    public int pieceIndex;

    /// <summary>How far along the piece, from its start (0) to its end (1).</summary>
    [ValueRange(0, 1)]
    public float percentage;

    /// <summary>The road named, built first if it is not yet; none when the spot names no road.</summary>
    public readonly RoadGeneratorComponent.Data Road(BaseComponent.InitArgs initArgs)
    {
        if (!initArgs.TryGetComponent<RoadGeneratorComponent.Data>(roadGenerator, out var road))
            throw new InvalidDataException($"A road element names component {roadGenerator.id}, which is no road.");
        road.EnsureRoad(initArgs.player);
        return road;
    }

    /// <summary>Stands a tracker on the spot; its cursor is unarmed, so its next move only arms it.</summary>
    public readonly void UpdateTracker(BaseComponent.InitArgs initArgs, ref RoadTracker tracker) =>
        tracker.Update(Road(initArgs), pieceIndex, percentage);

    public readonly RoadTracker CreateTracker(BaseComponent.InitArgs initArgs)
    {
        var tracker = default(RoadTracker);
        UpdateTracker(initArgs, ref tracker);
        return tracker;
    }
}
