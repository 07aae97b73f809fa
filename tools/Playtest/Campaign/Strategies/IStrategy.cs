namespace Cloudpeak.Playtest.Campaign;

/// <summary>How the bot plays one subsystem.</summary>
interface IStrategy
{
    /// <summary>Does what is worth doing there now, which is mostly nothing.</summary>
    void Play();
}
