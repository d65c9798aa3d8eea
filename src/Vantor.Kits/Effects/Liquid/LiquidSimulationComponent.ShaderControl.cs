/*
 * Steps a particle liquid on the GPU and draws it into a colour map, with the host only setting
 * values, dispatching kernels and reading error counters back. Data.Start calls Initialize, which
 * fills the kernel list first because binding a buffer or texture loops over it. Each frame
 * Data.Update then calls SetTime, HandleMovement if the container's motion changed, and Update. A
 * null _shader marks a liquid that cannot run, and these steps return early on it. ParticleManager
 * owns the particle, hash and sort buffers but binds them through this class.
 */
using System.Text;

namespace Vantor.Effects;

public sealed partial class LiquidSimulationComponent
{
    /// <summary>Owns the running copy of the compute program, its buffers and its colour map, and runs the pipeline.</summary>
    [Serializable]
    public sealed partial class ShaderControl
    {
        /// <summary>
        /// Sizes both the Errors buffer and the host array that ReportErrors reads it into, so the
        /// two stay equal in length.
        /// </summary>
        public const int c_errorCount = 10;

        /// <summary>Threads on each axis of a group of the colour-map kernels.</summary>
        public const int c_mapThreadCount = 8;

        /// <summary>
        /// Shared between liquids, so ReportErrors clears it before each report.
        /// </summary>
        private static readonly PerRun<StringBuilder> ErrorReport = new(() => new StringBuilder());

        /// <summary>The compute program, with the kernels that <see cref="LiquidKernels"/> names.</summary>
        [Required]
        public ComputeProgram? shader;

        /// <summary>Use the basic force kernel.</summary>
        public bool basicMode;

        [Transient]
        public ParticleManager particleManager = new();

        /// <summary>
        /// A copy of the public shader, so values set for this liquid stay off the program the
        /// level data refers to. It is null until Initialize succeeds.
        /// </summary>
        [Transient]
        private ComputeProgram? _shader;

        [Transient]
        private RenderTexture? _colorMap;

        [Transient]
        private BufferWrapper<Line> _walls = new();

        [Transient]
        private BufferWrapper<int> _errors = new();

        [Transient]
        private List<int> _kernels = [];

        [Transient]
        private int[] _errorValues = new int[c_errorCount];

        /// <summary>
        /// The passes for the count in _sortPassesFor, kept so that a step with an unchanged count
        /// need not build them again. The starting pair, no passes for 0, already agrees with
        /// SortPasses(0).
        /// </summary>
        [Transient]
        private (int P1, int P2)[] _sortPasses = [];

        [Transient]
        private int _sortPassesFor;

        public ComputeProgram? Shader => _shader;

        public RenderTexture? ColorMap => _colorMap;

        public IReadOnlyList<int> Kernels => _kernels;

        public int WallCount => _walls.Count;

        public IReadOnlyList<Line> WallLines => _walls.list;

        /// <summary>
        /// These properties read _kernels by position, so their indices must follow the order of
        /// LiquidKernels.Names. They throw while the list is empty, before Initialize has filled
        /// it.
        /// </summary>
        public int ClearMaps => _kernels[0];
        public int ClearBuffers => _kernels[1];
        public int MoveParticles => _kernels[2];
        public int BitonicSortMerge => _kernels[3];
        public int HashKeys => _kernels[4];
        public int CalculateForces => _kernels[5];
        public int CalculateForcesBasic => _kernels[6];
        public int CalculateDensities => _kernels[7];
        public int ApplyTransformatoinVelocity => _kernels[8];
        public int DrawParticles => _kernels[9];

        /// <summary>Counts the dispatches of each kernel, by index; for tests and the benchmark.</summary>
        [Transient]
        public int[] dispatches = [];

