using Vantor.Art;
using Vantor.UI;
using Vantor.War;

namespace Vantor.Kits.Demos.War;

public sealed partial class WarDemo
{
    public const float TentHealth = 150;

    /// <summary>How far round its pole a tent's eaves reach, which is as far out as the soldiers must keep.</summary>
    public const float TentReach = 1.35f;

    /// <summary>Beside each camp, on the side of the gap through which the enemy comes.</summary>
    public static Vector3 TentSpot(int team) => Camps[team] + new Vector3(3.4f, 0, Math.Sign(Camps[team].Z) * 0.6f);

    private static readonly MotionClip Collapse = new MotionClip("Collapse", 0.6f)
        .Squash("Look", (0, 1), (0.15f, 1.1f), (0.6f, 0.05f))
        .Scale("Look", (0, 1), (0.6f, 1.25f));

    private static readonly StateGraph TentGraph = new("Tent", new MotionClip("Standing", 1).Looping(), Collapse);

    /// <summary>
    /// A team's tent: a building on the team's layer, where the enemy's senses find it, over a footing on the mesh's
    /// layer that the soldiers walk round. Its flag takes the team's colour.
    /// </summary>
    private static SceneObject Tent(int team)
    {
        var tent = new SceneObject(team == RedTeam ? "Red tent" : "Blue tent");
        var colour = TeamColors[team];
        var look = new Model()
            .Shadow(1.5f)
            .Cylinder(1.1f, 0.9f, Palette.Plaster, sides: 10)
            .Cylinder(1.12f, 0.16f, colour, sides: 10)
            .At(0, 0.06f, 0)
            .Cone(TentReach, 1.3f, colour, sides: 10)
            .At(0, 0.85f, 0)
            .Cone(1.0f, 0.96f, Palette.Plaster, sides: 10)
            .At(0, 1.2f, 0)
            .Cone(0.55f, 0.53f, colour, sides: 10)
            .At(0, 1.63f, 0)
            .Ring(1.3f, 0.07f, Palette.Gilt, sides: 10)
            .At(0, 0.88f, 0)
            .Plate(
                [new(-0.3f, 0), new(0.3f, 0), .. Outlines.Arc(new(0, 0.5f), 0.3f, 0, 180, 6)],
                0.06f,
                Palette.Ink.Lighter(0.15f)
            )
            .At(0, 0, -1.08f)
            .Box(0.08f, 0.85f, 0.06f, colour.Darker(0.15f))
            .Turn(0, 0, 14)
            .At(-0.33f, 0.4f, -1.11f)
            .Mirrored()
            .Cylinder(0.04f, 1.2f, Palette.Wood)
            .At(0, 2, 0)
            .Add(Flag())
            .ToObject("Look", tent);
        var body = look.Get<MeshRenderer>()!;
        tent.Add(
            new CapsuleVolume
            {
                Radius = 1.1f,
                Height = 2.2f,
                Center = new Vector3(0, 1.1f, 0),
            }
        );
        var footing = new SceneObject("Footing", tent);
        footing.Add(new BoxVolume { Size = new Vector3(2, 1.4f, 2), Center = new Vector3(0, 0.7f, 0) });

        var building = tent.Add(
            new Building
            {
                health = new Platformer.Character.Health(TentHealth),
                deathAnimation = StateHash.Of(Collapse.Name),
                animationModule = new Building.AnimationModule
                {
                    animator = tent.Add(new Animator { Graph = TentGraph }),
                },
                // Low over the roof, under the flag's tip, so that it reads as the tent's rather than a soldier's
                // beside it.
                healthBarModule = new HealthBarCanvas.Ref { mainRenderer = body, offset = new Vector3(0, 2.4f, 0) },
                teamMaterialModule = new()
                {
                    materialPointers = [new() { renderer = body, index = Array.IndexOf(body.Materials, TeamSlot) }],
                },
            }
        );
        building.animationModule.Init();
        tent.Add(new Pitch { team = team });
        tent.SetLayerRecursively(FirstTeamLayer + team);
        footing.Layer = 0;
        return tent;
    }

    /// <summary>
    /// The team's flag at the top of the pole, turned half-way between the field's axes so that it shows its face to
    /// whichever side the tent is seen from.
    /// </summary>
    private static Model Flag()
    {
        const float Reach = 0.32f;
        var slant = Reach * MathF.Sqrt(0.5f);
        return new Model()
            .Box(Reach * 2, 0.38f, 0.05f, Palette.Ivory)
            .Finished(TeamSlot)
            .Turn(0, 45, 0)
            .At(slant, 2.95f, -slant);
    }

    /// <summary>Raises a spawned tent for its team: buildings are revived by their owner.</summary>
    public sealed class Pitch : Component
    {
        public int team;

        protected override void OnBegin()
        {
            var building = Require<Building>();
            building.Team = team;
            building.handleDispose += fallen => fallen.SceneObject.Destroy();
            if (this.FindInParents<LevelPlayer>() is { } player)
                building.Revive(WarManagerComponent.Get(player));
        }
    }
}
