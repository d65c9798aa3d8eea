/*
 * Turns the commands of a draw list into GL calls, on a context that must be current on the
 * calling thread. Play uploads the list's shape vertices once and then clips and runs its commands
 * in order, while PlayOne does the same for a single command with a view given by the caller. Run
 * sets the depth test and texture, then hands over to DrawShapes or DrawMesh, or clears the depth.
 * GL state outlives a command, so each path sets what it depends on. Meshes are refreshed here
 * just before they are drawn, but textures are only bound.
 */
using Silk.NET.OpenGL;
using Texture = Vantor.Engine.Texture;

namespace Vantor.Desktop;

/// <summary>Carries out a draw list on the bound surface. Its textures must be up to date.</summary>
internal sealed unsafe class DrawListPlayer(
    GL gl,
    DeviceCache<Texture, DeviceTexture> textures,
    DeviceCache<Mesh, DeviceMesh> meshes
)
{
    // The engine's projections give depth from 0 to 1; GL wants -1 to 1.
    private static readonly Matrix4x4 ToDeviceDepth =
        Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    private readonly ShaderFamily _shapeShaders = new(gl, "Shapes");
    private readonly ShaderFamily _meshShaders = new(gl, "Mesh");
    private readonly VertexBuffers<BatchVertex> _shapes = new(
        gl,
        (3, GLEnum.Float),
        (2, GLEnum.Float),
        (4, GLEnum.UnsignedByte),
        (1, GLEnum.Float)
    );

    /// <param name="list">What to draw.</param>
    /// <param name="pixelsPerUnit">The size of an interface unit, in which outlines are measured.</param>
    /// <param name="origin">Where the list's bottom left corner is on the bound surface.</param>
    /// <param name="from">The first command to carry out; those before it are hidden.</param>
    public void Play(DrawList list, float pixelsPerUnit, Vector2Int origin = default, int from = 0)
    {
        // One upload serves all shape commands, since each draws its own Start and Count range of
        // it.
        _shapes.Upload(list.Vertices, list.Indices, BufferUsageARB.StreamDraw);
        // Colours are premultiplied by alpha, so the source is added as it is and only the
        // destination is scaled.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        // Equal depth passes, so a later command can draw over an earlier one in the same plane.
        gl.DepthFunc(DepthFunction.Lequal);
        foreach (ref readonly var command in list.Commands[from..])
        {
            Clip(command.Clip, new Vector4(0, 0, list.Size.X, list.Size.Y), origin);
            Run(command, list, list.Views[command.View], pixelsPerUnit);
        }
    }

    /// <summary>
    /// Carries out one command of a list alone, on the bound surface, to have the device ready its drawing state.
    /// </summary>
    public void PlayOne(DrawList list, in DrawCommand command, in Viewpoint view, float pixelsPerUnit)
    {
        // A mesh command draws from its mesh's own buffers and needs nothing from the list's
        // vertices.
        if (command.Kind == DrawKind.Shapes)
            _shapes.Upload(list.Vertices, list.Indices, BufferUsageARB.StreamDraw);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
        Clip(command.Clip, new Vector4(0, 0, list.Size.X, list.Size.Y), default);
        Run(command, list, view, pixelsPerUnit);
    }

    /// <summary>
    /// Bounds both the light slots filled in ShineLights and its loop; lights beyond it are left
    /// out.
    /// </summary>
    private const int MostLights = 4;

    /// <summary>The switches that a mesh command's material and values give its program.</summary>
    public static ShaderFeatures MeshFeatures(in DrawCommand command) =>
        FeaturesOf(command.Material!)
        | When(command.Texture is not null, ShaderFeatures.Textured)
        | When(command.Progress < 1, ShaderFeatures.Progress)
        | When(command.Material!.Lit && command.Lights != 0, ShaderFeatures.Lights)
        | When(command.Material!.Lit && command.LightsByPixel, ShaderFeatures.PixelLights);

    private void Run(in DrawCommand command, DrawList list, in Viewpoint view, float pixelsPerUnit)
    {
        Switch(EnableCap.DepthTest, command.DepthTest);
        if (command.Texture is not null)
            textures[command.Texture].Bind();
        switch (command.Kind)
        {
            case DrawKind.Shapes:
                DrawShapes(command, view);
                break;
            case DrawKind.Mesh:
                // Device coordinates span 2 across the surface, so this is one interface unit in
                // them. At 2 pixels per unit and a width of 800 it is 4 / 800 = 0.005, and an
                // outline 3 units wide comes to 0.015, or 6 pixels.
                DrawMesh(command, view, new Vector2(2 * pixelsPerUnit) / list.Size, list.Lights);
                break;
            case DrawKind.ClearDepth:
                // glClear obeys the depth mask, which DrawShapes leaves off, so without this the
                // clear would do nothing. It obeys the scissor too, so only the command's clip is
                // cleared.
                gl.DepthMask(true);
                gl.Clear(ClearBufferMask.DepthBufferBit);
                break;
        }
    }

    private static ShaderFeatures FeaturesOf(ShadeMode mode) =>
        mode switch
        {
            ShadeMode.Grey => ShaderFeatures.Grey,
            ShadeMode.Text => ShaderFeatures.Text,
            ShadeMode.CutOut => ShaderFeatures.CutOut,
            ShadeMode.Hologram => ShaderFeatures.Hologram,
            ShadeMode.Silhouette => ShaderFeatures.Silhouette,
            _ => ShaderFeatures.None,
        };

    /// <summary>
    /// Gloss counts only on a lit material: an unlit one with a gloss of 0.5 gets no Gloss switch.
    /// </summary>
    private static ShaderFeatures FeaturesOf(Material material) =>
        When(material.Lit, ShaderFeatures.Lit)
        | When(material.Lit && material.Gloss > 0, ShaderFeatures.Gloss)
        | When(material.Grey, ShaderFeatures.Grey)
        | When(material.Hologram, ShaderFeatures.Hologram);

    private static ShaderFeatures When(bool condition, ShaderFeatures feature) =>
        condition ? feature : ShaderFeatures.None;

    private void DrawShapes(in DrawCommand command, in Viewpoint view)
    {
        var program = _shapeShaders.Use(
            FeaturesOf(command.Mode) | When(command.Texture is not null, ShaderFeatures.Textured)
        );
        // Vectors are rows here, so the depth change comes last: a depth of 0.25 becomes -0.5.
        Set(program.Projection, view.ViewProjection * ToDeviceDepth);
        gl.Enable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        // Shapes may be tested against depth but never write it, so they hide nothing drawn after
        // them.
        gl.DepthMask(false);
        _shapes.Draw(command.Start, command.Count);
    }

    private void DrawMesh(
        in DrawCommand command,
        in Viewpoint view,
        Vector2 outlineUnit,
        ReadOnlySpan<LightData> lights
    )
    {
        var material = command.Material!;
        var toView = command.Transform * view.View;
        var projection = toView * view.Projection * ToDeviceDepth;
        var (x, y, z) = (toView.X.AsVector3(), toView.Y.AsVector3(), toView.Z.AsVector3());
        // Negative when the transform mirrors the mesh, as a scale of (-1, 1, 1) does. The
        // cofactors then come out with the wrong sign, and the triangles wind the other way, so
        // both the normals and FrontFace use this.
        var handedness = Vector3.Dot(Vector3.Cross(x, y), z) < 0 ? -1 : 1;
        // The cofactors keep normals true under uneven scale, and need no inverse that a flattened object lacks.
        var normalToView = Matrix4x4.Create(
            new Vector4(Vector3.Cross(y, z) * handedness, 0),
            new Vector4(Vector3.Cross(z, x) * handedness, 0),
            new Vector4(Vector3.Cross(x, y) * handedness, 0),
            Vector4.UnitW
        );
        // A tint with alpha below 1 blends an otherwise opaque mesh and drops its outline, yet the
        // depth mask below follows the material alone, so such a mesh still writes depth.
        var blended = material.IsBlended || command.Tint.A < 1;
        var outlined = material.OutlineWidth > 0 && !blended;
        var mesh = meshes[command.Mesh!];
        mesh.Refresh(command.Mesh!, outlined);

        Switch(EnableCap.Blend, blended);
        Switch(EnableCap.CullFace, !material.DoubleSided);
        gl.DepthMask(!material.IsBlended);
        gl.FrontFace(handedness > 0 ? FrontFaceDirection.CW : FrontFaceDirection.Ccw);
        // Set for each mesh because an outline pass leaves front faces culled.
        gl.CullFace(TriangleFace.Back);
        var program = UseMeshProgram(MeshFeatures(command), projection, normalToView, command.Tint);
        var (emission, uvTransform) = (command.Emission, command.UvTransform);
        // The last value is 0 for additive materials: under this blend function, a source alpha of
        // 0 keeps all of the destination, so colour is added to it.
        gl.Uniform4(program.Emission, emission.R, emission.G, emission.B, material.Additive ? 0f : 1f);
        gl.Uniform4(program.UvTransform, uvTransform.X, uvTransform.Y, uvTransform.Z, uvTransform.W);
        gl.Uniform1(program.Gloss, material.Gloss);
        gl.Uniform1(program.Progress, command.Progress);
        if (material.Lit && command.Lights != 0)
            ShineLights(program, command.Lights, lights, toView, view.View);
        mesh.Draw(command.Start, command.Count);
        if (!outlined)
            return;

        // The outline is the mesh again, grown along its hull normals, with only the back faces
        // drawn so that it shows around the edge. Culling is enabled anew because a double-sided
        // material turned it off.
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(TriangleFace.Front);
        program = UseMeshProgram(ShaderFeatures.Outline, projection, normalToView, material.OutlineColor);
        gl.Uniform4(program.Emission, 0f, 0f, 0f, 1f);
        gl.Uniform2(program.Extent, outlineUnit * material.OutlineWidth);
        mesh.Draw(command.Start, command.Count);
    }

    // Lights go by vertex, in view space, like the key light; the first four that reach the mesh count.
    private void ShineLights(
        ShaderProgram program,
        uint reaching,
        ReadOnlySpan<LightData> lights,
        Matrix4x4 toView,
        Matrix4x4 view
    )
    {
        Span<Vector4> places = stackalloc Vector4[MostLights];
        Span<Vector4> colors = stackalloc Vector4[MostLights];
        Span<Vector4> cones = stackalloc Vector4[MostLights];
        var count = 0;
        for (var i = 0; i < lights.Length && count < MostLights; i++)
        {
            // Bit i stands for lights[i], and chosen lights are packed: a mask of binary 101 puts
            // lights 0 and 2 into slots 0 and 1.
            if ((reaching & (1u << i)) == 0)
                continue;
            var light = lights[i];
            var direction = Vector3.TransformNormal(light.Direction, view).Normalized;
            // The fourth component tells the kinds apart: 0 marks a direction towards the light, 1
            // a position.
            places[count] =
                light.Kind == LightKind.Directional
                    ? new Vector4(-direction, 0)
                    : new Vector4(Vector3.Transform(light.Position, view), 1);
            colors[count] = new Vector4(light.Color.R, light.Color.G, light.Color.B, light.Range);
            // A spot keeps the cosine of half its angle, so 60 degrees gives about 0.866. Other
            // kinds get -2, which is below any cosine, so no direction falls outside the cone.
            cones[count] =
                light.Kind == LightKind.Spot
                    ? new Vector4(direction, MathF.Cos(light.SpotAngle / 2 * MathX.Deg2Rad))
                    : new Vector4(0, 0, 0, -2);
            count++;
        }
        Set(program.ModelView, toView);
        // Slots past the count may hold values from an earlier draw, as uniforms stay with their
        // program.
        gl.Uniform1(program.LightCount, count);
        fixed (
            Vector4* place = places,
                color = colors,
                cone = cones
        )
        {
            gl.Uniform4(program.LightPlaces, (uint)count, (float*)place);
            gl.Uniform4(program.LightColors, (uint)count, (float*)color);
            gl.Uniform4(program.LightCones, (uint)count, (float*)cone);
        }
    }

    /// <summary>
    /// Sets what the main and outline passes share. Each program has its own uniforms, so the
    /// outline's needs them again.
    /// </summary>
    private ShaderProgram UseMeshProgram(
        ShaderFeatures features,
        Matrix4x4 projection,
        Matrix4x4 normalToView,
        Color tint
    )
    {
        var program = _meshShaders.Use(features);
        Set(program.Projection, projection);
        Set(program.NormalToView, normalToView);
        gl.Uniform4(program.Tint, tint.R, tint.G, tint.B, tint.A);
        return program;
    }

    private void Clip(Vector4 clip, Vector4 whole, Vector2Int origin)
    {
        // Clips hold left, bottom, right and top edges, while glScissor wants a corner and a size:
        // (10, 20, 110, 70) with origin (5, 0) becomes corner (15, 20), size 100 by 50.
        Switch(EnableCap.ScissorTest, clip != whole);
        if (clip != whole)
        {
            gl.Scissor(
                origin.X + (int)clip.X,
                origin.Y + (int)clip.Y,
                (uint)(clip.Z - clip.X),
                (uint)(clip.W - clip.Y)
            );
        }
    }

    /// <summary>
    /// No transpose is asked for: GL reads the matrix's rows as columns, which suits its column
    /// vectors.
    /// </summary>
    private void Set(int uniform, Matrix4x4 matrix) => gl.UniformMatrix4(uniform, 1, false, (float*)&matrix);

    private void Switch(EnableCap capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }
}
