namespace Cloudpeak.Net.Client;

/// <summary>Listens to all of a client's connection events, on the main thread.</summary>
public interface INetworkHandle : IAdapter
{
    void OnConnected();
    void OnConnectFailed();
    void OnConnectLost();
    void OnDisconnect();
    void OnTryToConnect();
    void OnReconnect();
    void OnCloseConnect();
    void OnWhenQueuing(int totalCount, int position);
    void OnQueueCancellation();
    void OnServerFull();
}
