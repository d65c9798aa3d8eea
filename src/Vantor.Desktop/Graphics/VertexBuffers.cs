using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>A vertex array with its vertex and index buffers. Attributes are numbered in the order given.</summary>
internal sealed unsafe class VertexBuffers<TVertex> : IDisposable
    where TVertex : unmanaged
{
    private readonly GL _gl;
    private readonly uint _array;
    private readonly uint _vertexBuffer;
    private readonly uint _indexBuffer;
    private int _vertexRoom;
    private int _indexRoom;

    public VertexBuffers(GL gl, params ReadOnlySpan<(int Count, GLEnum Type)> attributes)
    {
        _gl = gl;
        (_array, _vertexBuffer, _indexBuffer) = (_gl.GenVertexArray(), _gl.GenBuffer(), _gl.GenBuffer());
        _gl.BindVertexArray(_array);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indexBuffer);
        var (index, offset) = (0u, 0);
        foreach (var (count, type) in attributes)
        {
            var isByte = type == GLEnum.UnsignedByte;
            _gl.EnableVertexAttribArray(index);
            _gl.VertexAttribPointer(index++, count, type, isByte, (uint)sizeof(TVertex), (void*)offset);
            offset += count * (isByte ? 1 : sizeof(float));
        }
    }

    public void Upload(ReadOnlySpan<TVertex> vertices, ReadOnlySpan<int> indices, BufferUsageARB usage)
    {
        _gl.BindVertexArray(_array);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
        (_vertexRoom, _indexRoom) = (vertices.Length, indices.Length);
    }

    /// <summary>
    /// For contents that change every frame: writes into the buffers that are there while they have room, and grows
    /// them only when they have not, rather than asking the driver for new storage each time.
    /// </summary>
    public void Replace(ReadOnlySpan<TVertex> vertices, ReadOnlySpan<int> indices)
    {
        if (vertices.Length > _vertexRoom || indices.Length > _indexRoom)
        {
            Upload(vertices, indices, BufferUsageARB.DynamicDraw);
            return;
        }
        _gl.BindVertexArray(_array);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
        _gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, vertices);
        _gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, 0, indices);
    }

    public void Draw(int start, int count)
    {
        _gl.BindVertexArray(_array);
        _gl.DrawElements(PrimitiveType.Triangles, (uint)count, GLEnum.UnsignedInt, (void*)(start * sizeof(int)));
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_array);
        _gl.DeleteBuffer(_vertexBuffer);
        _gl.DeleteBuffer(_indexBuffer);
    }
}
