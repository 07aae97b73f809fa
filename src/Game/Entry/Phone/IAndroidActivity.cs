namespace Cloudpeak.Entry;

/// <summary>
/// The phone's side of the application: the account, payment, adverts and sharing. It answers later, through the public
/// messages of <see cref="Game"/>.
/// </summary>
public interface IAndroidActivity
{
    object? Call(string method, object?[] args);
}
