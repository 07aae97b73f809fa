namespace Cloudpeak.Items;

/// <summary>The tab of the bag that lists an item. As a tab, <see cref="None"/> lists those of all the others.</summary>
public enum ItemShowTag { None, Item, Equip, Gem, Consume }
