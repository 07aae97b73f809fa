namespace Cloudpeak.Server;

/// <summary>
/// Which link each paid order is on its way to. An order goes to one link at a time, so that two games of one account do not
/// both get it; it is free again once it is kept as delivered, or once that link closes before its game has confirmed it.
/// Used under the server's lock.
/// </summary>
sealed class Deliveries
{
    readonly Dictionary<long, Session> onTheWay = [];

    /// <summary>Whether the order may now go to <paramref name="session"/>: it is on its way to no other open link, nor to this one.</summary>
    public bool TryTake(long order, Session session)
    {
        if (onTheWay.TryGetValue(order, out var holder) && !holder.Link.IsClosed)
            return false;
        onTheWay[order] = session;
        return true;
    }

    public void Release(long order, Session session)
    {
        if (onTheWay.TryGetValue(order, out var holder) && holder == session)
            onTheWay.Remove(order);
    }
}
