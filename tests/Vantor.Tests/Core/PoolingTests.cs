/*
 * Checks three ways to reuse instances: a pool around one reference, a cache asked by template,
 * and a holder of a single live instance. Pool and cache hand back the instance put in last and
 * pass over destroyed ones. A cache that keeps instance references can also take back at once what
 * is in use.
 */
namespace Vantor.Tests;

public class PoolingTests : EngineTest
{
    private readonly Transform _parent;
    private readonly Transform _template = new SceneObject("Label").Transform;

    public PoolingTests() => _parent = Scene.Spawn("Parent").Transform;

    [Fact]
    public void APoolHidesItsReferenceAndReturnsTheLastRecycledAtTheReferencesPose()
    {
        var reference = Scene.Spawn("Label").Transform;
        reference.LocalPosition = Vector3.UnitY;
        var pool = new Pool<Transform>(reference);
        var (a, b, destroyed) = (pool.New(null), pool.New(null), pool.New(null));
        b.LocalPosition = Vector3.One;
        pool.Recycle(a);
        pool.Recycle(b);
        pool.Recycle(destroyed);
        // Destroyed while it lies on top of the pool, so New must skip it and return b, then a.
        destroyed.SceneObject.Destroy();

        Assert.Equal((b, a), (pool.New(_parent), pool.New(_parent)));
        // New moves b from One back to the reference's position.
        Assert.Equal((Vector3.UnitY, _parent), (b.LocalPosition, b.Parent));
        Assert.Equal((false, true), (reference.SceneObject.ActiveSelf, b.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ATemplateCacheTakesBackOnlyWhatItHandedOut()
    {
        var cache = new TemplateCache<Transform>(activateDeactivate: true, keepInstanceReferences: true);
        var instance = cache.Pop(_template, null);
        Assert.False(cache.TryPush(_parent));

        cache.CacheAllInstances();
        Assert.False(instance.SceneObject.ActiveSelf);
        // CacheAllInstances already took the instance back, so a second return is refused.
        Assert.Throws<InvalidOperationException>(() => cache.Push(instance));

        Assert.Same(instance, cache.Pop(_template, _parent, new Pose(Vector3.One, Quaternion.Identity)));
        Assert.Equal(
            (true, _parent, Vector3.One),
            (instance.SceneObject.ActiveSelf, instance.Parent, instance.LocalPosition)
        );
    }

    [Fact]
    public void ATemplateCacheNeverShrinksAndSkipsDestroyedInstances()
    {
        var cache = new TemplateCache<Transform>(activateDeactivate: false, keepInstanceReferences: false);
        cache.EnsureCount(_template, 3, _parent);
        // The count is a minimum, so the three instances stay.
        cache.EnsureCount(_template, 1, _parent);
        // Removes the one that Pop would take next, so Pop falls back to the one before it.
        _parent.Children[2].SceneObject.Destroy();

        Assert.Same(_parent.Children[1], cache.Pop(_template, _parent));
        // Without kept references the cache cannot tell what is in use, so it throws.
        Assert.Throws<InvalidOperationException>(cache.CacheAllInstances);
    }

    [Fact]
    public void AnInstantiatorHoldsOneLiveInstance()
    {
        var instantiator = new Instantiator<Transform>(_template);
        var first = instantiator.EnsureInstance(_parent);
        Assert.Same(first, instantiator.EnsureInstance(_parent));
        // Instantiate insists on an empty holder, while EnsureInstance returns what is there.
        Assert.Throws<InvalidOperationException>(() => instantiator.Instantiate(_parent));

        instantiator.EsnureDestroy();
        Assert.False(first.IsAlive());
        Assert.NotSame(first, instantiator.Instantiate(_parent));
    }
}
