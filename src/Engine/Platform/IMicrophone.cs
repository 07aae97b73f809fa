namespace Cloudpeak.Engine.Platform;

/// <summary>The default recording device.</summary>
public interface IMicrophone
{
    /// <summary>Starts to record one channel. Without a device nothing is recorded.</summary>
    void Start(int rate, int maxSeconds);

    /// <summary>Ends the recording and gives its samples, each between -1 and 1.</summary>
    float[] Stop();
}

/// <summary>The microphone of a machine that has none.</summary>
public sealed class NoMicrophone : IMicrophone
{
    public void Start(int rate, int maxSeconds) => Log.Warning("There is no microphone.");

    public float[] Stop() => [];
}
