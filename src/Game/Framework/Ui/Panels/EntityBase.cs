using System.Collections;

namespace Cloudpeak.Framework;

/// <summary>
/// What panels and views share. The constructor builds the layout, once; each opening then runs <see cref="Clear"/>,
/// <see cref="Init"/> and <see cref="OnOpenIng"/>, and closing undoes whatever they bound or opened.
/// </summary>
public abstract partial class EntityBase : Node, Entity
{
    readonly List<(SingleViewBase View, int Opening)> mySingleList = [];

    /// <summary>How the constructor left an entity that a pool made.</summary>
    (Vector2 Scale, float Rotation, float Alpha, bool Mirrored)? asBuilt;

    private protected EntityBase() => Name = GetType().Name;

    public ObjectPoolSingle objType { get; set; }

    public bool isTmpObj { get; set; }

    public Node obj => this;

    /// <summary>True from an opening until the close that follows it.</summary>
    public bool IsOpen { get; internal set; }

    /// <summary>The arguments of the present opening.</summary>
    protected object?[] Args { get; private set; } = [];

    /// <summary>Counts the openings, which tells one use of a pooled object from the next.</summary>
    internal int Opening { get; private set; }

    /// <summary>False for a view that is part of its owner's layout.</summary>
    internal bool IsPooled => asBuilt is not null;

    public virtual void Init(params object?[] args) => Args = args;

    public virtual void OnOpenIng()
    {
    }

    /// <summary>Resets what is shown. It runs before each opening and at each close.</summary>
    public virtual void Clear()
    {
    }

    public virtual void OnClose()
    {
    }

    /// <summary>Closes it through the panel manager.</summary>
    public abstract void Close();

    /// <summary>Runs an action and then closes, unless the action has closed it already and perhaps opened it anew.</summary>
    public void CloseAfter(Action? action) => CloseIf(() =>
    {
        action?.Invoke();
        return true;
    });

    /// <summary>As <see cref="CloseAfter"/>, for an action that says whether it succeeded.</summary>
    public void CloseIf(Func<bool> action)
    {
        int opening = Opening;
        if (action() && IsOpen && Opening == opening)
            Close();
    }

    /// <summary>
    /// Runs the opening sequence. The panel manager does so for pooled entities, an owner for views in its layout.
    /// </summary>
    public void Open(params object?[] args)
    {
        BeginOpening(args);
        Clear();
        Init(args);
        if (IsOpen)
            OnOpenIng();
    }

    /// <summary>Opens a view that closes with this entity, wherever its parent is.</summary>
    public T AddSingle<T>(Node parent, params object?[] args) where T : SingleViewBase, new()
    {
        var view = PanelManager.Instance.OpenSingle<T>(parent, args);
        mySingleList.RemoveAll(entry => entry.View == view);
        mySingleList.Add((view, view.Opening));
        return view;
    }

    /// <summary>Replaces a node's views by one for each item, opened with the item and then <paramref name="more"/>.</summary>
    public List<T> Refill<T>(Node parent, IEnumerable items, params object?[] more) where T : SingleViewBase, new()
    {
        parent.CloseViews();
        return [.. items.Cast<object?>().Select(item => AddSingle<T>(parent, [item, .. more]))];
    }

    public void ClearCertainParentAllSingle<T>(Node trans) where T : SingleViewBase
    {
        foreach (var view in trans.Children.OfType<T>().Reverse())
        {
            view.Close();
            mySingleList.RemoveAll(entry => entry.View == view);
        }
    }

    /// <summary>Closes the views added here, but none that has been closed since: another owner may be using it by now.</summary>
    public void ClearAllSingle()
    {
        var added = mySingleList.ToArray();
        mySingleList.Clear();
        foreach (var (view, opening) in Enumerable.Reverse(added))
        {
            if (view is { IsOpen: true, IsDestroyed: false } && view.Opening == opening)
                view.Close();
        }
    }

    /// <summary>The argument at a position, which must be there and of this type.</summary>
    protected T Arg<T>(int index) => Args.Arg<T>(index);

    /// <summary>The argument at a position, or the fallback when it is missing or of another kind.</summary>
    protected T Arg<T>(int index, T fallback) => Args.Arg(index, fallback);

    protected override void OnDestroy() => RemoveEventRegister();

    internal static EntityBase Create(Type type)
    {
        var entity = Activator.CreateInstance(type) as EntityBase ?? throw new ArgumentException($"{type} is no entity.");
        entity.asBuilt = (entity.Scale, entity.Rotation, entity.Alpha, entity.Mirrored);
        return entity;
    }

    internal void BeginOpening(object?[] args)
    {
        Opening++;
        IsOpen = true;
        Args = args;
        if (asBuilt is not { } built)
            return;
        (Scale, Rotation, Alpha, Mirrored) = built;
        LiftedAbove = null;
        ResetPosition();
    }
}
