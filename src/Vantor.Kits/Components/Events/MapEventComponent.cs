namespace Vantor.Core.Components;

/// <summary>Fires output 0 once, shortly after the level starts.</summary>
public sealed class MapEventComponent : ComponentDefinition<MapEventComponent.Data>
{
    public static class Outputs
    {
        public const int Started = 0;
    }

    [Serializable]
    public sealed class Data : LogicComponentData
    {
        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            if (!HasConnection(Outputs.Started))
                return;
            // Just over one step, so that every component has had its own first step: it fires at the second.
            Player.FixedRoutineManager.DoAction((_, _) => Fire(Outputs.Started), Clock.FixedDelta + 0.001f);
        }
    }
}
