namespace Vantor.Velmora.Harness;

/// <summary>The engine's facilities that only the kits use, in one small lit set.</summary>
internal static class EngineStops
{
    private static readonly Color Night = Color.Hex(0x3D2C66);
    private static readonly Color Inset = Color.Hex(0xEBD5A9);
    private static readonly Color Violet = Color.Hex(0x7B5BE0);
    private static readonly Color Gold = Color.Hex(0xFFB92E);
    private static readonly Color Confirm = Color.Hex(0x5FCB42);
    private static readonly Color Info = Color.Hex(0x45A8F5);
    private static readonly Color Danger = Color.Hex(0xF2485B);

    /// <summary>
    /// A floor and wall lit by a warm point light and a cool spot light; a strip bent by its bones; two balls sharing a
    /// material, one tinted by a property block; a block on a motor slider and a weight on a spring, whose cord is drawn
    /// for one frame at a time.
    /// </summary>
    [TourStop("engine-demo")]
    private static void Demo(GameDriver game)
    {
        game.Look(from: new Vector3(0, 5.5f, -12), at: new Vector3(0, 2.6f, 0.5f), fieldOfView: 42);
        var set = new SceneObject("Set");
        Lights(set);
        Room(set);
        var bones = Strip(set);
        Twins(set);
        var (slider, spring) = Mechanisms(set);
        game.Show(set);

        game.Run(0.4f);
        game.Picture("start");
        for (var frame = 0; frame < 60; frame++)
        {
            var bend = MathF.Sin(frame / 60f * MathF.PI / 2) * 40;
            foreach (var bone in bones[1..])
                bone.LocalRotation = Quaternion.Euler(0, 0, bend);
            game.Step();
        }
        game.Picture("moved");
        if (slider.Translation < 0.5f || !spring.IsHolding)
            throw new InvalidOperationException(
                $"The slider went {slider.Translation} and the spring holds: {spring.IsHolding}."
            );
    }

    private static void Lights(SceneObject set)
    {
        var warm = new SceneObject("Warm lamp", set);
        warm.Transform.LocalPosition = new Vector3(-1.9f, 1.2f, 0.2f);
        warm.Add(
            new Light
            {
                Kind = LightKind.Point,
                Color = Gold,
                Intensity = 3.5f,
                Range = 3.4f,
            }
        );
        Part(warm, PrimitiveKind.Sphere, Vector3.Zero, new Vector3(0.22f), Unlit(Gold));

        var cool = new SceneObject("Cool spot", set);
        cool.Transform.LocalPosition = new Vector3(1.4f, 5.8f, 1.5f);
        cool.Transform.LocalRotation = Quaternion.LookRotation(new Vector3(0.15f, -1, 0.25f));
        cool.Add(
            new Light
            {
                Kind = LightKind.Spot,
                Color = Info,
                Intensity = 3.5f,
                Range = 8,
                SpotAngle = 45,
                RenderMode = LightRenderMode.ByPixel,
            }
        );
        Part(cool, PrimitiveKind.Cylinder, Vector3.Zero, new Vector3(0.35f, 0.08f, 0.35f), Unlit(Info));
    }

    private static void Room(SceneObject set)
    {
        var floor = new Material { Name = "Floor", Tint = Night * new Color(1.6f, 1.6f, 1.6f) };
        Part(set, PrimitiveKind.Plane, new Vector3(0, 0, 1.5f), new Vector3(6, 1, 5), floor);
        var wall = Part(set, PrimitiveKind.Plane, new Vector3(0, 3.5f, 4), new Vector3(6, 1, 7), floor);
        wall.Transform.LocalRotation = Quaternion.Euler(-90, 0, 0);
    }

    /// <summary>A ribbon on four bones, which the demo bends back and forth.</summary>
    private static Transform[] Strip(SceneObject set)
    {
        const int Columns = 13;
        var strip = new SceneObject("Strip", set);
        strip.Transform.LocalPosition = new Vector3(-2.3f, 4.6f, 2.5f);
        var bones = new Transform[4];
        for (var i = 0; i < bones.Length; i++)
        {
            bones[i] = new SceneObject($"Bone {i}", i == 0 ? strip : bones[i - 1].SceneObject).Transform;
            bones[i].LocalPosition = i == 0 ? Vector3.Zero : Vector3.UnitX;
        }

        List<Vector3> positions = [];
        List<BoneWeight> weights = [];
        List<int> indices = [];
        for (var column = 0; column < Columns; column++)
        {
            var x = column * 3f / (Columns - 1);
            var (bone, share) = ((int)MathF.Min(x, bones.Length - 2), x - MathF.Floor(x));
            var weight =
                x >= bones.Length - 1
                    ? BoneWeight.Single(bones.Length - 1)
                    : new BoneWeight(bone, 1 - share, bone + 1, share);
            foreach (var y in (ReadOnlySpan<float>)[-0.18f, 0.18f])
            {
                positions.Add(new Vector3(x, y, 0));
                weights.Add(weight);
            }
            if (column > 0)
            {
                var b = column * 2;
                indices.AddRange([b - 2, b - 1, b, b, b - 1, b + 1]);
            }
        }
        var mesh = new Mesh
        {
            Name = "Strip",
            Positions = [.. positions],
            Indices = [.. indices],
            BindPoses = [.. Enumerable.Range(0, bones.Length).Select(i => Matrix4x4.CreateTranslation(-i, 0, 0))],
        };
        mesh.BoneWeights = [.. weights];
        strip.Add(
            new SkinnedMeshRenderer
            {
                Mesh = mesh,
                Bones = bones,
                Materials =
                [
                    new Material
                    {
                        Name = "Ribbon",
                        Tint = Violet,
                        DoubleSided = true,
                    },
                ],
            }
        );
        return bones;
    }

