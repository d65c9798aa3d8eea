namespace Vantor.Core.Components;

/// <summary>Plays one of its clips when logic asks: inputs 0 to 255 name a clip, those above are commands.</summary>
public sealed class AudioClipPlayerComponent : ComponentDefinition<AudioClipPlayerComponent.Data>
{
    public const int c_maxClipCount = 256;

    /// <summary>Any input below <see cref="c_maxClipCount"/> plays that clip.</summary>
    public static class Inputs
    {
        public const int Stop = c_maxClipCount;

        /// <summary>Plays the clip whose index arrives.</summary>
        [Takes(typeof(int))]
        public const int PlayGiven = c_maxClipCount + 1;
        public const int PlayRandom = c_maxClipCount + 2;

        public static int Play(int clip) => clip;
    }

    [Serializable]
    public sealed class Data : BaseComponent, IChild
    {
        /// <summary>The sound source to copy; without one a plain source is made.</summary>
        public SoundSource? _audioSourceRes;

        public AudioClip[] clips = [];

        /// <summary>The clip played at start; -1 plays none.</summary>
        public int playOnStart = -1;

        public ElementReference _parent = -1;

        [Transient]
        private SoundSource? _instance;

        [Transient]
        private bool _reportedMissing;

        [Transient]
        private string _where = "An AudioClipPlayerComponent";

        public ElementReference Parent
        {
            get => _parent;
            set => _parent = value;
        }

        public SoundSource? Source => _instance;

        protected override void AddPorts(ComponentPorts ports) =>
            ports.Inputs.AddRun(nameof(Inputs.Play), 0, Math.Min(clips.Length, c_maxClipCount), "clips");

        public override void Start(InitArgs initData)
        {
            _where =
                $"Level '{initData.player.LevelName}': the AudioClipPlayerComponent (component {initData.componentId})";
            if (_audioSourceRes is null)
            {
                var holder = Scene.Spawn("audio").Transform;
                holder.SetParent(initData.parentTr, keepWorldPose: false);
                _instance = holder.SceneObject.Add<SoundSource>(source => source.PlayOnActivate = false);
            }
            else
                _instance = _audioSourceRes.Instantiate(initData.parentTr);
            _instance.Transform.LocalPosition = position;
            if (playOnStart >= 0)
                Play(playOnStart);
        }

        /// <summary>Replaces what the source plays with the clip.</summary>
        /// <summary>Plays a clip; an index past the clips plays nothing and is named once.</summary>
        public void Play(int index)
        {
            if ((uint)index >= (uint)clips.Length)
            {
                if (!_reportedMissing)
                    Log.Warning($"{_where} has no clip {index}: it holds {clips.Length}; nothing plays.");
                _reportedMissing = true;
                return;
            }
            _instance!.Clip = clips[index];
            _instance.Play();
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case Inputs.Stop:
                    _instance?.Stop();
                    break;
                case Inputs.PlayGiven when PortValue.TryRead(this, index, input, out int clip):
                    Play(clip);
                    break;
                case Inputs.PlayGiven:
                    break;
                case Inputs.PlayRandom:
                    Play(Rng.Range(0, clips.Length));
                    break;
                default:
                    Play(index);
                    break;
            }
            return null;
        }
    }
}
