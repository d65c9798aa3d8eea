namespace Vantor.Platformer.Character;

public sealed partial class DecoyModuleData
{
    /// <summary>One character's decoy cast, made by the data for that character.</summary>
    public sealed class Module : DataAsset, IStateModule
    {
        public CharacterMappings? mappings;
        public DecoyModuleData data = null!;

        private AnimationSpliter.Updater _updater;

        private Character2D? _decoy;

        private float _spawnTime = float.NegativeInfinity;

        private ReusableReference _effect;

        public int ActionCount => 1;

        // The caster, by which the data's faults are named; the module is made for one character.
        private string _owner = "";

        /// <summary>The last decoy's time is over, so another may be cast.</summary>
        public bool Expired => _spawnTime + Duration < Clock.FixedTime;

        private float Duration => Read(nameof(data.duration), data.duration, DefaultDuration, above0: true);

        public Character2D? Decoy => _decoy.OrNull();

        public bool TryEnable(Character2D character, ref CharacterInput.Button button, int actionIndex)
        {
            _owner = character.SceneObject.Path;
            if (!Expired)
                return false;
            EnsureDecoy(character);
            if (CastSplitter(out var track) is not { } splitter)
                return false;
            splitter.Start(track, character.Animation, ref _updater, 0);
            return true;
        }

        public bool UpdateModule(Character2D character, ref CharacterInput.Button button, ref Character2D.State state)
        {
            if (
                CastSplitter(out _) is not { } splitter
                || !splitter.Update(character.Animation, ref _updater, out var changed)
            )
                return false;
            state.walkMode = WalkMode.NoAnimation;
            character.Input.MoveInput = character.Input.MoveInput with { X = 0 };
            if (changed && _updater.currentIndex == 1)
                Release(character);
            return true;
        }

        /// <summary>A cast cut short before its release spawns nothing and leaves the cool-down free.</summary>
        public void Interrupted(Character2D character) { }

        /// <summary>A module attached to a character makes its decoy afresh.</summary>
        public void Attached(Character2D character) => DestroyDecoy();

        public void Deattached()
        {
            mappings = null;
            DestroyDecoy();
        }

        private AnimationSpliter? CastSplitter(out int track)
        {
            track = -1;
            return mappings?.GetAnimation(this, data.castDurations, out track);
        }

        private void Release(Character2D caster)
        {
            // Starting the cast through the character attaches the module, which destroys the decoy just made.
            var decoy = EnsureDecoy(caster);
            decoy.Active = true;
            decoy.Reset(caster.GameSetup, caster.Team);
            decoy.Position = caster.Position;
            _spawnTime = Clock.FixedTime;
            decoy.ActionManager.DoTimedAction(Duration, null, TryDisable, decoy);
            _effect = data._spawnEffect;
            EffectSpawn.At(ref _effect, caster.PhysicalCenter, caster.Transform.Parent);
            decoy.Direction = caster.Direction;
            var x = caster.Direction < 0 ? -data.spawnVelocity.X : data.spawnVelocity.X;
            caster.CurrentVelocity = new Vector3(x, data.spawnVelocity.Y, 0);
            caster.JumpStart(0.2f);
        }

        // Only a decoy whose time ran out vanishes: a reset stops the action without completing it.
        private void TryDisable(object? decoyObject, bool completed)
        {
            if (!completed || decoyObject is not Character2D decoy || !decoy.IsAlive())
                return;
            EffectSpawn.At(ref _effect, decoy.PhysicalCenter, decoy.Transform.Parent);
            decoy.Active = false;
        }

        private Character2D EnsureDecoy(Character2D caster)
        {
            if (_decoy.IsAlive())
                return _decoy;
            _owner = caster.SceneObject.Path;
            var (health, attack) = (
                Read(nameof(data.defansMultiplayer), data.defansMultiplayer, 1, above0: true),
                Read(nameof(data.attackMultiplayer), data.attackMultiplayer, 1, above0: false)
            );
            var decoy = caster.Instantiate(caster.Transform.Parent);
            decoy.Active = false;
            var controls = decoy.ControlModules;
            if (data.aiControlModuleIndex >= 0 && data.aiControlModuleIndex < controls.Count)
                controls.Required(data.aiControlModuleIndex).Enabled = true;
            else if (data.FirstNamed(_owner, nameof(data.aiControlModuleIndex)))
                Log.Error(
                    $"{_owner}: the decoy data '{data.Name}' has aiControlModuleIndex {data.aiControlModuleIndex}, but "
                        + $"the character's control modules are {(controls.Count == 0 ? "none" : $"0 to {controls.Count - 1}")}; "
                        + "no module is switched on for the decoy."
                );
            decoy.MaxHealth = caster.MaxHealth * health;
            foreach (var mapping in decoy.States)
            {
                if (mapping.Module is not AAttackModule attackModule)
                    continue;
                for (var i = 0; i < attackModule.DamageCount; i++)
                    attackModule.SetDamage(i, attackModule.GetDamage(i) * attack);
            }
            return _decoy = decoy;
        }

        // The data may change at any time, so it is read where used: a value no decoy can take is named once, and the
        // default stands in.
        private float Read(string field, float value, float fallback, bool above0)
        {
            if (float.IsFinite(value) && (above0 ? value > 0 : value >= 0))
                return value;
            if (data.FirstNamed(_owner, field))
                Log.Error(
                    $"{_owner}: the decoy data '{data.Name}' has {field} {value}, where it takes a finite number "
                        + $"{(above0 ? "above 0" : "of 0 or more")}; it uses {fallback} until that is set right."
                );
            return fallback;
        }

        private void DestroyDecoy()
        {
            if (_decoy.IsAlive())
                _decoy.SceneObject.Destroy();
            _decoy = null;
        }
    }
}