    private static void Twins(SceneObject set)
    {
        var shared = new Material
        {
            Name = "Twins",
            Tint = Confirm,
            Gloss = 0.6f,
        };
        Part(set, PrimitiveKind.Sphere, new Vector3(-0.9f, 0.5f, 0.8f), new Vector3(1), shared);
        var tinted = Part(set, PrimitiveKind.Sphere, new Vector3(0.5f, 0.5f, 0.8f), new Vector3(1), shared);
        var block = new PropertyBlock();
        block.SetColor(MaterialNames.Tint, Gold);
        tinted.Get<MeshRenderer>()!.SetPropertyBlock(block);
    }

    private static (SliderJoint2D Slider, SpringJoint2D Spring) Mechanisms(SceneObject set)
    {
        var rail = Part(
            set,
            PrimitiveKind.Cube,
            new Vector3(-0.2f, 2.05f, 2),
            new Vector3(2.6f, 0.08f, 0.3f),
            Plain(Inset)
        );
        rail.Name = "Rail";
        var carriage = Part(set, PrimitiveKind.Cube, new Vector3(-1.2f, 2.35f, 2), new Vector3(0.5f), Plain(Danger));
        carriage.Add(new Body2D { GravityScale = 0 });
        carriage.Add(new RectCollider { Size = new Vector2(0.5f) });
        var slider = carriage.Add(new SliderJoint2D { Motor = new SliderMotor(1.2f, 50), Limits = (0, 1.6f) });

        var hook = Part(
            set,
            PrimitiveKind.Cube,
            new Vector3(1.9f, 4.6f, 2),
            new Vector3(0.6f, 0.12f, 0.3f),
            Plain(Inset)
        );
        hook.Name = "Hook";
        var weight = Part(set, PrimitiveKind.Sphere, new Vector3(1.9f, 3.9f, 2), new Vector3(0.55f), Plain(Gold));
        weight.Add(new Body2D { Mass = 1 });
        weight.Add(new CircleCollider { Radius = 0.27f });
        var spring = weight.Add(
            new SpringJoint2D
            {
                ConnectedAnchor = new Vector2(1.9f, 4.6f),
                Distance = 1.2f,
                Frequency = 1.5f,
                DampingRatio = 0.15f,
            }
        );
        set.Add(
            new Cord
            {
                From = hook.Transform,
                To = weight.Transform,
                Paint = Plain(Inset),
            }
        );
        return (slider, spring);
    }

    private static SceneObject Part(
        SceneObject parent,
        PrimitiveKind kind,
        Vector3 position,
        Vector3 scale,
        Material material
    )
    {
        var part = new SceneObject(kind.ToString(), parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.Add(new MeshRenderer { Mesh = Primitives.Mesh(kind), Materials = [material] });
        return part;
    }

    /// <summary>Draws the spring as a thin bar from the hook to the weight, anew each frame, with no object of its own.</summary>
    private sealed class Cord : Component
    {
        private static readonly Mesh Bar = Primitives.Cube();

        public Transform From { get; set; } = null!;
        public Transform To { get; set; } = null!;
        public Material Paint { get; set; } = null!;

        protected override void LateTick()
        {
            var (from, to) = (From.Position, To.Position);
            var length = Vector3.Distance(from, to);
            var toWorld =
                Matrix4x4.CreateScale(0.06f, length, 0.06f)
                * Matrix4x4.CreateFromQuaternion(Quaternion.FromTo(Vector3.Up, to - from))
                * Matrix4x4.CreateTranslation((from + to) / 2);
            ImmediateMeshes.Draw(Bar, toWorld, Paint);
        }
    }

    private static Material Plain(Color tint) => new() { Name = "Plain", Tint = tint };

    private static Material Unlit(Color tint) =>
        new()
        {
            Name = "Glow",
            Tint = tint,
            Lit = false,
        };
}
