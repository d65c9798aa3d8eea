/*
 * Builds a Line3D from stored settings when a level starts. Start gets the player's shared body,
 * has CreateLine hang a new line under it, then sets the line's local pose, which CreateLine
 * leaves alone. UpdateVisuals copies the settings to a line and rebuilds it at once.
 */
using Vantor.Geometry;

namespace Vantor.Core.Components;

/// <summary>A 3D line in a level: a source mesh laid along a path, hung with the level's other lines on one body.</summary>
public sealed class Line3DComponent : ComponentDefinition<Line3DComponent.Data>
{
    public const string c_lineData = "l3ddt";

    /// <summary>The one kinematic body of a level under which all its lines hang.</summary>
    public sealed class Line3DShared
    {
        public Body3D rigidbody = null!;

        /// <summary>
        /// The first call for a player spawns the body and stores it under c_lineData; later calls
        /// find it there.
        /// </summary>
        public static Line3DShared GetForPlayer(LevelPlayer player)
        {
            if (player.TryGetExtra<Line3DShared>(c_lineData, out var shared))
                return shared;
            var holder = Scene.Spawn("line rb");
            holder.Transform.SetParent(player.Transform, keepWorldPose: false);
            shared = new Line3DShared { rigidbody = holder.Add<Body3D>(body => body.IsKinematic = true) };
            player.SetExtra(c_lineData, shared);
            return shared;
        }
    }

    [Serializable]
    public sealed class Data : BaseComponent, IRotationOwner
    {
        public Quaternion _rotation = Quaternion.Identity;

        public Material? material;
        public BezierPath3D? path;
        public Mesh? referenceMesh;
        /// <summary>
        /// Applied to the mesh before bending, unlike scale, which stretches the finished line: a
        /// mesh 2 long in x with 3 here covers 6 units of path per copy.
        /// </summary>
        public Vector3 meshScale = Vector3.One;
        public bool hasCollider;
        public Vector3 scale = Vector3.One;

        public Quaternion Rotation
        {
            get => _rotation;
            set => _rotation = Refuse.NotFinite(value, nameof(Rotation));
        }

        /// <summary>The line made at start.</summary>
        [Transient]
        public Line3D? Line { get; private set; }

        public override void Start(InitArgs initData)
        {
            var shared = Line3DShared.GetForPlayer(initData.player);
            Line = CreateLine(shared.rigidbody.Transform);
            Line.Transform.LocalPosition = position;
            Line.Transform.LocalRotation = _rotation;
        }

        public Line3D CreateLine(Transform parent)
        {
            var holder = Scene.Spawn("line");
            holder.Transform.SetParent(parent, keepWorldPose: false);
            // Added before the line, which looks it up on its own object; UpdateVisuals relies on
            // finding it.
            holder.Add<MeshRenderer>();
            var line = holder.Add<Line3D>();
            UpdateVisuals(line, false);
            // The first rebuild ran before this collider existed, so it takes the mesh here; later
            // rebuilds hand theirs over.
            if (hasCollider)
                holder.Add<MeshVolume>(collider => collider.Mesh = line.MeshFilter?.Mesh);
            return line;
        }

        /// <summary>
        /// Assigning path does not mark the line dirty, so a change to the path alone needs forced.
        /// A new line starts dirty and rebuilds without it.
        /// </summary>
        public void UpdateVisuals(Line3D? line, bool forced)
        {
            if (line is null)
                return;
            line.Mesh = referenceMesh;
            line.EnsureInitialization();
            line.Renderer!.Material = material;
            line.path = path;
            line.MeshScale = meshScale;
            line.Transform.LocalScale = scale;
            if (forced)
                line.SetDirty();
            line.ReconstructImmediate();
        }
    }
}
