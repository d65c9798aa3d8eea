/*
 * Models the armourer and the pet keeper by dressing the hero's bare figure in a tunic, a head of
 * their own and perhaps a weapon. Vendor assembles the parts and gives the animator a graph built
 * around the shared Draw clip; the other helpers shape heads and headgear.
 */
namespace Vantor.Velmora.Content;

/// <summary>The two stallholders who sell draws.</summary>
internal static class Vendors
{
    private const float Radius = Hero.HeadRadius;
    private const float Centre = Hero.HeadCentre;

    /// <summary>A twirl that ends with both arms in the air.</summary>
    public static readonly MotionClip Draw = new MotionClip("Draw", 1.4f)
        .MoveY(Rig.Figure, (0, 0), (0.15f, -0.08f), (0.42f, 0.3f, Ease.OutQuad), (0.7f, 0, Ease.InQuad))
        .TurnY(Rig.Figure, (0.1f, 0), (0.7f, 360))
        .TurnZ(Rig.RightArm, (0.3f, 0), (0.75f, 110, Ease.OutBack))
        .TurnZ(Rig.LeftArm, (0.3f, 0), (0.75f, -110, Ease.OutBack));

    public static SceneObject Armourer() =>
        Vendor(
            "Armourer",
            Palette.Red,
            Bearded(Palette.Autumn).Add(Turban(Palette.Teal)),
            Hero.Sword(Palette.Ivory, Palette.Gilt)
        );

    /// <summary>
    /// Passes null as ware, so this vendor's hands stay empty.
    /// </summary>
    public static SceneObject PetKeeper() =>
        Vendor("Pet keeper", Palette.Leaf, Head().Add(EaredHood(Palette.Pink)), null);

    private static SceneObject Vendor(string name, Color cloth, Model head, Model? ware)
    {
        // The with expression copies Hero.Bare, so changes made for a vendor do not reach the
        // hero.
        var vendor = (
            Hero.Bare with
            {
                BodyModel = Hero.Tunic(cloth, Palette.Gilt, Palette.Amethyst),
                HeadModel = head,
                Weapon = ware,
            }
        ).Build(name);
        // Replaces the graph after Build, since the animator exists only from then on.
        vendor.Require<Animator>().Graph = RigClips.BuildGraph(Draw);
        return vendor;
    }

    /// <summary>
    /// Takes size and height from Hero, so headgear measured by Radius and Centre keeps fitting.
    /// </summary>
    private static Model Head() =>
        new Model().Ball(Radius, Palette.Skin).Finished(Finish.Soft).At(0, Centre, 0).Face(Radius, Centre);

    /// <summary>
    /// The small ball sits off centre at x = 0.12; Mirrored() supplies its twin on the other side.
    /// </summary>
    private static Model Bearded(Color hair) =>
        Head()
            .Ball(0.26f, hair)
            .Scale(1.2f, 0.9f, 0.8f)
            .At(0, 0.02f, 0.26f)
            .Ball(0.09f, hair)
            .Scale(1.6f, 0.7f, 0.8f)
            .At(0.12f, 0.23f, 0.42f)
            .Mirrored();

    /// <summary>
    /// Heights are plain numbers, so a change to Hero's head does not move the turban.
    /// </summary>
    private static Model Turban(Color cloth) =>
        new Model()
            .Ball(0.5f, cloth)
            .Scale(1.05f, 0.62f, 1)
            .At(0, 0.8f, -0.05f)
            .Ball(0.3f, cloth.Lighter(0.25f))
            .Scale(1, 0.7f, 1)
            .At(0, 1.05f, -0.05f)
            .Ball(0.11f, Palette.Gilt)
            .Glossy()
            .At(0, 0.8f, 0.44f);

    /// <summary>
    /// The dome is 0.06 wider than the head, to enclose it, and tips back to leave the face open.
    /// </summary>
    private static Model EaredHood(Color fur) =>
        new Model()
            .Dome(Radius + 0.06f, fur)
            .Turn(-38, 0, 0)
            .At(0, Centre, 0)
            .Cone(0.18f, 0.36f, fur)
            .Turn(0, 0, -22)
            .At(0.28f, 0.74f, 0)
            .Mirrored();
}
