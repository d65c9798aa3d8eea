/*
 * Checks how levels are hosted from outside: a handle that loads and unloads them, the release of
 * a level's asset after play, and an intro that leads on to the next scene. Loading takes several
 * frames, so the tests start it and then run the engine until a callback or flag reports the end.
 */
namespace Vantor.Tests;

public sealed class LevelHostingTests : EngineTest
{
    [Fact]
    public void HandleLoadsOneLevelAtATimeWhoseScoreComponentsShareACounter()
    {
        var (level, score) = (new Level { Name = "Scored" }, new ScoreComponent());
        level.Add(score, new ScoreComponent.Data());
        // The same definition is used twice, so both entries feed one counter under its name.
        level.Add(score, new ScoreComponent.Data { maxPotentialValue = 2 });
        var (context, link, handle) = (
            TestContext.Create(),
            new ALevelSet.AddressedLevel(AssetLink.To(level)),
            new LevelPlayerHandle()
        );
        List<LevelPlayer> started = [];

        handle.Load(context, link, started.Add);
        // The first load is still under way, so a second load and an unload both have to throw.
        Assert.Contains("is busy", Assert.Throws<InvalidOperationException>(() => handle.Load(context, link)).Message);
        Assert.Throws<InvalidOperationException>(() => handle.Unload());
        RunUntil(() => started.Count == 1);

        started[0].AllComponents[0].HandleInput(null, 0, null);
        started[0].AllComponents[1].HandleInput(null, 1, 1.5f);
        // The second component brings 2 to the maximum and 1.5 to the score, which leaves 1 and 1
        // for the first, handled without a value.
        Assert.Equal(new(3, 2.5f), ScoreComponent.GetOrCreateScoreData(started[0])["Score"]);

        // The next load starts in the unload's callback, when the handle is free again.
        handle.Unload(() => handle.Load(context, link, started.Add));
        RunUntil(() => started.Count == 2);
        Assert.False(started[0].IsAlive());
    }

    [Fact]
    public void TakingAPlayedLevelDownReleasesItsLoad()
    {
        var link = new ALevelSet.AddressedLevel(AssetLink.To(new Level { Name = "Played" }));
        var load = link.LoadAsync();
        RunUntil(() => load.IsDone);

        // The empty loop walks the teardown to its end without waiting a frame between its steps.
        foreach (var _ in LevelTeardown.Release(link)) { }
        Assert.True(load.IsReleased);
    }

    [Fact]
    public void IntroShowsItsStillWhenTheVideoFailsAndThenMovesOn()
    {
        Scene
            .Spawn("Intro")
            .Add<IntroSceneManager>(intro =>
            {
                // The player gets no clip, so the intro has to fall back on the still image.
                intro.introVideoPlayer = intro.SceneObject.Add<VideoPlayer>();
                intro.fallbackImage = Sprite.FromSvg("Still", """<svg viewBox="0 0 1 1"/>""");
                intro.fallbackImageDisplaySecond = 1;
                intro.nextScene = AssetLink.To(new SceneObject("Game"));
            });

        // 0.9 lies within the one second of the still, and 0.9 + 0.3 = 1.2 lies beyond it.
        Run(0.9f);
        Assert.NotNull(Scene.FindByName("Fallback Image"));
        Run(0.3f);
        Assert.Equal("Game", Assert.Single(Scene.Roots).Name);
    }
}
