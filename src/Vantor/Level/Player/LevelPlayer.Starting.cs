namespace Vantor;

public partial class LevelPlayer
{
    /// <summary>Starts a piece's components, parents first, with its roots moved and turned into place.</summary>
    public void InitComponents(Piece root, Vector3 offset, Quaternion rotation, Dictionary<int, BaseComponent> rootComp)
    {
        var initArgs = new BaseComponent.InitArgs
        {
            components = rootComp,
            parentTr = Transform,
            player = this,
        };
        var place = root == level ? $"level '{LevelName}'" : $"piece '{root.Name}' of level '{LevelName}'";
        var parameters = new StartParams(initArgs, new bool[root.Components.Capacity], offset, rotation, place);
        var chain = new List<int>();
        foreach (var id in ComponentIds(root))
            StartElement(id, parameters, chain);
    }

    // Parents first. The chain of parents not yet started is walked up into a list and started from its top, rather
    // than by a call for each link: a chain as long as a stored level can hold would overflow the stack. A chain that
    // leads back into itself has no top: its last link starts as a root, named once.
    private void StartElement(int index, in StartParams parameters, List<int> chain)
    {
        chain.Clear();
        var components = parameters.InitArgs.components;
        var (at, top) = (index, false);
        while (!parameters.Started[at])
        {
            parameters.Started[at] = true;
            chain.Add(at);
            top =
                components[at] is not IChild child
                || !parameters.InitArgs.TryGetComponent<IParent>(child.Parent, out _);
            if (top)
                break;
            at = ((IChild)components[at]).Parent;
        }
        var loop = !top && chain.Contains(at);
        if (loop)
            Log.Error(
                $"Level '{LevelName}': the parents of component {index} lead back to it ({string.Join(" -> ", chain)} -> "
                    + $"{at}); component {chain[^1]} starts at the level's root."
            );
        for (var i = chain.Count - 1; i >= 0; i--)
            StartOne(chain[i], parameters, asRoot: loop && i == chain.Count - 1);
    }

    private void StartOne(int index, in StartParams parameters, bool asRoot)
    {
        var args = parameters.InitArgs;
        var component = args.components[index];
        if (!asRoot && component is IChild child && args.TryGetComponent<IParent>(child.Parent, out var parent))
            args.parentTr = parent.Transform;
        else
        {
            component.position = parameters.Offset + parameters.Rotation * component.position;
            if (component is IRotationOwner rotated)
                rotated.Rotation = parameters.Rotation * rotated.Rotation;
        }

        args.id = _components.Count;
        args.componentId = index;
        _components.Add(component);
        StartLogged(component, args, parameters.Place);
    }

    private void StartLogged(BaseComponent component, BaseComponent.InitArgs args, string place)
    {
        component.MarkStarted(LevelName, args.componentId);
        try
        {
            component.Start(args);
        }
        catch (Exception exception) when (!ReferenceEquals(exception, StartFault))
        {
            // One entry says it all; a piece that holds the component, and the frame that started the level, pass
            // the same exception on without a line of their own.
            StartFault = exception;
            Log.Write(
                new LogEntry(
                    LogLevel.Error,
                    $"Exception on component start ({component.GetType().FullName} id: {args.componentId} pos:"
                        + $"{component.position}) in {place}: {exception.GetType().Name}: "
                        + $"{exception.Message} The components after it do not start, and the level's start is not "
                        + $"announced.\n{exception.StackTrace}",
                    exception
                )
            );
            throw;
        }
    }

    private readonly record struct StartParams(
        BaseComponent.InitArgs InitArgs,
        bool[] Started,
        Vector3 Offset,
        Quaternion Rotation,
        string Place
    );
}
