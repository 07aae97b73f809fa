namespace Cloudpeak.Player;

/// <summary>
/// The outside service that keeps objects under keys. A transfer that fails throws an <see cref="IOException"/>.
/// </summary>
public interface ICloudStorage
{
    /// <param name="progress">Is told the bytes done and the bytes in all.</param>
    Task PutObject(CloudAccount account, string key, byte[] content, Action<long, long> progress);

    Task<byte[]> GetObject(CloudAccount account, string key, Action<long, long> progress);
}

/// <summary>Where in the cloud the saves are, and the credentials that open it.</summary>
public sealed record CloudAccount(string Region, string Bucket, Secret SecretId, Secret SecretKey)
{
    /// <summary>How long a signature made with the key is good for.</summary>
    public TimeSpan KeyLifetime { get; init; } = TimeSpan.FromSeconds(600);

    public static CloudAccount From(GameSettings settings) =>
        new(settings.CloudRegion, settings.CloudBucket, settings.CloudSecretId, settings.CloudSecretKey);
}
