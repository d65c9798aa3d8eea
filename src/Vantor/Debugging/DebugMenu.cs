namespace Vantor;

/// <summary>The developer's control panel: it pauses the game and shows its pages.</summary>
public sealed class DebugMenu : HiddenMenu
{
    public Label commit = null!;

    /// <summary>Holds everything visible; active exactly while the menu is open.</summary>
    public SceneObject parent = null!;

    public new GameContext Context => (GameContext)base.Context;

    protected override bool IsVisible
    {
        get => parent.ActiveSelf;
        set => parent.SetActive(value);
    }

    protected override void InitExtensions()
    {
        foreach (var page in extensions.OfType<IDebugMenuExtension>())
            page.Init(this);
        commit.Text = GitCommitVersion.CommitVersion;
    }

    protected override void OnShown()
    {
        Clock.Scale = 0;
        UIInput.Enabled = true;
    }

    protected override void OnHidden() => Clock.Scale = TimeScaleManager.DefaultTimeScale;
}