        public void Initialize(Data data, Quaternion parentRotation)
        {
            if (shader is null)
            {
                Log.Error("The liquid has no compute program; it stays empty.");
                return;
            }
            _shader = shader.Copy();
            _kernels = [.. LiquidKernels.Names.Select(_shader.FindKernel)];
            dispatches = new int[_kernels.Count];
            // One kernel that is not found disables the whole liquid: with _shader null the later
            // steps return early. The particle manager is never initialized, so its IsReady stays
            // false and Data.SpawnParticles throws.
            if (_kernels.Contains(-1))
            {
                _shader = null;
                return;
            }
            var resolution = data.simulationResolution;
            _colorMap = new RenderTexture(resolution.x, resolution.y) { Name = "liquid colour map" };
            // Kernels write the pixels from many threads; the array must exist before the first of them.
            _ = _colorMap.Pixels;
            BindTexture("ColorMap", _colorMap);

            // This overload uploads the list, so the counters start at zero, unlike the buffers
            // made by InitializeEmptyBuffer.
            _errors.Initialize([.. new int[c_errorCount]]);
            BindBuffer("Errors", _errors.buffer);
            UpdateWalls(data);

            particleManager.Initialize(this, data);
            // SetTime refreshes the time each frame and HandleMovement the gravity, but neither
            // sends textureScale or the constants again, so a later change to those fields does
            // not reach the program through them.
            _shader.SetFloat("textureScale", data.textureScale);
            _shader.SetVector("gravity", data.GravityIn(parentRotation));
            SetTime(data);
            data.SetConstants(_shader);
        }

        /// <summary>One line a wall edge, each edge from the point before to its own; the first closes the outline.</summary>
        public void UpdateWalls(Data data)
        {
            if (_shader is null)
                return;
            var lines = new List<Line>();
            foreach (var polygon in data.walls)
            {
                var points = polygon.points;
                // Adding the length before the remainder keeps the index from going negative. With
                // 4 points, j = 0 gives (0 + 4 - 1) % 4 = 3, so the first line runs from point 3
                // to point 0. A polygon without points adds no lines.
                for (var j = 0; j < points.Length; j++)
                    lines.Add(
                        new Line(
                            new Vector3(points[(j + points.Length - 1) % points.Length], 0),
                            new Vector3(points[j], 0)
                        )
                    );
            }
            // The line count may differ from before, so a new buffer is made. The kernels would go
            // on using the old one if it were not bound again, and c_wallCount must match it.
            _walls = new BufferWrapper<Line>();
            _walls.Initialize(lines);
            BindBuffer("Walls", _walls.buffer);
            _shader.SetInt("c_wallCount", lines.Count);
        }

        public void SetTime(Data data)
        {
            if (_shader is null)
                return;
            var dt = Data.DeltaTime(data.timeScale);
            _shader.SetFloat("deltaTime", dt);
            // Time is the frame number times the current step, not a running sum. At 60 Hz, frame
            // 600 gives 10 with a timeScale of 1 and 20 with 2, so changing the scale shifts the
            // whole time at once.
            _shader.SetFloat("time", Clock.Frame * dt);
        }

        /// <summary>Carries the particles along when the container's motion changes.</summary>
        public void HandleMovement(Data data, Matrix4x4 transformation, Quaternion rotation, Vector3 debugTranslate)
        {
            if (_shader is null)
                return;
            _shader.SetMatrix("transformation", transformation);
            _shader.SetVector("debugTranslate", new Vector4(debugTranslate, 0));
            _shader.SetVector("gravity", data.GravityIn(rotation));
            // Rounds the live count up as Data.Update does for updateCount, so this kernel covers
            // the same slots as the step that follows.
            Dispatch(
                ApplyTransformatoinVelocity,
                GetMinCapacityForCount(particleManager.ParticleCount) / c_particleThreadCount
            );
        }

