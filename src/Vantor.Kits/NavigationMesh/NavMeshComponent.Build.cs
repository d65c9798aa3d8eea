namespace Vantor.NavigationMesh;

public sealed partial class NavMeshComponent
{
    public sealed partial class Data
    {
        // The level player's turn and place, without its scale.
        private Matrix4x4 PlayerToWorld =>
            Matrix4x4.CreateFromQuaternion(_player.Transform.Rotation)
            * Matrix4x4.CreateTranslation(_player.Transform.Position);

        /// <summary>Collects the sources, leaves out triggers, and builds at once or on a worker.</summary>
        public void BuildNavMesh(bool start = true)
        {
            if (!start || _ended || !TryGet(_player, out var kept) || kept != this)
                return;
            _resources.Reset();
            _resources.AddResources(_player.Transform, objectLayerMask, 0);
            foreach (var root in _extraRoots ?? [])
            {
                if (root.IsAlive())
                    _resources.AddResources(root, objectLayerMask, 0);
            }
            var sources = _resources.BuildSources;
            sources.RemoveAll(source => source.Collider is { IsTrigger: true });
            if (sources.Count == 0)
            {
                Log.Warning(
                    $"Level '{_player.LevelName}': the NavMeshComponent found no solid collider of its objectLayerMask "
                        + "under the level or its extra roots, so it builds no navigation mesh and its walkers find no "
                        + "way."
                );
                _navMeshData = null;
                AddData();
                _resources.Reset();
                return;
            }
            var local = CalculateBounds(sources);
            var bounds = GetWorldBounds(PlayerToWorld, local);
            var settings = new NavBuildSettings();
            if (isAsync)
            {
                _build = NavMeshBuilder.BuildInBackground(settings, sources, bounds);
                _build.Completed += Completed;
            }
            else
            {
                _navMeshData = NavMeshBuilder.Build(settings, sources, bounds);
                AddData();
                _resources.Reset();
            }
        }

        /// <summary>The box round every source and the level player's origin, in the level player's space.</summary>
        public Bounds CalculateBounds(List<NavBuildSource> sources)
        {
            Matrix4x4.Invert(PlayerToWorld, out var toLocal);
            var result = new Bounds(Vector3.Zero, Vector3.Zero);
            foreach (var source in sources)
                result = result.Including(GetWorldBounds(toLocal, source.Bounds));
            return result with { Size = result.Size + new Vector3(0.1f) };
        }

        /// <summary>A box carried through a matrix: its centre as a point, its size along the turned axes.</summary>
        public static Bounds GetWorldBounds(Matrix4x4 matrix, Bounds box)
        {
            var x = Vector3.Abs(Vector3.TransformNormal(Vector3.UnitX, matrix));
            var y = Vector3.Abs(Vector3.TransformNormal(Vector3.UnitY, matrix));
            var z = Vector3.Abs(Vector3.TransformNormal(Vector3.UnitZ, matrix));
            return new Bounds(
                Vector3.Transform(box.Center, matrix),
                (x * box.Size.X) + (y * box.Size.Y) + (z * box.Size.Z)
            );
        }

        private void Completed(NavMeshBuild build)
        {
            if (build != _build)
                return;
            _build = null;
            _resources.Reset();
            if (_ended || !build.IsDone)
                return;
            _navMeshData = build.Data;
            AddData();
        }

        /// <summary>Adds the mesh once, then runs the waiting callbacks, also when there was nothing to add.</summary>
        private void AddData()
        {
            if (!_navMeshDataInstance.IsValid && _navMeshData is not null)
                _navMeshDataInstance = NavMesh.Add(_navMeshData);
            FireOnReady();
        }
    }

    /// <summary>The markups and sources of one build, gathered root by root.</summary>
    public struct Resources
    {
        public List<NavMarkup> buildMarkups;
        public List<NavBuildSource> buildSources;
        public List<NavMarkup> tempMarkups;
        public List<NavBuildSource> tempSources;

        public readonly List<NavBuildSource> BuildSources => buildSources;

        public readonly List<NavMarkup> BuildMarkups => buildMarkups;

        public void Reset()
        {
            Reset(ref buildMarkups);
            Reset(ref buildSources);
            Reset(ref tempMarkups);
            Reset(ref tempSources);
        }

        /// <summary>The sources of the colliders under a root on the layers, with the areas their objects' markers give.</summary>
        public readonly void AddResources(Transform root, int layerMask, int defaultArea)
        {
            tempMarkups.Clear();
            tempSources.Clear();
            foreach (var area in root.SceneObject.FindAllInChildren<NavMeshArea>())
                tempMarkups.Add(new NavMarkup(area.SceneObject, area.areaType, AppliesToChildren: false));

            // The collector skips colliders already gathered, so a root added twice counts once.
            tempSources.AddRange(buildSources);
            var known = tempSources.Count;
            NavSourceCollector.Collect(root.SceneObject, layerMask, defaultArea, tempMarkups, tempSources);
            tempSources.RemoveRange(0, known);
            AddAll(buildMarkups, tempMarkups);
            AddAll(buildSources, tempSources);
        }

        public static void AddAll<T>(List<T> all, List<T> temp) => all.AddRange(temp);

        private static void Reset<T>(ref List<T> list)
        {
            if (list is null)
                list = [];
            else
                list.Clear();
        }
    }
}
