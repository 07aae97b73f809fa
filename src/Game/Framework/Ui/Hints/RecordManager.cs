namespace Cloudpeak.Framework;

/// <summary>A notice (tongzhi) is a line of text, or a gain or loss.</summary>
public enum TongZhiType { None, Common, Consume }

/// <summary>Whether a cost or a gain is of an item or of a property.</summary>
public enum ConsumeType { None, Item, Property }

/// <summary>Posts notices, and the records at the top of the main screen.</summary>
public sealed class RecordManager : CommonInstance<RecordManager>
{
    public void AddTongZhi(string text) => PanelManager.Instance.AddTongZhi(TongZhiType.Common, text);

    /// <summary>A negative amount is a loss.</summary>
    public void AddTongZhi(string text, ConsumeType type, int id, int amount) =>
        PanelManager.Instance.AddTongZhi(TongZhiType.Consume, text, type, id, amount);

    public void AddTopRecord(string text) => EventCenter.Broadcast(TheEventType.AddTopRecord, text);
}
