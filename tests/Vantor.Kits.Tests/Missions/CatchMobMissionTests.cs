/*
 * Plays the catch-mob mission in the drops demo: a knight starts the hunt at a post, fells slimes,
 * hands in their jellies and completes the mission from its panel. The constructor starts the
 * level and waits for the slimes, and _handedIn then collects what the mission component reports
 * taking. Tests move the knight by teleport and open the panel through the holder's button, which
 * exists only while the holder has a current unit. The progress display is also tested alone, on
 * parts made by hand.
 */
using Vantor.IdleGame;
using Vantor.Kits.Demos.Drops;
using Vantor.Kits.Demos.Mobs;
using Vantor.MobSystem;
using Vantor.UI;
using Vantor.VuvorIdovudEveze.MissionFlow;
using Character = Vantor.War.Character;

namespace Vantor.Kits.Tests.Missions;

public sealed class CatchMobMissionTests : EngineTest
{
    /// <summary>
    /// Three units off the post, far enough for the holder to let the knight go, so that coming
    /// back counts as a new arrival.
    /// </summary>
    private static readonly Vector3 Away = DropsDemo.PostSpot + new Vector3(0, 0, -3);

    private readonly DropsDemo _demo;
    private readonly LevelPlayer _player;
    private readonly Character _knight;
    private readonly WalletComponent _purse;
    private readonly MobSpawnerComponent.Data _spawner;
    private readonly CatchMobMissionComponent.Data _hunt;
    private readonly List<CatchMobMissionComponent.AutoItemCollectParams> _handedIn = [];

    public CatchMobMissionTests()
    {
        _demo = DropsDemo.Create();
        MobsDemo.StartContext();
        Step();
        _player = _demo.Level.PlayLevel();
        Step(3);
        MobsDemo.AddCamera();
        (_knight, _purse) = _demo.AddHero(_player);
        // With his AI off, the knight stays where a test puts him; otherwise he could wander off
        // the post between steps.
        _knight.ai!.Enabled = false;
        DropsDemo.ReadyHunt(_player);
        _spawner = MobsDemo.SpawnerOf(_player, _demo.Meadow);
        _hunt = _player.AllComponentsOfType<CatchMobMissionComponent.Data>().Single();
        _hunt.onAutoItemCollect += _handedIn.Add;
        // Spawning takes time, and tests take slimes from this list at once, so the full number
        // must be there first.
        RunUntil(() => _spawner.CurrentCharacters.Count == MobsDemo.SlimeCount);
    }

    private AGameContext Context => (AGameContext)_player.GameContext;

    private ItemSet.ItemPath Jelly => new(_demo.Meadow.Loot, DropsDemo.Jelly);

    [Fact]
    public void TheKnightStartsTheHuntAtThePostThenHandsInTheJelliesOfTheSlimesHeFellsAndCompletesIt()
    {
        // The extra jelly is tied to the mission's state: 0 before it starts, 1 while it runs and
        // 0 again once it is finished.
        Assert.Equal(0, _spawner.GetExtraItemCount(Jelly));
        MoveKnight(DropsDemo.PostSpot);
        var panel = OpenPanel();
        Assert.Equal(1, _spawner.GetExtraItemCount(Jelly));
        Assert.Equal("0/3", panel.progress.text!.Text);
        Assert.False(panel.progress.completeButton!.Interactable);
        panel.closeButton!.Press();
        Step();

        foreach (var slime in _spawner.CurrentCharacters.ToList())
            DropsDemo.Slay(slime, _knight);
        RunUntil(() => _purse.GetAmount(DropsDemo.Jelly) == DropsDemo.JelliesWanted, 3);
        // The knight was already on the post when he gathered the jellies, and handing in happens
        // on arrival, so he has to leave and return.
        MoveKnight(Away);
        MoveKnight(DropsDemo.PostSpot);

        Assert.Equal(0, _purse.GetAmount(DropsDemo.Jelly));
        Assert.Equal(DropsDemo.JelliesWanted, Assert.Single(_handedIn).count);
        panel = OpenPanel();
        Assert.Equal("3/3", panel.progress.text!.Text);
        Assert.Equal(1, panel.progress.fillImage!.FillAmount);
        // Pressing the button finishes the mission and also updates the open panel: the progress
        // part gives way to the finished part, and the rewards fade to half alpha.
        panel.progress.completeButton!.Press();

        Assert.True(_hunt.mission.IsFinished(Context));
        Assert.Equal(0, _spawner.GetExtraItemCount(Jelly));
        Assert.True(panel.finished.Visible);
        Assert.False(panel.progress.Visible);
        Assert.Equal(0.5f, panel.rewards.Alpha);
    }

