namespace Vantor.Art;

/// <summary>Modifiers that set a widget moving. They all run on real time, so a paused game keeps its menus alive.</summary>
public static class Motions
{
    extension<T>(T widget)
        where T : SceneMember
    {
        /// <summary>Plays a clip whenever the widget appears.</summary>
        public T Playing(MotionClip clip) =>
            widget.With(
                new ClipPlayer
                {
                    Clips = [clip],
                    PlayOnActivate = true,
                    TimeSource = TimeSource.Unscaled,
                }
            );

        public T Pulse(float growth = 0.06f, float seconds = 1.1f) =>
            widget.Playing(Motion("Pulse").Scale("", (0, 1), (seconds / 2, 1 + growth), (seconds, 1)).Looping());

        public T Bob(float height = 6, float seconds = 1.8f) =>
            widget.Playing(Motion("Bob").MoveY("", (0, 0), (seconds / 2, height), (seconds, 0)).Looping());

        public T Spin(float seconds = 12) =>
            widget.Playing(Motion("Spin").Spin("", new Vector3(0, 0, -360), seconds).Looping());

        /// <summary>A short shake every few seconds, for something that wants a tap.</summary>
        public T Wiggle(float degrees = 9) =>
            widget.Playing(
                Motion("Wiggle", 2.4f)
                    .TurnZ("", (0, 0), (0.1f, degrees), (0.22f, -degrees), (0.34f, degrees / 2), (0.46f, 0))
                    .Looping()
            );

        public T PopIn(float delay = 0) => widget.Playing(Pop("PopIn", "", delay));

        /// <summary>Gives it an animator that shows a clip for as long as a flag is set.</summary>
        public T Selectable(out Animator animator, out int flag, MotionClip selected)
        {
            flag = StateHash.Of(selected.Name);
            var graph = new StateGraph(widget.Whole().Name, Motion("Resting"), selected)
                .Transition("Resting", selected.Name, When.On(selected.Name))
                .Transition(selected.Name, "Resting", When.Off(selected.Name));
            return widget.Animated(out animator, graph);
        }

        /// <summary>Gives it an animator with a state for each clip, starting in the first.</summary>
        public T Animated(params IEnumerable<MotionClip> states) => widget.Animated(out _, states);

        public T Animated(out Animator animator, params IEnumerable<MotionClip> states) =>
            widget.Animated(out animator, new StateGraph(widget.Whole().Name, states));

        public T Animated(out Animator animator, StateGraph graph)
        {
            animator = widget.Whole().Add(new Animator { Graph = graph, TimeSource = TimeSource.Unscaled });
            return widget;
        }
    }

    extension<T>(T view)
        where T : UIStates
    {
        /// <summary>The states that the view's code picks by index.</summary>
        public T States(params MotionClip[] states)
        {
            view.states = Hashes(states);
            return view.Animated(out view.animator, states);
        }
    }

    extension<T>(T item)
        where T : UIItem
    {
        /// <summary>The item's extra animations, on a layer above its states. Call it after <c>States</c>.</summary>
        public T ExtraStates(params MotionClip[] states)
        {
            if (item.animator is null)
                item.States(Motion("Rest"));
            var graph = item.animator!.Graph.Layer();
            foreach (var state in states)
                graph.State(state);
            (item.extraAnimLayer, item.extraAnims) = (graph.LayerCount - 1, Hashes(states));
            return item;
        }
    }

    private static int[] Hashes(MotionClip[] states) => [.. states.Select(state => StateHash.Of(state.Name))];
}
