namespace Vantor.Engine;

/// <summary>
/// The stretch of a polygon's side, from <see cref="From"/> to <see cref="To"/> along it, shared with another. Its two
/// ends as seen by someone leaving through it, left first, and its middle are worked out once, when the mesh is made,
/// since every plan and every pulled string reads them.
/// </summary>
internal readonly record struct NavLink(
    int Target,
    int Side,
    float From,
    float To,
    Vector3 Middle,
    Vector3 Left = default,
    Vector3 Right = default
);

/// <summary>
/// What a path search reads of a link, packed in 24 bytes: the search looks at every link of every polygon it takes
/// off its heap, and the whole link, at 56 bytes, spreads those over more cache lines than the rest of the search
/// uses (on the bench level the packed copy plans the same pairs about 2% faster, with the same results).
/// </summary>
/// <param name="Wall">The side's coordinate across it: x for a side across x, else z.</param>
/// <param name="Height">The height of the link's middle.</param>
internal readonly record struct SearchLink(
    int Target,
    float Wall,
    float From,
    float To,
    float Height,
    bool AcrossX,
    byte Area
);
