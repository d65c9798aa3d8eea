/*
 * Spawns a root transform for a group of decorations and lets each node's visual draw itself
 * beneath it. Start calls CreateRenderers, which resolves the visual set, looks up a visual for
 * each node and collects the renderers in a RendererList. UpdateRenderer later takes that list and
 * refreshes it by index, so nodes and renderers must stay in the same order.
 */
using Vantor.Geometry;

namespace Vantor.Core.Components;

/// <summary>Draws a group of decoration nodes, each by its visual in a visual set, under one transform.</summary>
public sealed partial class DecorationComponent : ComponentDefinition<DecorationComponent.Data>
{
    /// <summary>An addressed visual set, loaded with the level.</summary>
    [Serializable]
    public sealed class AssetLinkVisualSet : StoredAssetLink<VisualSet>
    {
        public AssetLinkVisualSet() { }

        public AssetLinkVisualSet(string address)
            : base(address) { }
    }

    /// <summary>What a group was drawn with: its transform and a renderer for each node, in node order.</summary>
    public sealed class RendererList(Transform transform)
    {
        /// <summary>
        /// Entry i belongs to nodes[i]; a null entry holds the place of a node whose visual gave no
        /// renderer.
        /// </summary>
        public readonly List<IDecorationRenderer?> renderers = [];

        public Transform Transform { get; } = transform;
    }

    [Serializable]
    public sealed class Data : BaseComponent, IRotationOwner, IChild, IResourceOwner
    {
        public string name = "";

        public ElementReference _parent = -1;

        public AssetLinkVisualSet? visualSet;
        public int setId;
        public Vector3 scale = Vector3.One;
        public Quaternion rotation = Quaternion.Identity;
        public Node[] nodes = Node.NewEmptyData();

        [Transient]
        public bool IsFinal { get; set; }

        public Quaternion Rotation
        {
            get => rotation;
            set => rotation = Refuse.NotFinite(value, nameof(Rotation));
        }

        public ElementReference Parent
        {
            get => _parent;
            set => _parent = value;
        }

        public int ResourceCount => visualSet?.Link is null ? 0 : 1;

        /// <summary>
        /// The index is ignored, as there is at most one resource; call this only when
        /// ResourceCount is 1, since without a link it throws.
        /// </summary>
        public AssetLink GetResource(int index) =>
            visualSet?.Link
            ?? throw new InvalidOperationException(
                $"The DecorationComponent's data has no visualSet, the art it draws, so it has no resource to give."
            );

        /// <summary>
        /// The returned list is dropped here, so a caller that means to use UpdateRenderer must
        /// call CreateRenderers itself and keep the result.
        /// </summary>
        public override void Start(InitArgs initData) =>
            CreateRenderers(initData.player.level, position, initData.parentTr);

        public RendererList CreateRenderers(Level? level, Vector3 offset, Transform parent)
        {
            var root = Scene.Spawn("_decorRenderer").Transform;
            // Parented before the pose is set, so that offset, rotation and scale count relative
            // to the parent.
            root.SetParent(parent, keepWorldPose: false);
            root.LocalPosition = offset;
            root.LocalRotation = rotation;
            root.LocalScale = scale;
            var list = new RendererList(root);
            var set = GetVisualSet(level);
            foreach (var node in nodes)
                list.renderers.Add(GetVisual(set, node.decorId).Visualize(set, node, IsFinal, root));
            return list;
        }

        /// <summary>Brings every node's renderer up to date, for editing a level while it plays.</summary>
        public void UpdateRenderer(Level? level, RendererList rendererList)
        {
            // Resolved anew on each call, so a changed visualSet or setId takes effect. The list
            // needs an entry for each node: with 3 renderers and 4 nodes, index 3 would be out of
            // range.
            var set = GetVisualSet(level);
            for (var i = 0; i < nodes.Length; i++)
            {
                // Of the root's pose only the scale is rewritten; position and rotation stay as
                // CreateRenderers set them.
                rendererList.Transform.LocalScale = scale;
                // A list element can't be passed by ref, so a local carries it; the visual may
                // replace it or set it to null, and the result is stored back below.
                var renderer = rendererList.renderers[i];
                GetVisual(set, nodes[i].decorId)
                    .UpdateVisualization(set, ref renderer, nodes[i], rendererList.Transform);
                if (renderer is not null)
                    nodes[i].transformInfo.UpdateTransform(renderer.Transform);
                rendererList.renderers[i] = renderer;
            }
        }

        /// <summary>The explicit set when it is given, else the level's decoration set's entry <see cref="setId"/>.</summary>
        public VisualSet? GetVisualSet(Level? level)
        {
            // A valid key here decides the matter: whatever LoadedAsset gives is returned, without
            // falling back to the level's set.
            if (visualSet is not null && visualSet.HasValidKey())
                return visualSet.LoadedAsset;
            return level?.decorationSet is { } link && link.HasValidKey() ? link.Value.GetVisualSet(setId) : null;
        }

        /// <summary>
        /// A missing set or unknown id gives NullVisual instead of null, so callers can draw
        /// without a check.
        /// </summary>
        public static Visual GetVisual(VisualSet? set, int decorId) =>
            set is not null && set.visuals.TryGetElement(decorId, out var visual) ? visual : Visual.NullVisual;

        public override string ToString() => name;
    }
}
