using Vantor.IdleGame;

namespace Vantor.VuvorIdovudEveze.LevelEnergySystem;

/// <summary>
/// Energy that playing a level costs and real time refills up to a maximum; both grow with the energy level. Only the
/// last energy and the moment it was saved are stored: the present energy follows from the time gone by.
/// </summary>
public class LevelEnergyModule : Component
{
    public const string c_key = "level_energy";

    // The energy is kept under the save_key with this after it, the time under the save_key itself.
    internal const string EnergyKeySuffix = "en";

    /// <summary>
    /// The name the save keeps a meter's energy and time under as their owner, one no studio's own feature takes, so
    /// that the game's numbers under a meter's save_key are told from the meter's, whichever run wrote them.
    /// </summary>
    public const string SaveOwner = "Vantor.VuvorIdovudEveze.LevelEnergySystem.LevelEnergyModule";

    // Why the meter keeps its energy for this run only, where its save_key holds the game's or another's numbers.
    private string? _keyRefused;

    public AGameContext? context;
    public float totalEnergy;
    public float totalEnergyPerLevel;
    public float energyFillMinute;
    public float energyFillMinutePerLevel;

    /// <summary>The item whose owned quantity is the energy level.</summary>
    public ItemSet.ItemPath levelItem;
    public string save_key = c_key;

    private string _save_enerjyKey = "";

    private DateTime _savedTime;

    private float _savedEnergy;

    private int _level;

    private bool _unkeptLevelNamed;

    /// <summary>The most energy a meter keeps: a float counts whole units one by one only up to 2^24.</summary>
    public const float MostEnergy = 1_000_000;

    // How far ahead of now a saved time may lie: a clock set back explains that much, and a refill held back longer
    // is no meter's.
    private static readonly TimeSpan MostAhead = TimeSpan.FromDays(366);

    public DateTime Now => DateTimeManager.Instance.Now;

    // The designer's values are read where they are used, as the game may change them while the meter runs: one of
    // no number or below 0 is named once and 0 stands in, as at the meter's making, where energy read NaN.
    public float MaxEnergy =>
        Tuning.Read(this, nameof(totalEnergy), totalEnergy, 0, least: 0)
        + Tuning.Read(this, nameof(totalEnergyPerLevel), totalEnergyPerLevel, 0, least: 0) * Level;

    public float EnergyPerMinute =>
        Tuning.Read(this, nameof(energyFillMinute), energyFillMinute, 0, least: 0)
        + Tuning.Read(this, nameof(energyFillMinutePerLevel), energyFillMinutePerLevel, 0, least: 0) * Level;

    /// <summary>Energy above the maximum neither refills nor is cut; a clock set back refills nothing.</summary>
    public float RawEnergy
    {
        get
        {
            if (_savedEnergy >= MaxEnergy)
                return _savedEnergy;
            var minutes = Math.Max(0, (float)(Now - _savedTime).TotalMinutes);
            return MathF.Min(MaxEnergy, _savedEnergy + EnergyPerMinute * minutes);
        }
    }

    public float Energy => MathF.Floor(RawEnergy);

    /// <summary>The energy level; a new one changes the maximum and the refill from now on.</summary>
    public int Level
    {
        get => _level;
        set
        {
            if (value < 0)
                throw new ArgumentOutOfRangeException(
                    nameof(value),
                    value,
                    $"{SceneObject.Path}: the LevelEnergyModule's Level counts from 0."
                );
            // A level with nowhere to be kept reads 0 again at the next start, as a level sold would: said once. A set
            // that lacks the item was named as the meter was made.
            if (value != _level && levelItem.set is null && !_unkeptLevelNamed)
            {
                _unkeptLevelNamed = true;
                Log.Warning(
                    $"{SceneObject.Path}: the LevelEnergyModule's Level was set to {value}, but it has no levelItem to "
                        + "keep its level in, so the level lasts this run only and is 0 at the next start; give it a "
                        + "levelItem, the item whose count is the level."
                );
            }
            _level = value;
            if (!KeepsLevel || context is null)
                return;
            context.GameProgressValue.GetQuantityItemSet(levelItem.set!)[levelItem.id] = value;
            context.RequestSave();
        }
    }