        /// <summary>Clear, move, sort, hash, densities, forces, draw; then the error counters.</summary>
        public void Update(Data data, int updateCount)
        {
            if (_shader is null || _colorMap is null)
                return;
            _shader.SetInt("particleCount", particleManager.ParticleCount);
            _shader.SetInt("calculateCount", updateCount);
            var groups = updateCount / c_particleThreadCount;
            // A map of 128 by 128 texels takes 128 / 8 = 16 groups on each axis.
            var (mapX, mapY) = (_colorMap.Width / c_mapThreadCount, _colorMap.Height / c_mapThreadCount);
            Dispatch(ClearMaps, mapX, mapY);
            Dispatch(ClearBuffers, groups);
            Dispatch(MoveParticles, groups);
            // The passes depend only on the count, so they are rebuilt just when spawning has
            // pushed updateCount to another capacity.
            if (_sortPassesFor != updateCount)
                (_sortPasses, _sortPassesFor) = ([.. SortPasses(updateCount)], updateCount);
            foreach (var (p1, p2) in _sortPasses)
            {
                _shader.SetInt("sortPass1", p1);
                _shader.SetInt("sortPass2", p2);
                Dispatch(BitonicSortMerge, groups);
            }
            Dispatch(HashKeys, groups);
            Dispatch(CalculateDensities, groups);
            Dispatch(basicMode ? CalculateForcesBasic : CalculateForces, groups);
            Dispatch(DrawParticles, mapX, mapY);
            ReportErrors();
        }

        /// <summary>The bitonic passes over a power-of-two count: for each block size, each distance down to 1.</summary>
        public static IEnumerable<(int P1, int P2)> SortPasses(int count)
        {
            // A count of 8 yields (1,1), (2,2), (2,1), (4,4), (4,2), (4,1), in the order they must
            // run. A count of 0 or 1 yields nothing.
            for (var p1 = 1; p1 < count; p1 <<= 1)
            {
                for (var p2 = p1; p2 >= 1; p2 >>= 1)
                    yield return (p1, p2);
            }
        }

        /// <summary>Runs the sort kernel over every pass.</summary>
        public static void Sort(ComputeProgram program, int kernel, int count, int groups)
        {
            foreach (var (p1, p2) in SortPasses(count))
            {
                program.SetInt("sortPass1", p1);
                program.SetInt("sortPass2", p2);
                program.Dispatch(kernel, groups);
            }
        }

        public void BindBuffer(string name, ComputeBuffer buffer)
        {
            foreach (var kernel in _kernels)
                _shader!.SetBuffer(kernel, name, buffer);
        }

        /// <summary>
        /// The wrapper's list stays empty, so its Count is 0 while buffer.Count holds the real
        /// size.
        /// </summary>
        public void InitializeEmptyBuffer<T>(BufferWrapper<T> buffer, string name, int count)
            where T : unmanaged
        {
            buffer.InitializeGarbage(count);
            BindBuffer(name, buffer.buffer);
        }

        public static float R(float min, float max) => Rng.Cosmetic.Range(min, max);

        private void BindTexture(string name, Texture texture)
        {
            foreach (var kernel in _kernels)
                _shader!.SetTexture(kernel, name, texture);
        }

        private void Dispatch(int kernel, int groupsX, int groupsY = 1)
        {
            _shader!.Dispatch(kernel, groupsX, groupsY);
            // Counts by position in _kernels, the same index the kernel properties use, not by the
            // number FindKernel returned.
            dispatches[_kernels.IndexOf(kernel)]++;
        }

        private void ReportErrors()
        {
            // Reads the counters into the one reused array; a step without faults ends here,
            // before any text is built.
            _errors.buffer.GetData<int>(_errorValues);
            if (Array.TrueForAll(_errorValues, value => value == 0))
                return;
            var report = ErrorReport.Value.Clear().Append("The liquid's step");
            for (var counter = 0; counter < _errorValues.Length; counter++)
            {
                var value = _errorValues[counter];
                if (value == 0)
                    continue;
                report.Append(counter == LiquidKernels.NotANumberError ? " put back at its centre " : " counted ");
                report.Append(value);
                report.Append(
                    counter == LiquidKernels.NotANumberError
                        ? " particles whose position or velocity stopped being a number;"
                        : $" faults of kind {counter};"
                );
            }
            // Each part ends in a semicolon, and the last is swapped for a full stop. If only
            // counter 2 holds 5, and 2 is not NotANumberError, the text is "The liquid's step
            // counted 5 faults of kind 2."
            Log.Warning(report.ToString().TrimEnd(';') + ".");
        }
    }
}
