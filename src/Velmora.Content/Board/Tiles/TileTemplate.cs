namespace Vantor.Velmora.Content;

/// <summary>Builds everything that the tiles of all kinds have in common.</summary>
internal static class TileTemplate
{
    private const float PotionHealPercent = 25;

    public static VelmoraTile Build(TileKind kind)
    {
        var root = new SceneObject(kind.Name);
        var body = new SceneObject(TileMotion.Body, root);
        var pivot = new SceneObject("Pivot", body);

        // The pivot is put in the middle of the slab; what stands on the square goes on its top.
        var top = Raised("Top", pivot, Squares.Thickness / 2);
        var shown = new SceneObject("Kind", top);
        // The prop's own object shrinks as the hero steps onto its square; the one within it makes room for him beside.
        var prop = new SceneObject("Prop", shown).With(new FacePlayer()).With(new StandingFigure());
        new SceneObject("Room", prop).With(new RoomForHero()).Holding(kind.Prop?.Invoke());

        var tile = root.Add(
            new VelmoraTile
            {
                tileIdentifiers = kind.Identifiers,
                mesh = new SceneObject("Mesh", body).Add<MeshRenderer>(),
                flashMesh = BuildFlash(body),
                meshPivot = pivot.Transform,
                childrenTileMeshPivot = shown.Transform,
                label = BuildLabel(top, beforeProp: kind.AddBehaviour != null),
                chestCenter = Raised("Chest centre", top, 0.8f).Transform,
                potionParent = AddOn("Potion", Icons.Potion, top, side: -1),
                potionPerk = Perks.HealthPercent(PotionHealPercent),
                knifeHitParent = AddOn("Knife", Icons.Knife, top, side: 1),
                // A stop does nothing only on a chained or locked square; said so, it contradicts no reward that lands
                // at the same moment, such as a find.
                // Each says what opens the square, so that the player knows the way on, in few enough words to pass
                // between the side columns.
                noTileBehaviourLabelEffectParameters = new()
                {
                    icon = Icons.Lock,
                    text = "Locked: build in town",
                    color = Palette.White,
                },
                chainedLabelEffectParameters = new()
                {
                    icon = Icons.Lock,
                    text = "Chained: pass to break it",
                    color = Palette.White,
                },
                tileBehaviourSoundEffect = Effects.Sound(Sounds.Pop),
                noTileBehaviourSoundEffect = Effects.Sound(Sounds.Pop, volume: 0.6f, pitch: 0.7f),
            }
        );
        root.Holding(tile.tileBehaviourSoundEffect, tile.noTileBehaviourSoundEffect);
        root.Add(
            new TileMaterialReplacer
            {
                materialReplacements =
                [
                    new() { materialToBeReplaced = Squares.Stone, materialToReplace = kind.Material },
                ],
            }
        );

        TileChains.Attach(tile, top);
        TileMotion.Attach(tile);
        return tile;
    }

    private static SceneObject Raised(string name, SceneObject parent, float height) =>
        new SceneObject(name, parent).Set(node => node.Transform.LocalPosition = Vector3.Up * height);

    private static MeshRenderer BuildFlash(SceneObject body)
    {
        var flash = new SceneObject("Flash", Raised("Glow", body, 0.01f));
        flash.Transform.LocalScale = new Vector3(1.03f);
        return flash.Hidden().Add<MeshRenderer>();
    }

    private static WorldText BuildLabel(SceneObject top, bool beforeProp)
    {
        var label = new SceneObject("Label", new SceneObject("Front", top).With(new FacePlayer()));
        label.Transform.LocalPosition = beforeProp ? new Vector3(-0.2f, 0.5f, 0.85f) : new Vector3(0, 0.4f, 0.3f);
        label.Add(new LabelOffFigures());
        return label.Add(
            new WorldText
            {
                FontSize = 0.68f,
                MinScreenSize = SmallText,
                Outline = new TextOutline(Palette.Ink),
                FaceCamera = true,
                SortingOrder = 2,
            }
        );
    }

    private static SceneObject AddOn(string name, Sprite icon, SceneObject top, float side)
    {
        var addOn = new SceneObject(name, top).Holding(TileProps.Icon(icon, 0.75f)());
        addOn.Transform.LocalPosition = new Vector3(0.5f * side, 0, 0.45f);
        return addOn.Hidden();
    }
}
