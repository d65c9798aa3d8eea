namespace Vantor.Core.Components;

/// <summary>Plays one of its clips when logic asks: inputs 0 to 255 name a clip, those above are commands.</summary>
public sealed class AudioClipPlayerComponent : ComponentDefinition<AudioClipPlayerComponent.Data>
{
    public const int c_maxClipCount = 256;

    [Serializable]
    public sealed class Data : BaseComponent, IChild
    {
        private const int StopInput = c_maxClipCount;
        private const int PlayGivenInput = c_maxClipCount + 1;
        private const int PlayRandomInput = c_maxClipCount + 2;

        /// <summary>The sound source to copy; without one a plain source is made.</summary>
        public SoundSource? _audioSourceRes;

        public AudioClip[] clips = [];

        /// <summary>The clip played at start; -1 plays none.</summary>
        public int playOnStart = -1;

        public ElementReference _parent = -1;

        [Transient]
        private SoundSource? _instance;

        public ElementReference Parent
        {
            get => _parent;
            set => _parent = value;
        }

        public SoundSource? Source => _instance;

        public override void Start(InitArgs initData)
        {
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
        public void Play(int index)
        {
            _instance!.Clip = clips[index];
            _instance.Play();
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case StopInput:
                    _instance?.Stop();
                    break;
                case PlayGivenInput:
                    Play((int)(float)input!);
                    break;
                case PlayRandomInput:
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
