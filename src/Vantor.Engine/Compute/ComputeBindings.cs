using System.Collections.Concurrent;

namespace Vantor.Engine;

/// <summary>The buffers and textures bound to one kernel, and the program's values.</summary>
public sealed class ComputeBindings(ComputeValues values)
{
    private readonly NamedCells<ComputeBuffer> _buffers = new();
    private readonly ConcurrentDictionary<string, Texture> _textures = new();
    private readonly NamedCells<Texture> _texturesByName = new();

    // The dictionary's own list of values is a fresh copy taken under all its locks, and every dispatch asks for the
    // bound textures: it reads this copy, made as a texture is bound.
    private Texture[] _bound = [];

    public ComputeValues Values => values;

    /// <summary>The textures that the kernel may have written, to be sent to the device after a dispatch.</summary>
    internal ReadOnlySpan<Texture> Textures => _bound;

    public ComputeBuffer Buffer(string name) =>
        _buffers.TryGet(name, out var buffer)
            ? buffer
            : throw new KeyNotFoundException($"No buffer named \"{name}\" is bound to the kernel.");

    public Texture Texture(string name) =>
        _texturesByName.TryGet(name, out var texture)
            ? texture
            : throw new KeyNotFoundException($"No texture named \"{name}\" is bound to the kernel.");

    internal void Bind(string name, ComputeBuffer buffer) => _buffers.Set(name, buffer);

    internal void Bind(string name, Texture texture)
    {
        _textures[name] = texture;
        _texturesByName.Set(name, texture);
        _bound = [.. _textures.Values];
    }

    internal void CopyFrom(ComputeBindings other)
    {
        foreach (var (name, buffer) in other._buffers.All)
            _buffers.Set(name, buffer);
        foreach (var (name, texture) in other._textures)
            Bind(name, texture);
    }
}
