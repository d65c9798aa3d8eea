/*
 * Looks up a decoration set's entries by id and casts what is stored there to the type that draws
 * it, giving null when the id is not found.
 */
using Vantor.Core.Components;

namespace Vantor.Geometry;

/// <summary>The decoration set's entries, seen through the interfaces that draw them.</summary>
public static class DecorationSetExtensions
{
    extension(DecorationSet set)
    {
        public VisualSet? GetVisualSet(int setId) =>
            set.VisualSets.TryGetElement(setId, out var visualSet) ? visualSet as VisualSet : null;

        public IPieceVisualizer? GetPieceVisualizer(int index) =>
            set.TileSets.TryGetElement(index, out var reference) ? reference.Visualizer : null;

        public IPolygonVisualizer? GetPolygonVisualizer(int index) =>
            set.PolygonVisualizers.TryGetElement(index, out var reference) ? reference.Visualizer : null;
    }

    extension(DecorationSet.PieceVisualizerReference reference)
    {
        // An asset that does not implement the interface also gives null instead of an exception,
        // so null does not prove that the id is missing.
        public IPieceVisualizer? Visualizer => reference._reference as IPieceVisualizer;
    }

    extension(DecorationSet.PolygonVisualizerReference reference)
    {
        public IPolygonVisualizer? Visualizer => reference._reference as IPolygonVisualizer;
    }
}
