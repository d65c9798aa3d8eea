using Vantor.Art;
using Vantor.VuvorIdovudEveze.GamePlay;
using Vantor.VuvorIdovudEveze.MeshDeformer;

namespace Vantor.Kits.Demos.Runner;

/// <summary>Two props of the runner kits beside the road: a 2D ragdoll that holds its pose, and a crate that dents.</summary>
public static class RunnerExtras
{
    /// <summary>A stick figure on a board of its own: six bones jointed by limited hinges, with a posture module.</summary>
    public static Ragdoll2D Ragdoll(out Ragdoll2DPostureModule posture)
    {
        var board = new SceneObject("Ragdoll board");
        board.Add<PhysicsBoard>();
        var floor = new SceneObject("Floor", board);
        floor.Transform.LocalPosition = new Vector3(0, -0.1f, 0);
        floor.Add<RectCollider>().Size = new Vector2(8, 0.2f);
        RunnerArt.Glade(board, 4).Transform.LocalPosition = new Vector3(0, 0, 2);
        // The road's spiked block at the figure's right, a look only: what a runner bumps into.
        var block = new Model().Add(RunnerProps.SpikedBlock()).Turn(0, -30, 0).ToObject("Spiked block", board);
        block.Transform.LocalPosition = new Vector3(0.9f, 0, 0.6f);

        var figure = new SceneObject("Figure", board);
        var ragdoll = figure.Add<Ragdoll2D>();
        var torso = Bone(figure, "Torso", new(0, 1.6f), new(0.5f, 0.8f), Torso(), null, (0, 0), 0);
        var head = Bone(
            figure,
            "Head",
            new(0, 2.0f + HeadRadius),
            new(2 * HeadRadius, 2 * HeadRadius),
            Head(),
            torso,
            (-25, 25),
            -HeadRadius
        );
        var armL = Bone(
            figure,
            "Left arm",
            new(-0.45f, 1.65f),
            new(0.18f, 0.7f),
            Limb(0.7f, 0.1f, Palette.Info, Palette.Skin),
            torso,
            (-40, 20),
            0.33f
        );
        var armR = Bone(
            figure,
            "Right arm",
            new(0.45f, 1.65f),
            new(0.18f, 0.7f),
            Limb(0.7f, 0.1f, Palette.Info, Palette.Skin),
            torso,
            (-20, 40),
            0.33f
        );
        var legL = Bone(
            figure,
            "Left leg",
            new(-0.15f, 0.78f),
            new(0.2f, 0.9f),
            Limb(0.9f, 0.11f, Palette.Night, Palette.Leather),
            torso,
            (-30, 20),
            0.42f
        );
        var legR = Bone(
            figure,
            "Right leg",
            new(0.15f, 0.78f),
            new(0.2f, 0.9f),
            Limb(0.9f, 0.11f, Palette.Night, Palette.Leather),
            torso,
            (-20, 30),
            0.42f
        );
        ragdoll.bones =
        [
            Entry(torso, -1),
            Entry(head, 0),
            Entry(armL, 0),
            Entry(armR, 0),
            Entry(legL, 0),
            Entry(legR, 0),
        ];
        posture = new SceneObject("Posture").Add(new Ragdoll2DPostureModule { maxMuscleForce = 40 });
        return ragdoll;
    }

