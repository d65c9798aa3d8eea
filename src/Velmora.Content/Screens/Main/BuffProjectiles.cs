namespace Vantor.Velmora.Content;

/// <summary>The comets that fly from a world event's icon to the tile it changes.</summary>
internal static class BuffProjectiles
{
    public static void AddTo(VelmoraMainMenu menu)
    {
        menu.tileBuffEffect.referenceObject = Comet("Tile comet", Palette.Teal);
        menu.buildingGameEventBuffEffect.referenceObject = Comet("Building comet", Palette.Gold);
    }

    // On real time, since the game all but stands still during the flight.
    private static ParticleEmitter Comet(string name, Color color)
    {
        var comet = new SceneObject(name);
        new SceneObject("Head", comet).Add(
            new ParticleEmitter
            {
                Sprites = [Specks.Glow],
                Palette = [color, Palette.White],
                Rate = 30,
                Duration = 1,
                Loop = true,
                PlayOnActivate = true,
                RealTime = true,
                Speed = 0,
                Lifetime = 0.2f,
                // Small enough, as it lands on a square beside the hero, to leave him unwashed.
                Size = (0.9f, 1.2f),
            }
        );
        return comet.Add(
            new ParticleEmitter
            {
                Sprites = [Specks.Spark],
                Palette = [color, Palette.White],
                Rate = 90,
                Duration = 1,
                Loop = true,
                PlayOnActivate = true,
                RealTime = true,
                Space = ParticleSpace.World,
                Speed = (0.3f, 1.2f),
                Lifetime = (0.3f, 0.5f),
                Size = (0.35f, 0.7f),
                FadeOut = 0.7f,
            }
        );
    }
}
