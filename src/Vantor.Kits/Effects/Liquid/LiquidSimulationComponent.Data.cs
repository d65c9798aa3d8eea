using System.Runtime.InteropServices;

namespace Vantor.Effects;

public sealed partial class LiquidSimulationComponent
{
    [Serializable]
    public sealed class Data : BaseComponent, IChild, ICheckedData
    {
        /// <summary>Carried for designers; the simulation always runs on the compute program.</summary>
        public bool gpuMode;

        /// <summary>World units per texel of the colour map.</summary>
        [ValueRange(1e-4, 100)]
        public float textureScale = 0.04f;

        /// <summary>Texels of the maps, which are rebuilt whole every step.</summary>
        [ValueRange(1, 2048)]
        public Int2 simulationResolution = new(128, 128);

        [ValueRange(1e-4, 100)]
        public float particleRadius = 0.2f;
        public float wallCollisionEnergyLoss = 0.5f;
        public float viscosityConstant = 0.018f;

        /// <summary>How hard the liquid pushes back where it is denser than its reference: below 0 it would pull together.</summary>
        [ValueRange(0, 10_000)]
        public float pressureConstant = 20;
        public float fluidReferenceDensity = 20;
        public float safeWallRadius = 0.005f;
        public float colorExchangeConstant = 1;
        public float metaballAlphaCutoff = 2;

        /// <summary>A factor on the 2D physics gravity.</summary>
        public float gravityScale = 1;

        /// <summary>The share of its speed a particle keeps each step: above 1 the liquid would speed up without end.</summary>
        [ValueRange(0, 1)]
        public float drag = 0.99f;

        /// <summary>How fast the liquid's time runs against the game's.</summary>
        [ValueRange(0, 100)]
        public float timeScale = 1;

        /// <summary>The most particles the liquid holds, those it starts with and those spawned after together.</summary>
        [ValueRange(0, 65_536)]
        public int maxParticleCount = 2048;

        [ValueRange(0, 65_536)]
        public int initialParticleCount = 256;

        /// <summary>The liquid starts with no more than it can hold.</summary>
        public string? FindFault() =>
            initialParticleCount > maxParticleCount
                ? $"initialParticleCount is {initialParticleCount}, more than the {maxParticleCount} of maxParticleCount"
                : null;

        /// <summary>Closed outlines in simulation space.</summary>
        public Polygon[] walls = [];
        public RendererModule _rendererModule = new();
        public ShaderControl shaderControl = new();

        [Transient]
        private Pose _previousPose = Pose.Identity;

        [Transient]
        private Pose _previousVelocity = Pose.Identity;

        [Stored]
        private ElementReference _parent = -1;

        [Transient]
        private Transform? _parentTransform;

        public ElementReference Parent
        {
            get => _parent;
            set => _parent = value;
        }

        public Vector2 PhysicalSize => (Vector2)simulationResolution * textureScale;

        public Transform? QuadTransform => _rendererModule.Transform;

        public int ParticleCount => shaderControl.particleManager.ParticleCount;

        public static float DeltaTime(float timeScale) => timeScale / Screen.RefreshRate;

        public Pose CurrentPose =>
            QuadTransform is { } quad
                ? new Pose(quad.Position, quad.Rotation)
                : new Pose(position, Quaternion.Identity);

        public override void Start(InitArgs initData)
        {
            _parentTransform = initData.parentTr;
            var parentRotation = _parentTransform?.Rotation ?? Quaternion.Identity;
            shaderControl.Initialize(this, parentRotation);
            _rendererModule.Initialize(PhysicalSize, position, _parentTransform, shaderControl.ColorMap!);
            initData.player.ActionManager.DoRoutine(_ => Update());
            _previousPose = CurrentPose;
        }

        public void SpawnParticles(Particle[] particles) => SpawnParticles(particles, 0, particles?.Length ?? 0);

        /// <summary>
        /// Adds up to count particles from start, once the liquid has started; what would pass maxParticleCount is
        /// dropped, and so is what <paramref name="particles"/> holds no more of.
        /// </summary>
        public void SpawnParticles(Particle[] particles, int start, int count)
        {
            ArgumentNullException.ThrowIfNull(particles);
            EnsurePlaying(nameof(SpawnParticles));
            if ((uint)start > (uint)particles.Length)
                throw new ArgumentOutOfRangeException(
                    nameof(start),
                    start,
                    $"The particles run from 0 to {particles.Length}."
                );
            ArgumentOutOfRangeException.ThrowIfNegative(count);
            var taken = particles.AsSpan(start, Math.Min(count, particles.Length - start));
            // A particle of no number would be put back at the centre by the next step, far from where it was meant.
            for (var i = 0; i < taken.Length; i++)
            {
                ref readonly var particle = ref taken[i];
                if (
                    !float.IsFinite(
                        particle.position.X + particle.position.Y + particle.velocity.X + particle.velocity.Y
                    )
                )
                    throw new ArgumentException(
                        $"Particle {start + i} is at {particle.position} moving at {particle.velocity}; a particle's "
                            + "position and velocity are finite numbers.",
                        nameof(particles)
                    );
            }
            if (!shaderControl.particleManager.IsReady)
                throw new InvalidOperationException(
                    "The liquid takes particles once its level has started; until then it has no buffers to hold them."
                );
            var manager = shaderControl.particleManager;
            var room = manager.Most - manager.ParticleCount;
            // Those past the most are left out; a vat kept full would say so every frame, so it says so once.
            if (taken.Length > room && !_cutNamed)
            {
                _cutNamed = true;
                Log.Warning(
                    $"{Where}: {taken.Length} particles were spawned into a liquid holding {manager.ParticleCount} of "
                        + $"its maxParticleCount {manager.Most}, so {taken.Length - Math.Max(room, 0)} are left out. "
                        + "Raise maxParticleCount for more; this is said once a liquid."
                );
            }
            manager.Spawn(taken);
        }

