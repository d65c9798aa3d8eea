namespace Vantor.Art;

/// <summary>White sprites for particles, glows and shadows, to be tinted.</summary>
public static class Specks
{
    public static Sprite Spark => Drawings.Load("Spark");
    public static Sprite Glow => Drawings.Load("Glow");
    public static Sprite Rays => Drawings.Load("Rays");
    public static Sprite Puff => Drawings.Load("Puff");
    public static Sprite Shockwave => Drawings.Load("Shockwave");
    public static Sprite Confetti => Drawings.Load("Confetti");
    public static Sprite Shadow => Drawings.Load("Shadow");
}
