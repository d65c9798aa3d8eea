/*
 * Fills a world's visual data with the town's background, plants and buildings in its land's
 * style. Dress calls LookOf for each building and uses the building's index for both its roof
 * colour and its plot, so those lists must keep one order. Models are given as functions, under
 * addresses made from the world, the building and the stage. TownScreen turns and scales its plots
 * by Facing and ModelScale, which keeps buildings and plants at one angle and size.
 */
namespace Vantor.Velmora.Content;

/// <summary>Dresses a world's town in its land's style.</summary>
internal static class TownLooks
{
    /// <summary>Interface units to one unit of a model.</summary>
    public const float ModelScale = 33;

    /// <summary>
    /// Both Facing and Plant use these angles, so a change turns buildings and plants together.
    /// </summary>
    private const float LookDownDegrees = 22;
    private const float YawDegrees = 20;

    // Where the roads of the landscapes end, from the middle of the screen, in the order of Buildings.csv.
    private static readonly Vector2[] Plots =
    [
        new(-106, -100),
        new(106, -100),
        new(-152, 14),
        new(152, 14),
        new(0, 22),
    ];

    /// <summary>
    /// Plants lower on the screen stand nearer to the player and so are larger: 0.9 at y = -140,
    /// but 0.52 at y = 78.
    /// </summary>
    private static readonly (Vector2 Place, float Scale)[] TallPlants =
    [
        (new(-208, 72), 0.62f),
        (new(-82, 78), 0.52f),
        (new(84, 78), 0.56f),
        (new(210, 70), 0.66f),
        (new(-212, -62), 0.78f),
        (new(214, -66), 0.74f),
        (new(-200, -140), 0.9f),
        (new(204, -144), 0.86f),
    ];

    private static readonly (Vector2 Place, float Scale)[] LowPlants =
    [
        (new(-186, 62), 0.6f),
        (new(-70, 30), 0.7f),
        (new(72, 34), 0.6f),
        (new(-180, -42), 0.7f),
        (new(184, -38), 0.75f),
        (new(-38, -142), 0.8f),
        (new(44, -146), 0.7f),
    ];

    private static readonly Vector2 Square = new(0, -62);
    private static readonly Color Daylight = Color.Black.Lighter(0.07f);
    /// <summary>
    /// These two materials are shared by the buildings of every world, so a change to one at run
    /// time would show on all that use it.
    /// </summary>
    private static readonly Material Plain = new() { Name = "Building", Emission = Daylight };
    private static readonly Material Polished = new()
    {
        Name = "Finished building",
        Emission = Daylight,
        Gloss = 0.25f,
    };

    /// <summary>How everything in the town is turned to the player.</summary>
    public static Quaternion Facing =>
        Quaternion.Euler(-LookDownDegrees, 0, 0) * Quaternion.Euler(0, 180 + YawDegrees, 0);

    /// <summary>
    /// Needs a roof colour and a plot for each building: a sixth building without a sixth entry in
    /// both lists makes the index throw while the world is being dressed.
    /// </summary>
    public static void Dress(WorldVisualData look, TownStyle style, BuildingUpgrade[] buildings)
    {
        look.buildingMenuBackground = Drawings.Load(style.landscape);
        look.buildingMenuScenery = new($"Towns/{look.Name}/Scenery", () => Plant(style).ToObject("Scenery"));
        look.buildingConfigurations =
        [
            .. buildings.Select(
                (building, i) =>
                    LookOf(
                        building,
                        $"Towns/{look.Name}/{building.buildingName}",
                        new Masonry(style, style.roofs[i]),
                        Plots[i]
                    )
            ),
        ];
    }

    private static World.BuildingConfiguration LookOf(
        BuildingUpgrade building,
        string address,
        Masonry parts,
        Vector2 plot
    )
    {
        // Stages count from 1, so three stages give 1, 2 and 3. The last one serves as the
        // portrait and gets the polished material. ReadBuildings makes a building only from rows
        // it has, so there is at least one stage.
        var stages = Enumerable.Range(1, building.stages.Length).ToArray();
        return new()
        {
            sprite = Sprite.FromModel(
                address,
                () => Build(stages[^1]),
                new PortraitFraming { Pitch = 16, Zoom = 1.05f }
            ),
            buildingModels = Array.ConvertAll(
                stages,
                stage => new AssetLink<MeshRenderer>($"{address}/{stage}", () => Build(stage).Require<MeshRenderer>())
            ),
            buildingMaterials = Array.ConvertAll(stages, stage => stage == stages[^1] ? Polished : Plain),
            buildingPosition = plot.ToVector3(0),
        };

        // Portrait and stage models come from this one function, so the portrait matches the
        // finished building.
        SceneObject Build(int stage) => BuildingModels.Build(building.buildingName, parts, stage);
    }

    /// <summary>All the plants as one model that lies in the plane of the screen.</summary>
    private static Model Plant(TownStyle style)
    {
        var scenery = new Model();
        Put(style.tall.Build(style.tall_color), 1, TallPlants);
        // Dividing by the radius brings the low plants of all lands to one size. With a radius of
        // 0.5 and a spot's scale of 0.7, the factor is 33 * 1.2 * 0.7 = 27.72.
        Put(style.low.Build(style.low_color), 0.6f / style.low.Radius, LowPlants);
        Put(style.centre.Build(style.centre_color), 0.7f, (Square, 1));
        return scenery;

        void Put(Model model, float size, params (Vector2 Place, float Scale)[] spots)
        {
            // The yaw is applied here and the pitch afterwards at each spot, the same order as in
            // Facing; swapped, the plants would lean another way than the buildings.
            var facing = new Model().Add(model).Turn(0, 180 + YawDegrees, 0);
            foreach (var (place, scale) in spots)
                scenery
                    .Add(facing)
                    .Turn(-LookDownDegrees, 0, 0)
                    .Scale(ModelScale * size * scale)
                    .At(place.ToVector3(0));
        }
    }
}
