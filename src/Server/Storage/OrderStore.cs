namespace Cloudpeak.Server.Storage;

/// <summary>A payment for one of the shop's goods.</summary>
sealed record Order(long Id, int ShopId, string Name, long PaidAt)
{
    public string Number => $"{PaidAt}{Id:D6}";
}

/// <summary>Paid orders, each kept as undelivered until the game has confirmed that it holds it.</summary>
sealed class OrderStore(Database database)
{
    public void Add(int account, int shopId, string name, long paidAt) =>
        database.Execute($"INSERT INTO orders (account, shop_id, name, paid_at) VALUES ({account}, {shopId}, {name}, {paidAt})");

    public List<Order> Undelivered(int account) => database.Query(
        $"SELECT id, shop_id, name, paid_at FROM orders WHERE account = {account} AND NOT delivered ORDER BY id",
        row => new Order(row.GetInt64(0), row.GetInt32(1), row.GetString(2), row.GetInt64(3)));

    public void MarkDelivered(IEnumerable<long> orders) => database.InTransaction(() =>
    {
        foreach (long order in orders)
            database.Execute($"UPDATE orders SET delivered = 1 WHERE id = {order}");
        return true;
    });
}
