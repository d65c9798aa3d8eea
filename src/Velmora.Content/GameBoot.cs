namespace Vantor.Velmora.Content;

/// <summary>Builds the first scene on a fresh engine.</summary>
public static class GameBoot
{
    public static void Start()
    {
        var camera = Scene.Spawn("Camera");
        camera.Tag = Camera.MainTag;
        camera.Transform.Position = new Vector3(0, 0, -6);
        camera.Add<Camera>(c => (c.Background, c.BackgroundBottom) = (Color.Hex(0x6FD0F2), Color.Hex(0x3594DC)));

        var gem = Scene.Spawn("Gem");
        var material = new Material
        {
            Tint = Color.Hex(0xD850F5),
            Gloss = 0.5f,
            OutlineWidth = 3,
        };
        gem.Add<MeshRenderer>(r => (r.Mesh, r.Material) = (Gem(), material));
        gem.Add<Turntable>();
    }

    private static Mesh Gem()
    {
        const int Facets = 6;
        Vector3 Rim(int i) => Quaternion.Euler(0, 360f * i / Facets, 0) * new Vector3(0, 0.4f, 1);
        var corners = Enumerable
            .Range(0, Facets)
            .SelectMany(i => new[] { Vector3.Up, Rim(i), Rim(i + 1), Vector3.Down, Rim(i + 1), Rim(i) })
            .ToArray();
        return new Mesh { Positions = corners, Indices = [.. Enumerable.Range(0, corners.Length)] };
    }

    private sealed class Turntable : Component
    {
        protected override void Tick() => Transform.Rotation = Quaternion.Euler(0, Clock.Time * 40, 0);
    }
}