    /// <summary>
    /// A crate whose front face dents, on a floor, and the runner before it with a heavy ball at its hand: the ball,
    /// thrown at the face, drops to the floor once it has struck, and the runner's animator plays the rig's clips.
    /// </summary>
    public static DeformableRootObject Crate(out Body3D ball, out Animator thrower)
    {
        var yard = new SceneObject("Crate yard");
        var floor = new SceneObject("Floor", yard);
        floor.Add<BoxVolume>(box => (box.Size, box.Center) = (new(10, 0.4f, 10), new(0, -0.2f, 0)));
        // Its grove turned to stand behind the crate as seen from the thrower's left, where he shows his face.
        var glade = RunnerArt.Glade(yard, 9).Transform;
        (glade.LocalPosition, glade.LocalRotation) = (new Vector3(2, 0, -0.4f), Quaternion.Euler(0, 100, 0));

        var crate = new SceneObject("Crate", yard);
        crate.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        // Its front turned aside towards that view, so that the dent the ball leaves faces the camera too.
        crate.Transform.LocalRotation = Quaternion.Euler(0, 45, 0);
        new Model()
            // The body stands back from the front panel by more than a dent goes, framed by boards all round.
            .Add(new Model().Box(1.2f, 1.2f, 1.04f, Palette.Orange, round: 0.04f).At(0, 0, 0.08f))
            .Add(new Model().Box(1.26f, 0.16f, 1.26f, Palette.Brown).At(0, 0.5f, 0))
            .Add(new Model().Box(1.26f, 0.16f, 1.26f, Palette.Brown).At(0, -0.5f, 0))
            .Add(new Model().Box(0.14f, 1.16f, 0.16f, Palette.Brown).At(0.56f, 0, -0.55f))
            .Add(new Model().Box(0.14f, 1.16f, 0.16f, Palette.Brown).At(-0.56f, 0, -0.55f))
            .Add(new Model().Box(0.14f, 1.16f, 0.16f, Palette.Brown).At(0.56f, 0, 0.55f))
            .Add(new Model().Box(0.14f, 1.16f, 0.16f, Palette.Brown).At(-0.56f, 0, 0.55f))
            .ToObject("Boards", crate);
        // Its other faces boarded as the front is, where the bare orange box read as a blank panel.
        var boards = new Material
        {
            Name = "Crate sides",
            Texture = Boards(),
            DoubleSided = true,
        };
        foreach (
            var (at, turn) in (ReadOnlySpan<(Vector3, Vector3)>)
                [
                    (new(0.605f, 0, 0), new(0, 0, 90)),
                    (new(-0.605f, 0, 0), new(0, 0, 90)),
                    (new(0, 0.605f, 0), Vector3.Zero),
                    (new(0, 0, 0.605f), new(90, 0, 0)),
                ]
        )
        {
            var side = new SceneObject("Side", crate);
            (side.Transform.LocalPosition, side.Transform.LocalEulerAngles) = (at, turn);
            side.Transform.LocalScale = new Vector3(1.1f, 1, 1.1f);
            side.Add(new MeshRenderer { Mesh = Primitives.Plane(1), Material = boards });
        }
        crate.Add<BoxVolume>().Size = new Vector3(1.2f);
        crate.Add(new Body3D { Kind = BodyKind.Dynamic, Mass = 20 });

        // The face's origin is the crate's middle, its boards out in front of it: a dent pushes the struck boards
        // towards the part's origin, so from there they sink into the crate rather than slide across its face.
        var face = new SceneObject("Front", crate);
        face.Transform.LocalRotation = Quaternion.Euler(-90, 0, 0);
        var plate = Primitives.Plane(20);
        plate.Positions = Array.ConvertAll(plate.Positions, point => point + new Vector3(0, FaceOut, 0));
        var renderer = face.Add(
            new MeshRenderer
            {
                Mesh = plate,
                // Boards a shade lighter than the frame, whose seams bend where the face is dented.
                Material = new Material { Name = "Crate front", Texture = Boards() },
            }
        );
        face.Transform.LocalScale = new Vector3(1.1f, 1, 1.1f);
        face.Add<BoxVolume>(box => (box.Size, box.Center) = (new(1, 0.05f, 1), new(0, FaceOut, 0)));
        // Carried by the crate and never pushed into it, so that a blow dents the face and the ball bounces off.
        face.Add(new Body3D { Kind = BodyKind.Kinematic, Mass = 1 });
        var deformer = crate.Add(
            new DeformableRootObject
            {
                deformables =
                [
                    new()
                    {
                        meshFilter = renderer,
                        minDeformRadius = 0.32f,
                        maxDeformDistance = 0.12f,
                        damageMultiplier = 1,
                        minDamageTreshold = 3,
                    },
                ],
            }
        );

        var runner = new SceneObject("Thrower", yard);
        runner.Transform.LocalPosition = new Vector3(-0.55f, 0, -1.9f);
        thrower = RunnerProps.Look(runner).Require<Animator>();
        thrower.Graph = RigClips.Graph;

        // Glossy, with a white band round it, so that it reads as a ball, and one that rolls, rather than a flat disc.
        var thrown = new Model()
            .Ball(0.3f, Palette.Info, sides: 16)
            .Glossy()
            .Cylinder(0.304f, 0.09f, Palette.White, sides: 16)
            .Turn(0, 0, 90)
            .Glossy()
            .ToObject("Ball", yard);
        thrown.Transform.LocalPosition = new Vector3(-0.3f, 0.65f, -1.5f);
        thrown.Add<SphereVolume>().Radius = 0.3f;
        ball = thrown.Add(new Body3D { Kind = BodyKind.Dynamic, Mass = 8 });
        return deformer;
    }

