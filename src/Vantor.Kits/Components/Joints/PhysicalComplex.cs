namespace Vantor.Core.Components;

/// <summary>
/// Groups spawned bodies and joint components into one breakable structure: the bodies' masses are scaled once, and a
/// joint whose pull or twist passes its threshold breaks, with an effect, a callback and output 0.
/// </summary>
public sealed class PhysicalComplex : ComponentDefinition<PhysicalComplex.Data>
{
    public static class Inputs
    {
        /// <summary>Answers the complex.</summary>
        public const int This = 0;
    }

    public static class Outputs
    {
        /// <summary>Carries where a joint broke.</summary>
        public const int Broken = 0;
    }

    [Serializable]
    public struct RigidbodyData
    {
        /// <summary>The spawned body, found at the first physics step.</summary>
        [Transient]
        public Body2D? body;
    }

    [Serializable]
    public struct JointData
    {
        public float breakForce;

        /// <summary>The joint component, found at the first physics step.</summary>
        [Transient]
        public JointComponentData? jointData;
    }

    [Serializable]
    public sealed class Data : LogicComponentData
    {
        /// <summary>Keys copied aside so that the tables can be written while they are walked; main thread only.</summary>
        private static readonly PerRun<ExposedList<int>> TemporaryKeys = new(() => new());

        /// <summary>The structure's joint components by id, each with its threshold.</summary>
        public Dictionary<int, JointData> jointDatas = [];

        /// <summary>The template spawners, by id, whose spawned bodies belong to the structure.</summary>
        public Dictionary<int, RigidbodyData> physicalBodies = [];

        public float breakForceMultiplayer = 1;
        public float breakTorqueMultiplayer = 1;
        public float massMultiplayer = 1;

        /// <summary>The step over which reaction forces are measured; 0 measures the physics step.</summary>
        public float breakForceTime;

        public ReusableReference breakEffect;

        /// <summary>Called by code with the joint's entry and where it broke.</summary>
        [Transient]
        public Action<JointData, Vector3>? onBreak;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            Player.FixedActionManager.DoRoutine(_ => TestBreaks());
            AtNextPhysicsStep((_, _) => SetUp());
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input) =>
            index == Inputs.This ? this : null;

        private void SetUp()
        {
            foreach (var id in KeysOf(physicalBodies))
            {
                if (Components.GetValueOrDefault(id) is not TemplateSpawnerComponent.Data spawner)
                {
                    Log.Warning(
                        $"A PhysicalComplex lists component {id} among its bodies, which is no template spawner of the "
                            + "level; it is left out."
                    );
                    physicalBodies.Remove(id);
                    continue;
                }
                var body = spawner.Instance?.SceneObject.Get<Body2D>();
                if (body is not null)
                    body.Mass *= massMultiplayer;
                physicalBodies[id] = new RigidbodyData { body = body };
            }
            foreach (var id in KeysOf(jointDatas))
                jointDatas[id] = jointDatas[id] with
                {
                    jointData = Components.GetValueOrDefault(id) as JointComponentData,
                };
        }

        private void TestBreaks()
        {
            foreach (var id in KeysOf(jointDatas))
            {
                var entry = jointDatas[id];
                if (entry.jointData?.Joint is not { Enabled: true } joint)
                    continue;
                var seconds = breakForceTime > 0 ? breakForceTime : Clock.FixedDelta;
                var force = joint.GetReactionForce(seconds);
                var forceLimit = breakForceMultiplayer * entry.breakForce;
                // The twist breaks a joint either way round.
                var torque = MathF.Abs(joint.GetReactionTorque(seconds));
                if (
                    force.LengthSquared() > forceLimit * forceLimit
                    || torque > breakTorqueMultiplayer * entry.breakForce
                )
                    Break(entry, joint);
            }
        }

        private void Break(JointData entry, Joint2D joint)
        {
            joint.Enabled = false;
            var at = joint.Transform.TransformPoint(new Vector3(joint.Anchor, 0));
            breakEffect.SpawnItem(at, Player.Transform);
            onBreak?.Invoke(entry, at);
            if (Connections is not null)
                Fire(Outputs.Broken, at);
        }

        private static ExposedList<int> KeysOf<T>(Dictionary<int, T> table)
        {
            var keys = TemporaryKeys.Value;
            keys.Clear();
            foreach (var key in table.Keys)
                keys.Add(key);
            return keys;
        }
    }
}
