namespace Vantor.Core.Components;

/// <summary>Asks output 0 for a value and fires the answer on output 1.</summary>
public sealed class GetAndFireComponent : ComponentDefinition<GetAndFireComponent.Data>
{
    public static class Inputs
    {
        public const int Fire = 0;
    }

    public static class Outputs
    {
        /// <summary>Asked for the value, with no parameter.</summary>
        public const int Query = 0;

        /// <summary>Carries the answer.</summary>
        public const int Value = 1;
    }

    [Serializable]
    public sealed class Data : LogicComponentData
    {
        public bool triggerAtStart;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            if (triggerAtStart)
                Player.FixedRoutineManager.DoAction((_, _) => Trigger());
        }

        public void Trigger() => Fire(Outputs.Value, Fire(Outputs.Query));

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            if (index == Inputs.Fire)
                Trigger();
            return null;
        }
    }
}
