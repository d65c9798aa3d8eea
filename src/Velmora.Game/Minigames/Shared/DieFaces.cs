namespace Vantor.Velmora;

/// <summary>A die on a screen: six objects, of which the one at index i shows the value i + 1.</summary>
public static class DieFaces
{
    public const int Count = 6;

    public static void Show(SceneObject[] faces, int value)
    {
        for (int i = 0; i < faces.Length; i++)
            faces[i].SetActive(i == value - 1);
    }
}
