namespace Vantor.Engine;

/// <summary>Gathers build sources from the active 3D colliders under some roots.</summary>
public static class NavSourceCollector
{
    /// <summary>
    /// Appends a source for each active collider at or below <paramref name="root"/> on a layer of the mask, with the
    /// area of the nearest markup that covers it, else <paramref name="defaultArea"/>. A collider already in
    /// <paramref name="sources"/> is not added again. Triggers are collected too; their sources say so.
    /// </summary>
    public static void Collect(
        SceneObject root,
        int layerMask,
        int defaultArea,
        IReadOnlyList<NavMarkup> markups,
        List<NavBuildSource> sources
    )
    {
        var known = new HashSet<Collider3D>();
        foreach (NavBuildSource source in sources)
        {
            if (source.Collider is { } collider)
                known.Add(collider);
        }
        foreach (Collider3D collider in root.FindAllInChildren<Collider3D>())
        {
            if (
                !collider.IsActiveAndEnabled
                || (layerMask & (1 << collider.SceneObject.Layer)) == 0
                || !known.Add(collider)
            )
                continue;
            NavMarkup? markup = MarkupOf(collider.SceneObject, markups);
            if (markup is { IgnoreFromBuild: true })
                continue;
            if (ColliderTriangles.From(collider, markup?.Area ?? defaultArea) is { } source)
                sources.Add(source);
        }
    }

    private static NavMarkup? MarkupOf(SceneObject owner, IReadOnlyList<NavMarkup> markups)
    {
        for (SceneObject? at = owner; at is not null; at = at.Transform.Parent?.SceneObject)
        {
            foreach (NavMarkup markup in markups)
            {
                if (markup.Root == at && (at == owner || markup.AppliesToChildren))
                    return markup;
            }
        }
        return null;
    }
}
