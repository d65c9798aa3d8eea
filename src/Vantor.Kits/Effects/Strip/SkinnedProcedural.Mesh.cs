/*
 * Builds a strip's skinned mesh from the bottom up. For each piece ReconstructMesh sets the bind
 * pose, triangles and bone indexes, and WritePiece adds four vertices. A working copy of
 * InputParams carries the height, texture position and previous bone to the next piece, so pieces
 * must be written in order. The two end rows are then pulled out to the full height before the
 * arrays go into the mesh.
 */
namespace Vantor.Effects;

public sealed partial class SkinnedProcedural
{
    /// <summary>Writes the two triangles of a quad whose four vertices start at <paramref name="vertStart"/>.</summary>
    public static void AddRect(int[] tris, int triStart, int vertStart)
    {
        // Both triangles wind the same way: vertStart 4 gives 4, 5, 6 and 6, 5, 7.
        tris[triStart] = vertStart;
        tris[triStart + 1] = vertStart + 1;
        tris[triStart + 2] = vertStart + 2;
        tris[triStart + 3] = vertStart + 2;
        tris[triStart + 4] = vertStart + 1;
        tris[triStart + 5] = vertStart + 3;
    }

    /// <summary>Builds the strip's mesh into the skin: a quad a piece and a joining quad between neighbours. Gives the total height.</summary>
    public static float ReconstructMesh(
        SkinnedMeshRenderer skin,
        int pieceCount,
        Func<int, float> getPieceHeight,
        InputParams inputParams,
        bool useColor,
        Color color
    )
    {
        var mesh = skin.Mesh ?? new Mesh { Name = "strip" };
        mesh.Clear();
        var p = inputParams;
        var vertices = new Vector3[4 * pieceCount];
        var uvs = new Vector2[4 * pieceCount];
        var normals = new Vector3[4 * pieceCount];
        // The last piece has no joining quad, so its last six indices stay 0 and form triangles
        // without area.
        var tris = new int[12 * pieceCount];
        var bindPoses = new Matrix4x4[pieceCount];
        var weights = new BoneWeight[4 * pieceCount];

        // The texture height of a quarter piece: the first row sits that far up, and the end rows
        // are moved by it below.
        var m = p.textureHeightMultiplayer * p.pieceLength * 0.25f / p.textureScale;
        p.uvyStart += m;
        var sum = 0f;
        for (var i = 0; i < pieceCount; i++)
        {
            // Here sum must still be the height below this piece, because the bind pose shifts the
            // piece's base to the origin.
            bindPoses[i] = Matrix4x4.CreateTranslation(0, -sum, 0);
            p.pieceIndex = i;
            p.bi.current = i;
            p.bi.next = i + 1;
            AddRect(tris, 12 * i, 4 * i);
            // Starting two vertices later joins this piece's upper row to the next one's lower
            // row; the last piece names itself as next, which keeps the index within the bones.
            if (i + 1 < pieceCount)
                AddRect(tris, 12 * i + 6, 4 * i + 2);
            else
                p.bi.next = pieceCount - 1;
            p.phe = getPieceHeight(i);
            WritePiece(ref p, 4 * i, vertices, uvs, normals, weights);
            p.bi.previous = i;
            sum += p.phe;
            p.startY = sum;
        }
        if (pieceCount > 0)
        {
            // The ends are stretched so that the strip covers the whole height, not just its pieces' middles.
            var last = 4 * pieceCount - 2;
            vertices[0].Y = vertices[1].Y = 0;
            uvs[0].Y -= m;
            uvs[1].Y -= m;
            vertices[last].Y = vertices[last + 1].Y = sum;
            uvs[last].Y += m;
            uvs[last + 1].Y += m;
        }
        mesh.Positions = vertices;
        mesh.Indices = tris;
        mesh.Normals = normals;
        mesh.Uvs = uvs;
        mesh.BindPoses = bindPoses;
        mesh.BoneWeights = weights;
        mesh.Dynamic = true;
        // SetColors sizes its array by mesh.Positions, so the positions must be set first.
        if (useColor)
            SetColors(mesh, color);
        mesh.Apply();
        skin.Mesh = mesh;
        return sum;
    }

    private static void WritePiece(
        ref InputParams p,
        int first,
        Vector3[] vertices,
        Vector2[] uvs,
        Vector3[] normals,
        BoneWeight[] weights
    )
    {
        var (h, y0, w, n) = (p.phe, p.startY, p.boneWidth, p.surfaceNormal);
        var (a, b) = (w * (p.surfaceOffset - 0.5f), w * (p.surfaceOffset + 0.5f));
        // The rows sit at a quarter and three quarters of the piece: height 0.5 from 0 gives 0.125
        // and 0.375. The surfaceNormal value serves as the direction across the strip.
        vertices[first] = new Vector3(a * n.X, y0 + h / 4, a * n.Z);
        vertices[first + 1] = new Vector3(b * n.X, y0 + h / 4, b * n.Z);
        vertices[first + 2] = new Vector3(a * n.X, y0 + 3 * h / 4, a * n.Z);
        vertices[first + 3] = new Vector3(b * n.X, y0 + 3 * h / 4, b * n.Z);

        p.phe *= p.textureHeightMultiplayer;
        var e = p.phe / 2 / p.textureScale;
        var f = w / 2 / p.textureScale;
        var (c, d) = (p.uvxCenter, p.uvyStart);
        uvs[first] = new Vector2(c - f, d);
        uvs[first + 1] = new Vector2(c + f, d);
        uvs[first + 2] = new Vector2(c - f, d + e);
        uvs[first + 3] = new Vector2(c + f, d + e);
        p.uvyStart = d + 2 * e;

        for (var k = 0; k < 4; k++)
            normals[first + k] = new Vector3(0, 0, -1);

        // The larger share, so 0.8 and 0.2 both give 0.8; it goes to the previous bone in the
        // lower row and to the current bone in the upper row.
        var q = p.weightValue >= 0.5f ? p.weightValue : 1 - p.weightValue;
        weights[first] = weights[first + 1] = new BoneWeight(p.bi.previous, q, p.bi.current, 1 - q);
        weights[first + 2] = weights[first + 3] = new BoneWeight(p.bi.current, q, p.bi.next, 1 - q);
    }
}