    public static LevelEnergyModule? GetInstance(AGameContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (context.TryGetExtra<LevelEnergyModule>(c_key, out var module) && module.IsAlive())
            return module;
        module = context.SceneObject.Get<LevelEnergyModule>();
        if (module is not null)
            context.SetExtra(c_key, module);
        return module;
    }

    /// <summary>Spends whole units, saving the rest from now: the fraction toward the next unit is given up.</summary>
    public bool TryRemoveEnergy(float amount)
    {
        // A negative amount would grant energy through the door that spends it.
        CheckAmount(amount, nameof(amount));
        SavedTo();
        var energy = Energy;
        if (energy < amount)
        {
            NameEmpty();
            return false;
        }
        Save(energy - amount, Now);
        return true;
    }

    /// <summary>Grants energy, past the maximum if need be.</summary>
    public void AddEnergyForced(float energy)
    {
        CheckAmount(energy, nameof(energy));
        SavedTo();
        if (Energy + energy > MostEnergy)
            throw new ArgumentOutOfRangeException(
                nameof(energy),
                energy,
                $"A meter holding {Energy} keeps at most {MostEnergy}, so it takes no more than {MostEnergy - Energy}."
            );
        Save(Energy + energy, Now);
    }

    /// <summary>
    /// Stores an energy of zero to <see cref="MostEnergy"/>, counted from <paramref name="time"/>. A time ahead of now holds the refill
    /// back until then, as a clock set back does; one more than a year ahead is refused.
    /// </summary>
    public void Save(float energy, DateTime time)
    {
        CheckAmount(energy, nameof(energy));
        if (energy > MostEnergy)
            throw new ArgumentOutOfRangeException(nameof(energy), energy, $"A meter keeps at most {MostEnergy}.");
        // A destroyed meter's write would land over that of the meter that took its place.
        if (!this.IsAlive())
            throw new InvalidOperationException(
                $"{SceneObject.Path}: the LevelEnergyModule was destroyed, so its energy is neither spent nor saved; "
                    + "ask LevelEnergyModule.GetInstance for the meter that stands now."
            );
        var now = Now;
        if (time > now && time - now > MostAhead)
            throw new ArgumentOutOfRangeException(
                nameof(time),
                time,
                $"The time is more than a year after now ({now:yyyy-MM-dd HH:mm}), so the energy would not refill "
                    + "before then; energy is saved at the time it was counted, Now."
            );
        var saved = SavedTo();
        (_savedEnergy, _savedTime) = (energy, time);
        if (_keyRefused is not null)
            return;
        var progress = saved.GameProgressValue;
        progress.SetFloat(_save_enerjyKey, energy, SaveOwner);
        progress.SetLong(save_key, time.Ticks, SaveOwner);
        saved.RequestSave();
    }

    // A meter with no context reads no save and saves nothing: a spend or grant on it is refused at the call, where a
    // spend it could not pay was refused unsaid.
    private AGameContext SavedTo() =>
        context
        ?? throw new InvalidOperationException(
            $"{SceneObject.Path}: the LevelEnergyModule has no context, where its energy is saved; put it on the "
                + "game context's object, in a level, or set its context."
        );

    // A meter of no most refills nothing, so only grants pay for a play: said once, at the first play it refuses.
    private void NameEmpty()
    {
        if (MaxEnergy > 0 || _emptyNamed)
            return;
        _emptyNamed = true;
        Log.Warning(
            $"{SceneObject.Path}: the LevelEnergyModule holds at most {MaxEnergy} energy at level {Level} "
                + $"(totalEnergy {totalEnergy}, totalEnergyPerLevel {totalEnergyPerLevel}), so it refills nothing and "
                + "only a grant pays for a play."
        );
    }

