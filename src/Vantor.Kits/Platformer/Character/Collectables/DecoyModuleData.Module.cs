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

        /// <summary>The last decoy's time is over, so another may be cast.</summary>
        public bool Expired => _spawnTime + data.duration < Clock.FixedTime;

        public Character2D? Decoy => _decoy.OrNull();

        public bool TryEnable(Character2D character, ref CharacterInput.Button button, int actionIndex)
        {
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
            decoy.ActionManager.DoTimedAction(data.duration, null, TryDisable, decoy);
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
            var decoy = caster.Instantiate(caster.Transform.Parent);
            decoy.Active = false;
            decoy.ControlModules.Required(data.aiControlModuleIndex).Enabled = true;
            decoy.MaxHealth = caster.MaxHealth * data.defansMultiplayer;
            foreach (var mapping in decoy.States)
            {
                if (mapping.Module is not AAttackModule attack)
                    continue;
                for (var i = 0; i < attack.DamageCount; i++)
                    attack.SetDamage(i, attack.GetDamage(i) * data.attackMultiplayer);
            }
            return _decoy = decoy;
        }

        private void DestroyDecoy()
        {
            if (_decoy.IsAlive())
                _decoy.SceneObject.Destroy();
            _decoy = null;
        }
    }
}
