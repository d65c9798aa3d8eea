namespace Vantor.Engine;

/// <summary>
/// Named kernels over named buffers, textures and values, run on the processor's cores. A dispatch runs every group
/// once, groups in parallel (in runs of the kernel's <see cref="ComputeKernel.GroupsPerTask"/>) and the threads of a
/// group one after another in order of their x, then y, then z; it
/// returns when all are done, so each dispatch sees what the one before it wrote. Textures bound to a kernel are sent
/// to the device after each of its dispatches.
/// </summary>
public sealed class ComputeProgram : DataAsset
{
    private readonly List<ComputeKernel> _kernels;
    private readonly List<ComputeBindings> _bindings;

    public ComputeProgram(string name, params IEnumerable<ComputeKernel> kernels)
    {
        Name = name;
        _kernels = [.. kernels];
        _bindings = [.. _kernels.Select(_ => new ComputeBindings(Values))];
    }

    /// <summary>The values that every kernel reads.</summary>
    public ComputeValues Values { get; } = new();

    public IReadOnlyList<ComputeKernel> Kernels => _kernels;

    /// <summary>A program with the same kernels and, for now, the same bindings and values, which then go their own way.</summary>
    public ComputeProgram Copy()
    {
        var copy = new ComputeProgram(Name, _kernels);
        copy.Values.CopyFrom(Values);
        for (var i = 0; i < _kernels.Count; i++)
            copy._bindings[i].CopyFrom(_bindings[i]);
        return copy;
    }

    /// <summary>The kernel's index, or -1 and a logged error when the program has none of that name.</summary>
    public int FindKernel(string name)
    {
        var index = _kernels.FindIndex(kernel => kernel.Name == name);
        if (index < 0)
            Log.Error($"The compute program \"{Name}\" has no kernel \"{name}\".");
        return index;
    }

    public bool HasKernel(string name) => _kernels.Exists(kernel => kernel.Name == name);

    public void SetBuffer(int kernel, string name, ComputeBuffer buffer)
    {
        if (IsKernel(kernel))
            _bindings[kernel].Bind(name, buffer);
    }

    public void SetTexture(int kernel, string name, Texture texture)
    {
        if (IsKernel(kernel))
            _bindings[kernel].Bind(name, texture);
    }

    public void SetFloat(string name, float value) => Values.SetFloat(name, value);

    public void SetInt(string name, int value) => Values.SetInt(name, value);

    public void SetVector(string name, Vector4 value) => Values.SetVector(name, value);

    public void SetMatrix(string name, Matrix4x4 value) => Values.SetMatrix(name, value);

    /// <summary>Runs the kernel over so many groups on each axis; a fault in a thread is logged and ends the dispatch.</summary>
    public void Dispatch(int kernel, int groupsX, int groupsY = 1, int groupsZ = 1)
    {
        if (!IsKernel(kernel))
            return;
        var (body, size, bindings) = (_kernels[kernel].Body, _kernels[kernel].GroupSize, _bindings[kernel]);
        var (x, y, z) = (Math.Max(0, groupsX), Math.Max(0, groupsY), Math.Max(0, groupsZ));
        var groups = x * y * z;
        var perTask = Math.Max(1, _kernels[kernel].GroupsPerTask);
        Exception? failure = null;
        try
        {
            if (groups <= perTask)
                GroupRunner.RunGroups(body, bindings, size, x, y, 0, groups);
            else
                failure = GroupRunner.Run(body, bindings, size, x, y, groups, perTask);
        }
        catch (Exception fault)
        {
            failure = fault;
        }
        if (failure is not null)
            Log.Error($"The kernel \"{_kernels[kernel].Name}\" of \"{Name}\" failed: {failure}");
        foreach (var texture in bindings.Textures)
            texture.Apply();
    }

    private bool IsKernel(int kernel)
    {
        if ((uint)kernel < (uint)_kernels.Count)
            return true;
        Log.Error($"The compute program \"{Name}\" has no kernel {kernel}; it has {_kernels.Count}.");
        return false;
    }
}