    private bool _emptyNamed;

    private static void CheckAmount(float amount, string parameter)
    {
        if (!(amount >= 0) || !float.IsFinite(amount))
            throw new ArgumentOutOfRangeException(
                parameter,
                amount,
                "Energy is counted in finite amounts of 0 or more."
            );
    }

    public void InitializeCache() => context!.NotifyOnDataReady(_ => ReadSave());

    protected override void OnCreate()
    {
        // A meter inside a level keeps its energy in the save of the level's context, as a wallet there does.
        context ??= SceneObject.Get<AGameContext>() ?? LevelContext.Of(FindInParents<LevelPlayer>());
        _save_enerjyKey = save_key + EnergyKeySuffix;
        context?.SetExtra(c_key, this);
        // Before the save is read, which it is at once on a context whose data is ready: a full meter's energy read
        // from a most of no number was none.
        NameFaults();
        if (context is not null)
        {
            CheckKey(context);
            InitializeCache();
        }
    }

    // The meters that keep their energy under each key of a game: each saves its own there, so of two at once each
    // would spend and refill the other's. A key's clash is named once, by its first two meters.
    private static readonly SaveKeyClaims<LevelEnergyModule> KeptByKey = new();

    private void CheckKey(AGameContext saved)
    {
        var (earlier, first) = KeptByKey.Claim(saved, save_key, this);
        if (first)
            Log.Error(
                $"The energy meters on {earlier!.SceneObject.Path} and {SceneObject.Path} both keep their energy in the "
                    + $"save under the key '{save_key}', so each spends and refills the other's as its own; give each a "
                    + "save_key of its own, or share one meter."
            );
    }

    // The level is kept as the quantity of an item of the set; an item the set lacks keeps nothing, so the level is
    // this meter's own for the run (named as the meter is made).
    private bool KeepsLevel => levelItem.set is { } set && set.items.TryGetElement(levelItem.id, out _);

    // Designer values that no meter can mean: named once, as the meter is made.
    private void NameFaults()
    {
        if (levelItem.set is { } levels && !KeepsLevel)
            Log.Warning(
                $"{SceneObject.Path}: the LevelEnergyModule's levelItem is item {levelItem.id} of {levels.Name}, which "
                    + "has no such item, so the energy level is not saved and starts at 0 each run."
            );
        // A number of none made the energy and every spend of it none too, and one below 0 drained the meter: 0 stands
        // in for each.
        totalEnergy = Mended(nameof(totalEnergy), totalEnergy);
        totalEnergyPerLevel = Mended(nameof(totalEnergyPerLevel), totalEnergyPerLevel);
        energyFillMinute = Mended(nameof(energyFillMinute), energyFillMinute);
        energyFillMinutePerLevel = Mended(nameof(energyFillMinutePerLevel), energyFillMinutePerLevel);
    }

    private float Mended(string name, float value)
    {
        if (value >= 0 && float.IsFinite(value))
            return value;
        Log.Warning(
            $"{SceneObject.Path}: the LevelEnergyModule's {name} is {value}, where it takes a finite number of 0 or "
                + "more; 0 stands in, until that is set right."
        );
        return 0;
    }

