/*
 * Starts loading the next scene when the component begins, but holds back its activation until the
 * video ends, the still has had its time, or the video fails with no still to show. Each route
 * ends in NextScene, which releases the held load.
 */
namespace Vantor;

/// <summary>Plays an intro video, or shows a still in its place, while the next scene loads behind it.</summary>
public sealed class IntroSceneManager : Component
{
    public VideoPlayer introVideoPlayer = null!;
    public Sprite? fallbackImage;
    public float fallbackImageDisplaySecond;
    public AssetLink<SceneObject> nextScene = null!;

    private SceneLoad? loadSceneOp;

    /// <summary>
    /// Does nothing until OnBegin has started the load.
    /// </summary>
    public void NextScene() => loadSceneOp?.AllowActivation = true;

    public void NextScene(VideoPlayer source) => NextScene();

    public void Fallback()
    {
        var still = Scene.Spawn("Fallback Image").Add(new SpriteRenderer { Sprite = fallbackImage }).Transform;
        still.SetParent(Transform);
        still.LocalPosition = new(0, 0, still.LocalPosition.Z);
        Wait.Seconds(fallbackImageDisplaySecond).OnCompleted(NextScene);
    }

    protected override void OnBegin()
    {
        introVideoPlayer.Ended.Add(NextScene);
        introVideoPlayer.Failed.Add(OnVideoError);
        loadSceneOp = Scene.LoadAsync(nextScene);
        // Set right after the load starts, or the scene could take over mid-video.
        loadSceneOp.AllowActivation = false;
    }

    private void OnVideoError(string message)
    {
        Log.Warning("[VideoPlayer] Play Movie Error: " + message);
        if (fallbackImage is null)
            NextScene();
        else
            Fallback();
    }
}
