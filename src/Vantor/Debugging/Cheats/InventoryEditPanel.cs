/*
 * Counts, adds and removes entries of a saved list that equal one wanted entry, built from the
 * item picked in the dropdown and the integers typed into the inputs. UpdateUI binds the list,
 * then gives the base panel a SetSource for the name and options; the counts come from the list,
 * because GetCount and SetCount are overridden. OnBegin ties the inputs to payload fields by
 * reflection, and a valid new input refreshes the base panel, which counts again.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Vantor.Secret;

namespace Vantor.InventorySystem;

/// <summary>Shows or sets how many entries of exactly one item and payload a saved list holds.</summary>
public class InventoryEditPanel<T> : AInventoryEditPanel
    where T : unmanaged
{
    public IntParam[] intParams = [];

    private ItemList<T>? _list;
    private bool _initialized;

    public override void UpdateUI(BaseGameContext context, ItemSet set, string? suffix)
    {
        if (_list is null || _list.set != set || _list.suffix != suffix)
            _list = new ItemList<T>(context, persistent: true, set, suffix, initialize: true);
        // Comes after the list is bound, because the base refreshes at once and so calls GetCount,
        // which reads the list.
        UpdateUI(context, new SecretItemSetMenu.SetSource(context, set));
    }

    public override int GetCount(int key)
    {
        if (_list is null)
            return 0;
        var wanted = EntryAt(_list.set, key);
        int count = 0;
        // Fields that are not integers keep their default in the wanted payload, so an entry must
        // match on those too.
        for (var entries = _list.GetAllItems(); entries.MoveNext(); )
            if (entries.Current.itemId == wanted.itemId && entries.Current.item.Equals(wanted.item))
                count++;
        return count;
    }

    public override void SetCount(int key, int count)
    {
        if (_list is null)
            return;
        var entry = EntryAt(_list.set, key);
        int current = GetCount(key);
        // At most one of the two loops runs: going from 5 to 2 removes three entries, from 2 to 5
        // adds three. A failed removal ends the first loop early.
        while (current > count && _list.TryRemove(entry))
            current--;
        for (; current < count; current++)
            _list.AddItem(entry);
    }

    /// <summary>Ties each integer field of the payload to the input of the same name, once.</summary>
    public void EnsureInit()
    {
        if (_initialized)
            return;
        // A second pass would add the change handler to the inputs again.
        _initialized = true;
        foreach (var field in FindIntFields())
            if (TryFindIntParam(field.Name, out var param))
                param.Initialize(this, field);
    }

    public static IEnumerable<FieldInfo> FindIntFields() =>
        typeof(T)
            .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(field => field.FieldType == typeof(int));

    public bool TryFindIntParam(string fieldName, [NotNullWhen(true)] out IntParam? param)
    {
        param = Array.Find(intParams, candidate => candidate.fieldName == fieldName);
        return param is not null;
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        EnsureInit();
    }

    private Entry<T> EntryAt(ItemSet set, int position)
    {
        // Boxed once, so that the reflective writes all land in the same object; passing a T would
        // box a fresh copy per call and lose the value.
        object payload = default(T);
        foreach (var param in intParams)
            param.UpdateData(payload);
        return new Entry<T>(set.items.IndexToKey(position), (T)payload);
    }

    /// <summary>An input for one integer field of the payload.</summary>
    public sealed class IntParam
    {
        public TextInput? input;
        public string fieldName = "";
        public Label? label;

        private FieldInfo? _field;
        private ItemEditPanel? _panel;

        public int Value { get; private set; }

        internal void Initialize(ItemEditPanel panel, FieldInfo field)
        {
            (_panel, _field) = (panel, field);
            input?.ValueChanged.Add(OnValueChanged);
        }

        /// <summary>
        /// Does nothing for an input whose name matched no integer field.
        /// </summary>
        internal void UpdateData(object boxedPayload) => _field?.SetValue(boxedPayload, Value);

        private void OnValueChanged(string text)
        {
            // Text that is not an integer leaves Value alone and is replaced by the last accepted
            // number, 0 at first.
            if (input!.TryGetInt(out int value))
            {
                Value = value;
                _panel!.Refresh();
            }
            else
                input!.ShowNumber(Value);
        }
    }
}

/// <summary>The editor of lists whose entries have a level.</summary>
public sealed class InventoryEditPanel : InventoryEditPanel<LeveledItem>;