        [Transient]
        private bool _cutNamed;

        /// <summary>Replaces the walls, each a polygon of points in the simulation's own space.</summary>
        public void UpdateWalls(Polygon[] newWalls)
        {
            ArgumentNullException.ThrowIfNull(newWalls);
            // The walls of a running liquid keep the rules that they keep in the level's data.
            for (var i = 0; i < newWalls.Length; i++)
            {
                var fault =
                    newWalls[i] is null ? " is missing"
                    : newWalls[i].points is null ? " is a polygon with no points"
                    : LevelDataCheck.FindFault(newWalls[i]) is { } broken ? $": {broken}"
                    : null;
                if (fault is not null)
                    throw new ArgumentException($"Wall {i}{fault}.", nameof(newWalls));
            }
            walls = newWalls;
            shaderControl.UpdateWalls(this);
        }

        public Vector2 ToSimulationSpace(Vector3 worldPosition)
        {
            var pose = CurrentPose;
            var local = Quaternion.Inverse(pose.Rotation) * (worldPosition - pose.Position);
            return new Vector2(local.X, local.Y);
        }

        public Vector2 ToSimulationSpaceVector(Vector2 vector)
        {
            var local = Quaternion.Inverse(CurrentPose.Rotation) * new Vector3(vector, 0);
            return new Vector2(local.X, local.Y);
        }

        public void SetConstants(ComputeProgram shader)
        {
            shader.SetFloat("particleRadius", particleRadius);
            shader.SetFloat("c_pressureConstant", pressureConstant);
            shader.SetFloat("c_fluidReferenceDensity", fluidReferenceDensity);
            shader.SetFloat("c_viscosityConstant", viscosityConstant);
            shader.SetFloat("c_wallCollisionEnergyLoss", wallCollisionEnergyLoss);
            shader.SetFloat("c_safeWallRadius", safeWallRadius);
            shader.SetFloat("c_colorExchangeConstant", colorExchangeConstant);
            shader.SetFloat("c_drag", drag);
            shader.SetFloat("c_metaballAlphaCutoff", metaballAlphaCutoff);
        }

        /// <summary>The gravity of the 2D physics in the simulation's space, turned by the container.</summary>
        public Vector4 GravityIn(Quaternion rotation)
        {
            var g = Quaternion.Inverse(rotation) * new Vector3(Physics2D.Gravity, 0) * gravityScale;
            return new Vector4(g, 0);
        }

        /// <summary>One frame: the time step, the container's change of motion when it has one, then the pipeline.</summary>
        public void Update()
        {
            if (shaderControl.Shader is null)
                return;
            shaderControl.SetTime(this);
            var updateCount = GetMinCapacityForCount(ParticleCount);
            var pose = CurrentPose;
            var motion = new Pose(
                pose.Position - _previousPose.Position,
                pose.Rotation * Quaternion.Inverse(_previousPose.Rotation)
            );
            if (
                !MathX.Approximately(motion.Position, _previousVelocity.Position)
                || !MathX.Approximately(motion.Rotation, _previousVelocity.Rotation)
            )
            {
                var transformation = Trs(_previousVelocity) * Invert(Trs(motion));
                shaderControl.HandleMovement(
                    this,
                    transformation,
                    pose.Rotation,
                    motion.Position - _previousVelocity.Position
                );
                _previousVelocity = motion;
            }
            _previousPose = pose;
            shaderControl.Update(this, updateCount);
        }

        private static Matrix4x4 Trs(Pose pose) =>
            Matrix4x4.CreateFromQuaternion(pose.Rotation) * Matrix4x4.CreateTranslation(pose.Position);

        private static Matrix4x4 Invert(Matrix4x4 matrix) =>
            Matrix4x4.Invert(matrix, out var inverse) ? inverse : Matrix4x4.Identity;

        /// <summary>The particles as the host last uploaded or read them back.</summary>
        public ReadOnlySpan<Particle> ReadParticles() =>
            CollectionsMarshal.AsSpan(shaderControl.particleManager.ReadBack()).Slice(0, ParticleCount);
    }
}
