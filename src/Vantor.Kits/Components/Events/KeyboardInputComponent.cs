namespace Vantor.Core.Components;

/// <summary>Fires output i in the frame in which the key of its i-th event goes down.</summary>
public sealed class KeyboardInputComponent : ComponentDefinition<KeyboardInputComponent.Data>
{
    public static class Outputs
    {
        /// <summary>Fires when the key of event i goes down.</summary>
        public static int Key(int eventIndex) => eventIndex;
    }

    [Serializable]
    public struct KeyEvent
    {
        public Key key;
    }

    [Serializable]
    public sealed class Data : LogicComponentData
    {
        public KeyEvent[] events = [];

        protected override void AddPorts(ComponentPorts ports) =>
            ports.Outputs.AddRun(nameof(Outputs.Key), 0, events.Length, "key events");

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            Player.RoutineManager.DoRoutine((_, _) => Poll());
        }

        private void Poll()
        {
            for (var i = 0; i < events.Length; i++)
            {
                if (Input.WasKeyPressed(events[i].key))
                    Fire(Outputs.Key(i));
            }
        }
    }
}
