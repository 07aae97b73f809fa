namespace Cloudpeak.Net.Rpc;

/// <summary>One entry of the operation list, which the client sends in batches.</summary>
public record struct Operation(NetCmd cmd, byte[]? buffer);

/// <summary>A batch of operations.</summary>
public record struct OperationList(Operation[]? operations);