    [Fact]
    public void WhatIsHandedInStopsAtTheWantedCountAndEmptiesTheCarriersJelly()
    {
        _hunt.mission.TryStartMission(Context);
        // With 2 of 3 already counted and 3 jellies in the purse, only 1 is still needed. All 3
        // are taken and reported, yet the stored count stops at 3 instead of reaching 5.
        _hunt.mission.SetData(Context, 2);
        _purse.Add(DropsDemo.Jelly, 3);

        MoveKnight(DropsDemo.PostSpot);

        Assert.Equal(DropsDemo.JelliesWanted, _hunt.mission.GetData<int>(Context));
        Assert.Equal(0, _purse.GetAmount(DropsDemo.Jelly));
        Assert.Equal(3, Assert.Single(_handedIn).count);
    }

    [Fact]
    public void AUnitWithoutAPurseIsRefusedAndTheKnightLeavesOnceFartherThanWhereHeEntered()
    {
        var slime = _spawner.CurrentCharacters.First();
        // The slime must stand still on the post, so that the missing unit and button come from
        // its being refused and not from its having walked away.
        slime.Character.ai!.Enabled = false;
        slime.Character.Teleport(new Pose(DropsDemo.PostSpot, Quaternion.Identity));
        Run(0.1f);
        Assert.Null(_hunt.Holder!.CurrentUnit);
        Assert.Null(_hunt.Holder.button.UI);
        slime.Character.Teleport(new Pose(Away + Vector3.UnitX * 3, Quaternion.Identity));

        // He enters 0.8 from the post, and that distance becomes his limit: at 0.4 he is still
        // held, while at 1 he is let go and the button goes with him.
        MoveKnight(DropsDemo.PostSpot + new Vector3(0.8f, 0, 0));
        Assert.Same(_knight, _hunt.Holder.CurrentUnit);
        MoveKnight(DropsDemo.PostSpot + new Vector3(0.4f, 0, 0));
        Assert.Same(_knight, _hunt.Holder.CurrentUnit);
        Assert.NotNull(_hunt.Holder.button.UI);
        MoveKnight(DropsDemo.PostSpot + new Vector3(1, 0, 0));
        Assert.Null(_hunt.Holder.CurrentUnit);
        Assert.Null(_hunt.Holder.button.UI);
    }

    [Fact]
    public void TheProgressShowsItsCountAndFillAndUnlocksCompletionOnlyWhenFull()
    {
        var progress = new CatchMobMissionPanel.Progress
        {
            text = Part<Label>("Count"),
            fillImage = Part<Image>("Fill"),
            completeButton = Part<Button>("Complete"),
        };
        var completed = 0;

        progress.Prepare(10, 7, () => completed++);
        Assert.Equal(("7/10", 0.7f), (progress.text.Text, progress.fillImage.FillAmount));
        Assert.False(progress.completeButton.Interactable);
        // The second Prepare replaces the callback of the first. If both stayed on the button, one
        // press would count 2.
        progress.Prepare(10, 10, () => completed++);
        progress.completeButton.Press();

        Assert.Equal(1, completed);
    }

    private static T Part<T>(string name)
        where T : Component, new()
    {
        var node = RectNode.Create(name).SceneObject;
        Scene.Add(node);
        return node.Add<T>();
    }

    private void MoveKnight(Vector3 to)
    {
        // A teleport alone is not enough; the game has to run briefly before the holder notices
        // who came or left.
        _knight.Teleport(new Pose(to, Quaternion.Identity));
        Run(0.1f);
    }

    private CatchMobMissionPanel OpenPanel()
    {
        // The knight must be on the post before this call, because Holder and its button UI are
        // taken as non-null. The step then gives the popup time to open before its instance is
        // fetched.
        _hunt.Holder!.button.UI!.buttons[0].ButtonAction();
        Step();
        return _hunt.popup.GetInstance(_player.GameContext.MenuManager)!;
    }
}
