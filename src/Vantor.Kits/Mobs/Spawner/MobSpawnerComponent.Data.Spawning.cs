using Vantor.War;

namespace Vantor.MobSystem;

public sealed partial class MobSpawnerComponent
{
    public sealed partial class Data
    {
        // Scratch space of every spawner, used and emptied within one call.
        private static readonly PerRun<List<MobCharacter>> MobsInside = new(() => []);

        public void OnMobSpawn(MobCharacter mob)
        {
            _currentCharacters.Add(mob);
            foreach (var modifier in Modifiers())
                modifier.OnMobSpawn(characterTemplate!, mob);
        }

        public void OnMobDespawn(MobCharacter mob)
        {
            _currentCharacters.Remove(mob);
            foreach (var modifier in Modifiers())
                modifier.OnMobDespawn(characterTemplate!, mob);
        }

        public void OnVisibilityChanged(bool visible)
        {
            if (visible == _isVisible)
                return;
            _currentRoutine.Stop();
            _isVisible = visible;
            var routines = _levelPlayer!.FixedRoutineManager;
            if (visible)
            {
                MakeUpMissingTime();
                while (_currentCharacters.Count < _persistentData.lastCount && SpawnOne()) { }
                _currentRoutine = routines.DoRoutine(VisibleRoutine);
            }
            else
            {
                RemoveMobsInside();
                if (_currentCharacters.Count > 0)
                    _currentRoutine = routines.DoRoutine(InvisibleRoutine);
            }
        }

        /// <summary>While on screen, each physics step: one more mob once a refill's time has passed.</summary>
        public void VisibleRoutine(float progress, object? data)
        {
            if (_currentCharacters.Count >= maxCount)
            {
                _lastProgress = 0;
                return;
            }
            var passed = PassedSeconds();
            _lastProgress = passed / Cooldown;
            if (passed <= spawnCooldown)
                return;
            _persistentData.lastSpawnTimeTicks = TimeTicks;
            _persistentData.lastCount = (short)Math.Min(_persistentData.lastCount + 1, maxCount);
            SpawnOne();
            _lastProgress = 0;
        }

        /// <summary>A random point of the area, turned and placed with it.</summary>
        public Vector3 PickRandomPosition()
        {
            var p = area.PickRandomPoint();
            return _cachedValues.Anchor.TransformPoint(new Vector3(p.X, 0, p.Y));
        }

        public void OnDeath(Character character)
        {
            character.onDeath = null;
            if (character.Get<MobCharacter>() is { } mob)
                OnMobDespawn(mob);
            if (_persistentData.lastCount >= maxCount)
                _persistentData.lastSpawnTimeTicks = TimeTicks;
            _persistentData.lastCount = (short)Math.Max(_persistentData.lastCount - 1, 0);
            SaveRecord();
        }

        // Off screen, each physics step: the mobs that walk back into the box go too.
        private void InvisibleRoutine(float progress, object? data)
        {
            RemoveMobsInside();
            if (_currentCharacters.Count == 0)
                _currentRoutine.Stop();
        }

        // Read where used, as it may change at any time. Of 0 or less, or of no number, the spawner refills at every
        // step, which is no refill time: named once, and taken as it is.
        private float Cooldown
        {
            get
            {
                if (!(spawnCooldown > 0 && float.IsFinite(spawnCooldown)) && !_cooldownNamed)
                {
                    _cooldownNamed = true;
                    Log.Warning(
                        $"Level '{_levelPlayer?.LevelName}': the MobSpawnerComponent at {position} has a spawnCooldown "
                            + $"of {spawnCooldown}, where it takes a finite number of seconds above 0; it refills at "
                            + "every step."
                    );
                }
                return spawnCooldown;
            }
        }

        /// <summary>Owes the refills that fell due while nobody looked.</summary>
        private void MakeUpMissingTime()
        {
            var due = (int)MathF.Floor(PassedSeconds() / Cooldown);
            var n = Math.Clamp(due, 0, Math.Max(maxCount - _persistentData.lastCount, 0));
            if (n == 0)
                return;
            _persistentData.lastSpawnTimeTicks += (long)((double)n * spawnCooldown * TicksPerSecond);
            _persistentData.lastCount += (short)n;
        }

        /// <summary>
        /// Seconds since the refill began. A clock set back would make them negative and put the refill's start in
        /// the future; the refill then starts again from now.
        /// </summary>
        private float PassedSeconds()
        {
            var now = TimeTicks;
            if (_persistentData.lastSpawnTimeTicks > now)
                _persistentData.lastSpawnTimeTicks = now;
            return _persistentData.GetPassedSeconds(now);
        }

        /// <summary>Takes away, without a death of their own, the mobs standing in the box; they are still owed.</summary>
        private void RemoveMobsInside()
        {
            var bounds = Bounds;
            var inside = MobsInside.Value;
            foreach (var mob in _currentCharacters)
            {
                var place = mob.Character.Position with { Y = bounds.Center.Y };
                if (bounds.Contains(place))
                    inside.Add(mob);
            }
            foreach (var mob in inside)
            {
                OnMobDespawn(mob);
                mob.Character.onDeath -= OnDeath;
                mob.Character.Die(animation: false);
            }
            inside.Clear();
        }

        private bool SpawnOne()
        {
            if (_system is null || characterTemplate is null)
                return false;
            var pose = new Pose(PickRandomPosition(), Quaternion.AngleAxis(Rng.Range(0f, 360f), Vector3.Up));
            var mob = _system.Create(characterTemplate, pose, team, characterFeatures, revive: true);
            mob.OwnArea = new Area2D(area, _cachedValues.Anchor.Position);
            OnMobSpawn(mob);
            mob.Character.onDeath -= OnDeath;
            mob.Character.onDeath += OnDeath;
            return true;
        }

        private IEnumerable<IMobModifier> Modifiers()
        {
            if (mobModifiers is null)
                yield break;
            for (var i = 0; i < mobModifiers.Length; i++)
            {
                if (mobModifiers[i].Value is { } modifier)
                    yield return modifier;
            }
        }
    }
}
