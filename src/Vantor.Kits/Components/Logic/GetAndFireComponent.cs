namespace Vantor.Core.Components;

/// <summary>Asks output 0 for a value and fires the answer on output 1.</summary>
public sealed class GetAndFireComponent : ComponentDefinition<GetAndFireComponent.Data>
{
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

        public void Trigger() => Fire(1, Fire(0));

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            if (index == 0)
                Trigger();
            return null;
        }
    }
}
