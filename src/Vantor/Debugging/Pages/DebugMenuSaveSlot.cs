/*
 * Manages save files through the save manager, which reports back through callbacks. Listing,
 * renaming and deleting start the pending animation, and an error callback or a finished listing
 * ends it. The list is read when the page is activated and again shortly after a rename or a
 * delete. Switching slots records the new name in the context and quits, as does deleting the
 * current save.
 */
using System.Globalization;

namespace Vantor;

/// <summary>Lists, creates, renames and deletes save files. Switching to another one quits the game.</summary>
public sealed class DebugMenuSaveSlot : Component, IDebugMenuExtension
{
    private const float RereadDelay = 0.5f;

    public Label errorLabel = null!;
    public SceneObject createParent = null!;
    public TextInput createInputField = null!;
    public Button createButton = null!;
    public Dropdown dropdown = null!;
    public Button changeButton = null!;
    public Button updateSlotListBtn = null!;
    public TextInput renameInputField = null!;
    public Button renameButton = null!;
    public Button deleteButton = null!;
    public Label currentSaveText = null!;
    public string currentSaveTextFormat = "Current Save: {0}";
    public Animator animator = null!;
    public int defaultAnimState;
    public int pendingAnimState;
    public int errorAnimState;

    private BaseGameContext _context = null!;

    /// <summary>
    /// An empty list or a selection outside it gives an empty name, which CheckName turns down.
    /// </summary>
    public string CurrentSelectedSaveSlot => dropdown.Options.ElementAtOrDefault(dropdown.Value) ?? "";

    private GameProgressData Scheduler => _context.BaseGameProgress;

    public void Init(DebugMenu menu)
    {
        _context = menu.Context;
        // Creating a slot is the same call as switching to one, only with a typed name; no file is
        // made here.
        createButton.Clicked.Add(() => ChangeSlot(createInputField.Text));
        changeButton.Clicked.Add(() => ChangeSlot(CurrentSelectedSaveSlot));
        renameButton.Clicked.Add(() => Rename(CurrentSelectedSaveSlot, renameInputField.Text));
        deleteButton.Clicked.Add(() => Delete(CurrentSelectedSaveSlot));
        updateSlotListBtn.Clicked.Add(UpdateSaveFileList);
    }

    public void UpdateSaveFileList()
    {
        animator.Play(pendingAnimState);
        currentSaveText.Text = string.Format(
            CultureInfo.InvariantCulture,
            currentSaveTextFormat,
            _context.SaveFileName
        );
        Scheduler.SaveManager.GetAllSaveFiles(OnSaveFilesGot, OnErrorMet);
    }

    public void ChangeSlot(string name)
    {
        name = name.Trim();
        if (!CheckName(name))
            return;
        _context.SaveFileName = name;
        DebugMenuDebugging.CancelSaveAndRestartGame(_context);
    }

    public void Rename(string oldName, string newName)
    {
        newName = newName.Trim();
        if (!CheckName(newName) || !CheckName(oldName))
            return;
        // The names compared are those of the last listing. The match is case-sensitive, and it
        // also stops a rename of a listed file to its own name.
        if (dropdown.Options.Contains(newName))
        {
            Log.Error("Save file name already exists!");
            return;
        }

        animator.Play(pendingAnimState);
        // Saving first means that, if the current slot is the one renamed, its file already holds
        // the latest progress.
        Scheduler.SaveImmediately();
        Scheduler.SaveManager.RenameSaveFile(oldName, newName, () => OnRenamed(oldName, newName), OnError);
    }

    public void Delete(string name)
    {
        if (!CheckName(name))
            return;
        animator.Play(pendingAnimState);
        Scheduler.SaveManager.DeleteSaveAsync(name, () => OnDeleted(name), OnError);
    }

    protected override void OnActivate() => UpdateSaveFileList();

    /// <summary>
    /// True only for a usable name. An empty name is just logged, while an invalid one is shown on
    /// the page with the error animation.
    /// </summary>
    private bool CheckName(string name)
    {
        if (name.Length == 0)
            Log.Error("Save file name can not be null or empty!");
        else if (!DiskSaveManager.IsValidFileName(name))
            OnError("Use a plain file name that does not end in \"_bak\".");
        else
            return true;
        return false;
    }

    private void OnSaveFilesGot(List<string> files)
    {
        dropdown.SetOptions(files);
        // Creation is offered only below the limit: with a maximum of 5 slots, four files show the
        // controls and five hide them.
        createParent.SetActive(files.Count < Scheduler.SaveManager.MaxSaveSlotCount);
        if (files.IndexOf(_context.SaveFileName) is >= 0 and var current)
            dropdown.Value = current;
        animator.Play(defaultAnimState);
    }

    public void OnErrorMet(string message) => OnError(message);

    public void OnError(string message)
    {
        errorLabel.Text = message;
        animator.Play(errorAnimState);
    }

    private void OnRenamed(string oldName, string newName)
    {
        // The context has to follow the rename, or it would go on naming a file that has moved.
        if (_context.SaveFileName == oldName)
            _context.SaveFileName = newName;
        RereadSoon().Forget();
    }

    private void OnDeleted(string name)
    {
        if (name != _context.SaveFileName)
        {
            RereadSoon().Forget();
            return;
        }

        // Quitting saves once more, which would bring the file back.
        Scheduler.StopWriting();
        // The game needs another save to move to: the first listed name other than the deleted
        // one, or the default name if there is none. With A and B listed, deleting A switches to B
        // and quits.
        ChangeSlot(dropdown.Options.FirstOrDefault(other => other != name) ?? _context.defaultSaveFileName);
    }

    /// <summary>
    /// The wait is tied to the teardown token, so that a page torn down during the delay does not
    /// read the list.
    /// </summary>
    private async Task RereadSoon()
    {
        if (!await Wait.RealSeconds(RereadDelay, TeardownToken).Quietly())
            UpdateSaveFileList();
    }
}
