/*
 * Tests several small scene services: the transform's change flag and matrices, required
 * components, float members found by name, the refresh rate and the layers. Each test builds its
 * own objects. Needy, Companion and Tunable at the end are the subjects for the component and
 * member lookups. Refused values are checked twice over where they are logged: by the message, and
 * by the old value or null that remains.
 */
using Vantor.Testing;

namespace Vantor.Engine.Tests;

public class SceneServiceTests : EngineTest
{
    [Fact]
    public void ChangeFlagFollowsMovesOfTheObjectAndItsParents()
    {
        var parent = Scene.Spawn("parent").Transform;
        var child = Scene.Spawn("child", parent).Transform;
        Assert.True(child.HasChanged, "A new object has not been seen yet.");

        // The flag stays up until it is cleared by hand, so both are lowered before each thing
        // that is tested.
        child.HasChanged = parent.HasChanged = false;
        child.LocalPosition = child.LocalPosition;
        Assert.False(child.HasChanged, "Setting the same pose is no change.");

        parent.LocalRotation = Quaternion.Euler(0, 90, 0);
        Assert.True(child.HasChanged && parent.HasChanged);

        // Only the child's flag is cleared here. The parent's is still up from the turn, and that
        // must not keep its next move from reaching the child.
        child.HasChanged = false;
        parent.LocalScale = new Vector3(2);
        Assert.True(child.HasChanged, "A second move of a parent shows again below it.");

        child.HasChanged = false;
        // Leaving a parent counts as a change, even though SetParent keeps the world pose by
        // default.
        child.SetParent(null);
        Assert.True(child.HasChanged);
    }

    [Fact]
    public void WorldToLocalUndoesLocalToWorldAndSurvivesAFlatScale()
    {
        var node = Scene.Spawn("node").Transform;
        (node.Position, node.Rotation, node.LocalScale) = (new(1, 2, 3), Quaternion.Euler(10, 70, 0), new(2, 3, 4));
        var point = new Vector3(5, -1, 2);
        Assert.True(Vector3.Distance(point, Vector3.Transform(node.TransformPoint(point), node.WorldToLocal)) < 1e-4f);

        // A y scale of 0 has no inverse. The flattened axis comes back as 0, so (1, 7, 1) returns
        // as (1, 0, 1) and not as NaN or infinity.
        node.LocalScale = new Vector3(2, 0, 1);
        var local = Vector3.Transform(node.TransformPoint(new Vector3(1, 7, 1)), node.WorldToLocal);
        Assert.True(MathX.Approximately(new Vector3(1, 0, 1), local), $"{local}");
    }

    [Fact]
    public void RequiredCompanionsComeOnceAndBeforeCreation()
    {
        var host = Scene.Spawn("host");
        var needy = host.Add<Needy>();
        // Adding a second time must not bring a second Companion.
        host.Add<Needy>();

        Assert.True(needy.SawCompanion);
        Assert.Single(host.GetAll<Companion>());
        Assert.Equal(typeof(Companion), host.Components[^2].GetType());
        // A string is not a component, so the attribute's own constructor refuses it.
        Assert.Throws<ArgumentException>(() => new RequiresAttribute(typeof(string)));
    }

    [Fact]
    public void FloatMembersAreReachedByNameAndUnknownOnesAreLogged()
    {
        var target = new Tunable();
        // The lookup takes the exact name and reaches private fields too: "speed" is the field,
        // not the Speed property.
        var field = FloatMember.Find(typeof(Tunable), "speed")!;
        var property = FloatMember.Find(typeof(Tunable), nameof(Tunable.Height))!;
        field.Set(target, 4);
        property.Set(target, field.Get(target) * 2);
        Assert.Equal((4f, 8f), (target.Speed, target.Height));
        // A repeated lookup gives back the same object, so a found member is kept.
        Assert.Same(field, FloatMember.Find(typeof(Tunable), "speed"));

        Assert.Null(FloatMember.Find(typeof(Tunable), "Name"));
        ExpectError("Tunable has no float field or property \"Name\".");
        // A property without a setter is still found; writing to it is logged, not thrown.
        FloatMember.Find(typeof(Tunable), nameof(Tunable.Twice))!.Set(target, 1);
        ExpectError("Tunable.Twice cannot be written.");
    }

    [Fact]
    public void RefreshRateIsNeverZero()
    {
        Assert.Equal(Screen.DefaultRefreshRate, Screen.RefreshRate);
        Screen.SetRefreshRate(144);
        // Zero and NaN are ignored, so the last valid rate stays.
        Screen.SetRefreshRate(0);
        Screen.SetRefreshRate(float.NaN);
        Assert.Equal(144, Screen.RefreshRate);
    }

    [Fact]
    public void ALayerPastTheLastIsRefusedAndTheObjectKeepsItsOwn()
    {
        var crate = Scene.Spawn("Crate");
        // 31 is the last layer, so the next two values fall just past either end of the range.
        crate.Layer = 31;
        crate.Layer = 32;
        crate.Layer = -1;
        Assert.Equal(31, crate.Layer);
        ExpectError("'Crate' cannot go on layer 32: layers run from 0 to 31; it stays on 31.");
        ExpectError("'Crate' cannot go on layer -1");
    }

    private sealed class Companion : Component;

    [Requires(typeof(Companion))]
    private sealed class Needy : Component
    {
        public bool SawCompanion { get; private set; }

        /// <summary>
        /// Reading it in OnCreate shows that the companion was already there by then.
        /// </summary>
        protected override void OnCreate() => SawCompanion = Get<Companion>() is not null;
    }

    private sealed class Tunable
    {
        private float speed;

        public float Speed
        {
            get => speed;
            set => speed = value;
        }
        public float Height { get; set; }
        public float Twice => speed * 2;
        public string Name { get; set; } = "";
    }
}
