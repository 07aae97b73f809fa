namespace Cloudpeak.Framework;

/// <summary>Takes entities out of their pools and puts them back, without the panel manager's full life cycle.</summary>
public sealed class EntityManager : MonoInstance<EntityManager>
{
    /// <summary>Runs <c>OnClose</c>, closes whatever is still open inside the entity, and pools it.</summary>
    public void CloseEntity(EntityBase entity)
    {
        int opening = entity.Opening;
        entity.OnClose();

        // A close callback may have closed the entity itself and reopened it for another purpose.
        if (entity.Opening != opening || entity.IsDestroyed)
            return;
        entity.IsOpen = false;
        entity.Unbind();
        CloseInside(entity);
        if (entity.IsPooled)
            ObjectPoolManager.Instance.DisappearObjectToPool(entity.objType, entity, entity.isTmpObj);
        else
            entity.Active = false;
    }

    /// <summary>An entity on which only <c>Init</c> has run; null without a parent or a pool key.</summary>
    public T? GenerateEntity<T>(Node? parent, params object?[] args) where T : EntityBase, new()
    {
        if (parent is null || EntityCatalog.KeyOf(typeof(T)) == ObjectPoolSingle.None)
            return null;
        var entity = Place<T>(parent, isTemp: true);
        entity.BeginOpening(args);
        entity.Init(args);
        return entity;
    }

    internal static T Place<T>(Node parent, bool isTemp) where T : EntityBase, new() =>
        parent.Add((T)ObjectPoolManager.Instance.Take(EntityCatalog.KeyOf(typeof(T)), typeof(T), isTemp));

    static void CloseInside(Node node)
    {
        // Closing one child can close its siblings too.
        for (int i = node.ChildCount - 1; i >= 0; i = Math.Min(i, node.ChildCount) - 1)
        {
            var child = node.Children[i];
            if (child is EntityBase { IsPooled: true } opened)
            {
                opened.Close();
                continue;
            }
            (child as EntityBase)?.Unbind();
            CloseInside(child);
        }
    }
}