    /// <summary>How far the crate's front boards stand out from its middle.</summary>
    private const float FaceOut = 0.62f;

    /// <summary>Four planks across, with dark seams between them and a faint grain along each.</summary>
    private static Texture Boards() =>
        Texture.Generate(
            64,
            64,
            uv =>
            {
                var across = uv.Y * 4 % 1;
                if (across < 0.07f || across > 0.93f)
                    return Palette.Brown;
                var grain = 0.06f * MathF.Sin((uv.X * 40) + (MathF.Floor(uv.Y * 4) * 2.3f));
                return Palette.Orange.Lighter(0.3f + grain);
            }
        );

    // The figure faces the camera, which looks at the board from its -z side.

    private static Model Torso() =>
        new Model()
            .Add(Hero.Tunic(Palette.Info, Palette.Gold, Palette.Violet))
            .Scale(0.8f, 1.45f, 0.8f)
            .Turn(0, 180, 0)
            .At(0, -0.36f, 0)
            .Cylinder(0.1f, 0.16f, Palette.Skin)
            .At(0, 0.36f, 0);

    /// <summary>Large for the body, as the runner's is.</summary>
    private const float HeadRadius = 0.36f;

    /// <summary>The runner's own head and cap, brought down to the ragdoll's size.</summary>
    private static Model Head() =>
        new Model()
            .Add(
                new Model()
                    .Ball(HeadRadius, Palette.Skin)
                    .Finished(Finish.Soft)
                    .Face(HeadRadius, 0)
                    .Dome(HeadRadius + 0.015f, Palette.Bark)
                    .Turn(-32, 0, 0)
                    .Add(new Model().Add(RunnerProps.Cap(Palette.Danger)).At(0, -Hero.HeadCentre, 0))
                    .Scale(HeadRadius / Hero.HeadRadius)
            )
            .Turn(0, 180, 0);

    /// <summary>A rounded limb of <paramref name="length"/> about its centre, ending below in a hand or a shoe.</summary>
    private static Model Limb(float length, float radius, Color sleeve, Color end) =>
        new Model()
            .Rod(new(0, (length / 2) - radius, 0), new(0, (-length / 2) + radius, 0), radius, sleeve)
            .Ball(radius * 1.25f, end)
            .At(0, (-length / 2) + radius, 0);

    private static Ragdoll2D.Bone Entry(Body2D body, int parent) =>
        new()
        {
            bone = body.Transform,
            body = body,
            parent = parent,
            collider = body.SceneObject.Get<Collider2D>(),
            joint = body.SceneObject.Get<Hinge2D>(),
        };

    /// <summary>A bone jointed to its parent at a point above (or, negative, below) its centre.</summary>
    private static Body2D Bone(
        SceneObject figure,
        string name,
        Vector2 at,
        Vector2 size,
        Model look,
        Body2D? parent,
        (float Min, float Max) limits,
        float anchorY
    )
    {
        var bone = new SceneObject(name, figure);
        bone.Transform.LocalPosition = new Vector3(at, 0);
        bone.Add<RectCollider>().Size = size;
        look.ToObject("Look", bone);
        var body = bone.Add(new Body2D { Mass = size.X * size.Y * 4 });
        if (parent is null)
            return body;
        bone.Add(
            new Hinge2D
            {
                ConnectedBody = parent,
                Limits = limits,
                Anchor = new Vector2(0, anchorY),
            }
        );
        return body;
    }
}
