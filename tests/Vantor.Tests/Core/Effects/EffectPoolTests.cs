/*
 * Checks how ReusableReference obtains effects from a ReusableCache and gives them back. A
 * reference holds a template, and SpawnItem places an instance under the given parent, reusing a
 * finished one when the cache has it ready. Finished instances become available only after a
 * sweep, so the tests let short runs pass between spawns. Several references may draw on one
 * cache, and an instance can therefore move from one holder to another.
 */
namespace Vantor.Tests;

public class EffectPoolTests : EngineTest
{
    private readonly Transform _root;
    private readonly AudioEffect _click = EffectTemplates.Sound<AudioEffect>("Click", 0.3f);
    /// <summary>
    /// Not readonly: spawning records cache and item in this value, and calls through a readonly
    /// field would change a copy.
    /// </summary>
    private ReusableReference _reference;

    public EffectPoolTests()
    {
        _root = Scene.Spawn("Menus").Transform;
        _reference = new ReusableReference(_click);
    }

    [Fact]
    public void SpacedClicksAllSoundFromOneInstance()
    {
        for (var click = 0; click < 10; click++)
        {
            var item = _reference.SpawnItem(Vector3.UnitX * click, _root)!;
            // RunId counts the plays of an instance, so a value of click + 1 shows that the same
            // one served the earlier clicks too.
            Assert.Equal(
                (true, click + 1, click),
                (_reference.HasItem, item.RunId, (int)item.Transform.LocalPosition.X)
            );
            Run(1);
            Assert.False(_reference.HasItem);
        }
        Assert.Single(_root.Children);
    }

    [Fact]
    public void FinishedEffectsAreNotCollectedAgainWithinTheSweepDelay()
    {
        Run(1);
        var instances = new HashSet<AReusableItem>();
        // The second spawn comes 0.1 seconds after the first item stopped, before a sweep has
        // collected it, so a new instance is made. The third spawn gets one of those two back.
        foreach (var expectedInstances in new[] { 1, 2, 2 })
        {
            instances.Add(_reference.SpawnItem(Vector3.Zero, _root)!);
            _reference.StopImmediately();
            Assert.Equal(expectedInstances, instances.Count);
            Run(0.1f);
        }
    }

    [Fact]
    public void ClosingAMenuFreesItsEffectsAndTheOldHolderLosesThem()
    {
        var menu = Scene.Spawn("Menu", _root);
        var glow = new SceneObject("Glow").Add<BasicReusableItem>();
        glow.mainEngineObject = new SceneObject("Light", glow.SceneObject);
        var (first, second) = (new ReusableReference(glow), new ReusableReference(glow));
        var item = first.SpawnItem(Vector3.Zero, menu.Transform);

        menu.SetActive(false);
        Run(0.2f);
        Assert.Same(item, second.SpawnItem(Vector3.Zero, _root));

        // The item now belongs to the second reference, so stopping through the first must not end
        // it.
        first.Stop();
        Assert.Equal((false, true), (first.HasItem, second.HasItem));
    }

    [Fact]
    public void DestroyedInstancesAreNeverHandedOut()
    {
        _reference.SpawnItem(Vector3.Zero, _root);
        _reference.EnsureCachedCount(_root, 2);
        _root.DestroyAllChildren();
        // The item is already destroyed at this point, and Stop has to cope with that.
        _reference.Stop();
        Run(0.2f);

        Assert.True(_reference.SpawnItem(Vector3.Zero, _root).IsAlive());
        // Only the new instance counts; the destroyed ones have left both the active and the
        // inactive list.
        Assert.Equal(
            (1, 0),
            (_reference.Cache!.ActiveCacheInfo.InstanceCount, _reference.Cache.DeactiveCacheInfo.InstanceCount)
        );
    }

    [Fact]
    public void AReferenceStaysWithItsFirstCacheUntilThatIsDestroyed()
    {
        Assert.Equal("fallback effect player", _reference.SpawnItem(Vector3.Zero, null)!.Transform.Parent!.Name);
        // Passing a parent now does not change the cache, because the first spawn, made without
        // one, tied the reference to the fallback. Destroying that cache frees the reference to
        // take the one for _root.
        Assert.Same(ReusableCache.Fallback, _reference.SpawnItem(Vector3.Zero, _root)!.Cache);

        ReusableCache.Fallback.SceneObject.Destroy();
        Assert.Same(ReusableCache.Get(_root), _reference.SpawnItem(Vector3.Zero, _root)!.Cache);
        Assert.Null(default(ReusableReference).SpawnItem(Vector3.Zero, _root));
    }

    [Fact]
    public void ACloneKeepsTheTemplateButNotThePlay()
    {
        var button = Scene.Spawn("Button", _root).Add(new Holder { sound = _reference });
        // Fills in cache and item, so the clone has something it must leave behind.
        button.sound.SpawnItem(Vector3.Zero, button.Transform);

        var clone = button.Instantiate();

        Assert.Equal((_click, null, false), (clone.sound.ReferenceItem, clone.sound.Cache, clone.sound.HasItem));
    }

    private sealed class Holder : Component
    {
        public ReusableReference sound;
    }
}
