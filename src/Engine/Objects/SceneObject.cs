namespace Keltrava.Engine.Objects;

/// <summary>A named node of the scene, with a transform, components and children.</summary>
public sealed partial class SceneObject : ScenePart
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    /// <summary>Creates a root object of the current scene, holding these components and children.</summary>
    public SceneObject(string name, params ReadOnlySpan<ScenePart> parts)
    {
        Name = name;
        Transform = new Transform(this);
        Graph.Roots.Add(this);
        With(parts);
    }

    public string Name { get; set; }

    /// <summary>0 to 31; cameras and ray casts choose objects by it.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            foreach (var component in components)
                component.OnLayerChanged();
        }
    }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The object's own switch.</summary>
    public bool Active
    {
        get => activeSelf;
        set
        {
            activeSelf = value;
            RefreshActivity();
        }
    }

    /// <summary>True when the object and all its ancestors are active.</summary>
    public bool ActiveInScene { get; private set; } = true;

    /// <summary>A persistent root outlives scene changes, with all that is under it.</summary>
    public bool Persistent { get; set; }

    /// <summary>The template that built this object, if one did.</summary>
    internal Template? Origin { get; set; }

    private static SceneGraph Graph => Application.State<SceneGraph>();

    /// <summary>Attaches a component. Its creation callback runs at once, or when the tree being assembled stands.</summary>
    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        component.Attach(this);
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Creates a child at this object's origin and on its layer.</summary>
    public SceneObject AddChild(string name, params ReadOnlySpan<ScenePart> parts)
    {
        var child = new SceneObject(name) { Layer = Layer };
        child.SetParent(this);
        return child.With(parts);
    }

    public SceneObject With(params ReadOnlySpan<ScenePart> parts)
    {
        foreach (var part in parts)
        {
            if (part is SceneObject child)
                child.SetParent(this);
            else
                Add((Component)part);
        }
        return this;
    }

    public SceneObject At(Vector3 localPosition)
    {
        Transform.LocalPosition = localPosition;
        return this;
    }

    public SceneObject At(float x, float y, float z = 0) => At(new Vector3(x, y, z));

    public SceneObject Rotated(float x, float y, float z)
    {
        Transform.LocalEuler = new Vector3(x, y, z);
        return this;
    }

    public SceneObject Scaled(float scale)
    {
        Transform.LocalScale = new Vector3(scale);
        return this;
    }

    /// <summary>Puts the object and all its descendants on a layer.</summary>
    public SceneObject OnLayer(int layer)
    {
        Layer = layer;
        foreach (var child in children)
            child.OnLayer(layer);
        return this;
    }

    /// <summary>Moves the object in the tree. It keeps its local placement unless asked to keep the one in the world.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
                throw new InvalidOperationException($"{Path} cannot be its own ancestor.");
        }

        var placement = keepWorldPlacement ? Transform.WorldPlacement : default;
        LeaveSiblings();
        Parent = parent;
        (parent?.children ?? Graph.Roots).Add(this);
        Transform.Invalidate();
        if (keepWorldPlacement)
            Transform.WorldPlacement = placement;
        RefreshActivity();
    }

    /// <summary>
    /// Builds another object from the template that built this one, with this one's name, layer and local placement.
    /// Other changes made to this object since are not copied.
    /// </summary>
    public SceneObject Copy(SceneObject? parent = null)
    {
        var origin = Origin ?? throw new InvalidOperationException($"{Path} was not built from a template.");
        return origin.Create(parent, copy =>
        {
            copy.Name = Name;
            copy.Layer = Layer;
            copy.Transform.LocalPosition = Transform.LocalPosition;
            copy.Transform.LocalRotation = Transform.LocalRotation;
            copy.Transform.LocalScale = Transform.LocalScale;
        });
    }

    public override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        Active = false;
        foreach (var component in components.ToArray())
            component.End();
        foreach (var child in children.ToArray())
            child.DestroyNow();
        IsDestroyed = true;
        LeaveSiblings();
    }

    public override string ToString() => Path;

    internal void Remove(Component component) => components.Remove(component);

    private void LeaveSiblings()
    {
        // Searched from the end: a new object is the last root until it is given its parent.
        var siblings = Parent?.children ?? Graph.Roots;
        var index = siblings.LastIndexOf(this);
        if (index >= 0)
            siblings.RemoveAt(index);
    }

    private void RefreshActivity()
    {
        var active = activeSelf && !IsDestroyed && (Parent?.ActiveInScene ?? true);
        if (active == ActiveInScene)
            return;
        ActiveInScene = active;
        RefreshEach(components, static component => component.RefreshActivity());
        RefreshEach(children, static child => child.RefreshActivity());
    }

    /// <summary>Begins again when a callback has shifted the list, so that nothing is skipped; a second refresh does nothing.</summary>
    private static void RefreshEach<T>(List<T> parts, Action<T> refresh) where T : ScenePart
    {
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            refresh(part);
            if (i >= parts.Count || parts[i] != part)
                i = -1;
        }
    }
}
