namespace Cloudpeak.Framework;

/// <summary>A piece of interface that returns to a pool when it closes.</summary>
public interface Entity
{
    ObjectPoolSingle objType { get; set; }

    /// <summary>Whether it belongs to the temporary pools, which let go of what has waited too long.</summary>
    bool isTmpObj { get; set; }

    Node obj { get; }

    void Init(params object?[] args);

    void OnClose();
}
