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
        var parameters = new StartParams(initArgs, new bool[root.Components.Capacity], offset, rotation);
        foreach (var id in ComponentIds(root))
            StartElement(id, parameters);
    }

    private void StartElement(int index, in StartParams parameters)
    {
        if (parameters.Started[index])
            return;
        parameters.Started[index] = true;

        var args = parameters.InitArgs;
        var component = args.components[index];
        if (component is IChild child && args.TryGetComponent<IParent>(child.Parent, out var parent))
        {
            StartElement(child.Parent, parameters);
            args.parentTr = parent.Transform;
        }
        else
        {
            component.position = parameters.Offset + parameters.Rotation * component.position;
            if (component is IRotationOwner rotated)
                rotated.Rotation = parameters.Rotation * rotated.Rotation;
        }

        args.id = _components.Count;
        args.componentId = index;
        _components.Add(component);
        StartLogged(component, args);
    }

    private static void StartLogged(BaseComponent component, BaseComponent.InitArgs args)
    {
        try
        {
            component.Start(args);
        }
        catch (Exception exception)
        {
            Log.Error(
                $"Exception on component start ({component.GetType().FullName} id: {args.componentId} pos:{component.position})"
            );
            Log.Exception(exception);
            throw;
        }
    }

    private readonly record struct StartParams(
        BaseComponent.InitArgs InitArgs,
        bool[] Started,
        Vector3 Offset,
        Quaternion Rotation
    );
}
