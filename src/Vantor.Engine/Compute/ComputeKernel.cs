namespace Vantor.Engine;

/// <summary>The work of one thread of a kernel.</summary>
public delegate void KernelBody(in ComputeThread thread);

/// <summary>A named step of a compute program, run by many threads in groups of <see cref="GroupSize"/>.</summary>
public sealed record ComputeKernel(string Name, Vector3Int GroupSize, KernelBody Body)
{
    public ComputeKernel(string name, int threadsPerGroup, KernelBody body)
        : this(name, new Vector3Int(threadsPerGroup, 1, 1), body) { }
}
