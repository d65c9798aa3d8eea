/*
 * Turns an engine mesh into interleaved vertices and indices on the device. Refresh must come
 * before Draw: it uploads again only when the mesh's version has changed or an outline needs hull
 * normals that the last upload lacked. Draw then issues a range of those indices.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Vantor.Desktop;

/// <summary>A mesh on the graphics device.</summary>
internal sealed class DeviceMesh(GL gl) : IDisposable
{
    private const float WeldsPerUnit = 2000;

    /// <summary>
    /// These attributes mirror MeshVertex field by field, so a change of order or type must be made
    /// in both.
    /// </summary>
    private readonly VertexBuffers<MeshVertex> _buffers = new(
        gl,
        (3, GLEnum.Float),
        (2, GLEnum.Float),
        (4, GLEnum.UnsignedByte),
        (3, GLEnum.Float),
        (3, GLEnum.Float)
    );
    private int _version = -1;
    private bool _hasHull;
    private MeshVertex[] _vertices = [];

    public void Refresh(Mesh mesh, bool needsHull)
    {
        if (_version == mesh.Version && (_hasHull || !needsHull))
            return;
        if (mesh.Normals.Length != mesh.Positions.Length)
            mesh.RecalculateNormals();
        // A version of -1 means that nothing is uploaded yet, so even a dynamic mesh starts with a
        // plain upload.
        var changing = mesh.Dynamic && _version != -1;
        (_version, _hasHull) = (mesh.Version, needsHull);

        // Without an outline the ordinary normals fill the hull slot, which keeps the vertex
        // layout the same.
        var hull = needsHull ? HullNormals(mesh) : mesh.Normals;
        var vertices =
            changing && _vertices.Length == mesh.Positions.Length ? _vertices : new MeshVertex[mesh.Positions.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var uv = i < mesh.Uvs.Length ? mesh.Uvs[i] : default;
            var color = i < mesh.Colors.Length ? mesh.Colors[i] : new Color32(255, 255, 255, 255);
            vertices[i] = new MeshVertex(mesh.Positions[i], uv, color, mesh.Normals[i], hull[i]);
        }
        if (changing)
        {
            _vertices = vertices;
            _buffers.Replace(vertices, mesh.Indices);
        }
        else
            _buffers.Upload(vertices, mesh.Indices, BufferUsageARB.StaticDraw);
    }

    public void Draw(int start, int count) => _buffers.Draw(start, count);

    public void Dispose() => _buffers.Dispose();

    // Vertices that share a place must move out together, or the outline would split at hard edges.
    private static Vector3[] HullNormals(Mesh mesh)
    {
        // Rounding to 1/2000 of a unit makes near-equal places equal keys: 0.1001 and 0.1002 both
        // become 200.
        var places = Array.ConvertAll(mesh.Positions, position => Vector3.Round(position * WeldsPerUnit));
        var sums = new Dictionary<Vector3, Vector3>();
        for (var i = 0; i < places.Length; i++)
            CollectionsMarshal.GetValueRefOrAddDefault(sums, places[i], out _) += mesh.Normals[i];
        // At a cube's corner the three face normals sum to (1, 1, 1), so each copy moves along
        // about (0.577, 0.577, 0.577).
        return Array.ConvertAll(places, place => sums[place].Normalized);
    }

    private readonly record struct MeshVertex(
        Vector3 Position,
        Vector2 Uv,
        Color32 Color,
        Vector3 Normal,
        Vector3 HullNormal
    );
}
