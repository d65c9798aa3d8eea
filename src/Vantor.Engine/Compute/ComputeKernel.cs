namespace Vantor.Engine;

/// <summary>The work of one thread of a kernel.</summary>
public delegate void KernelBody(in ComputeThread thread);

/// <summary>The work of one group of a kernel: all its threads, one after another in order of their x, then y, then z.</summary>
public delegate void GroupBody(in ComputeGroup group);

/// <summary>A named step of a compute program, run by many threads in groups of <see cref="GroupSize"/>.</summary>
public sealed record ComputeKernel
{
    /// <summary>A kernel written for one thread; the program runs it for each thread of a group in turn.</summary>
    public ComputeKernel(string name, Vector3Int groupSize, KernelBody body)
        : this(name, groupSize, EachThread(body)) { }

    public ComputeKernel(string name, int threadsPerGroup, KernelBody body)
        : this(name, new Vector3Int(threadsPerGroup, 1, 1), body) { }

    /// <summary>
    /// A kernel written for a whole group, which reads its bindings and values once and then walks its threads: on the
    /// processor a lookup by name costs as much as the light kernels' work for a thread.
    /// </summary>
    public ComputeKernel(string name, Vector3Int groupSize, GroupBody body) =>
        (Name, GroupSize, Body) = (name, groupSize, body);

    public ComputeKernel(string name, int threadsPerGroup, GroupBody body)
        : this(name, new Vector3Int(threadsPerGroup, 1, 1), body) { }

    public string Name { get; }

    public Vector3Int GroupSize { get; }

    public GroupBody Body { get; }

    /// <summary>
    /// How many groups one core takes at a time. A dispatch of no more groups than this runs on the calling thread, so
    /// a kernel whose whole dispatch is a few microseconds of work does not pay for waking other cores.
    /// </summary>
    public int GroupsPerTask { get; init; } = 1;

    private static GroupBody EachThread(KernelBody body) =>
        (in ComputeGroup group) =>
        {
            var size = group.Size;
            for (var z = 0; z < size.Z; z++)
            {
                for (var y = 0; y < size.Y; y++)
                {
                    for (var x = 0; x < size.X; x++)
                        body(new ComputeThread(group.Bindings, group.Group, new Vector3Int(x, y, z), size));
                }
            }
        };
}