    private void ReadSave()
    {
        var progress = context!.GameProgressValue;
        if (KeepsLevel)
            _level = progress.GetQuantityItemSet(levelItem.set)[levelItem.id];
        TakeBackFromGame(progress);
        TakeBackOwnNumbers(progress);
        // The game's numbers under the meter's keys would be read as its time and energy, and written over at the
        // first spend.
        var held =
            progress.KeptAsOtherThanNumberOf(save_key, SaveOwner, wide: true) is { } time ? (Key: save_key, Held: time)
            : progress.KeptAsOtherThanNumberOf(_save_enerjyKey, SaveOwner) is { } number
                ? (Key: _save_enerjyKey, Held: number)
            : default;
        if (held.Key is not null)
        {
            _keyRefused = held.Held;
            Log.Error(
                $"{SceneObject.Path}: the save keeps {held.Held} under '{held.Key}', which the LevelEnergyModule would "
                    + "read as its own and write over; it reads and writes nothing there and keeps its energy for this "
                    + "run only, from a full meter. Give it a save_key of its own."
            );
            (_savedTime, _savedEnergy) = (Now, MaxEnergy);
            return;
        }
        var ticks = progress.GetLong(save_key, 0);
        _savedTime =
            ticks >= 0 && ticks <= DateTime.MaxValue.Ticks
                ? new DateTime(ticks)
                : Damaged(save_key, ticks, "the time now", Now);
        var energy = progress.GetFloat(_save_enerjyKey, MaxEnergy);
        // A default of no number is the designer's, named as the meter is made.
        _savedEnergy =
            energy >= 0 && float.IsFinite(energy) || energy.Equals(MaxEnergy)
                ? energy
                : Damaged(_save_enerjyKey, energy, "a full meter's", MaxEnergy);
    }

    // The meter's time and energy of an earlier build's save that the game wrote over or took out before the meter
    // read them come back where they are a meter's.
    private void TakeBackFromGame(BaseGameProgress progress)
    {
        var reader = $"{SceneObject.Path}: the LevelEnergyModule";
        progress.TakeBackNumberFromGame(
            save_key,
            SaveOwner,
            integer: true,
            wide: true,
            ticks => ticks >= OldestTime.Ticks && ticks <= (Now + MostAhead).Ticks,
            reader,
            "the time its energy was last counted"
        );
        progress.TakeBackNumberFromGame(
            _save_enerjyKey,
            SaveOwner,
            integer: false,
            wide: false,
            bits => BitConverter.Int32BitsToSingle((int)bits) is var energy && energy >= 0 && float.IsFinite(energy),
            reader,
            "its energy"
        );
    }

    // A save written before numbers had owners keeps the meter's time and energy as the game's: a time of a date
    // since 2000, and no more ahead than a clock set back explains, beside an energy of a number of 0 or more, are the
    // meter's own. A game's count or score under the key is no such date.
    // Numbers of no known owner there, as such a save keeps them too, are written as the meter's own, so that the
    // game's write over them before the meter's first spend is refused rather than refused to the meter.
    private void TakeBackOwnNumbers(BaseGameProgress progress)
    {
        if (!progress.Has64BitValue(save_key))
            return;
        var ticks = progress.GetLong(save_key);
        bool date = ticks >= OldestTime.Ticks && ticks <= (Now + MostAhead).Ticks;
        var energy = progress.GetFloat(_save_enerjyKey, 0);
        if (!date || !(energy >= 0 && float.IsFinite(energy)))
            return;
        // Only the game's long there may be the meter's own time; another table's kind under the key is no time.
        if (progress.KeptAsOtherThanNumberOf(save_key, SaveOwner, wide: true) is not null)
        {
            progress.TakeOverNumber(save_key, SaveOwner, wide: true);
            progress.TakeOverNumber(_save_enerjyKey, SaveOwner);
        }
        else if (
            progress.Has32BitValue(_save_enerjyKey)
            && progress.KeptAsOtherThanNumberOf(_save_enerjyKey, SaveOwner) is null
        )
        {
            progress.SetLong(save_key, ticks, SaveOwner);
            progress.SetFloat(_save_enerjyKey, energy, SaveOwner);
        }
    }

    private static readonly DateTime OldestTime = new(2000, 1, 1);

    // A saved value no meter writes, named once: a time counts from now, an energy is a fresh meter's.
    private T Damaged<T>(string key, object saved, string taken, T value)
    {
        Log.Warning(
            $"{SceneObject.Path}: the LevelEnergyModule's save holds {saved} under '{key}', which no meter saves; it "
                + $"takes {taken}, {value}, instead."
        );
        return value;
    }
}
