namespace Cloudpeak.Tasks;

/// <summary>The tags of the authored tasks that the code adds a scene or a gift to.</summary>
public static class StoryTags
{
    /// <summary>After this task the elder comes for his protection money.</summary>
    public const string BeforeExtortion = "10002_4";

    public const string ExtortionPaid = "10003_1";
    public const string FirstSkill = "10002_10";
    public const string RandomEvent = "10002_11";
    public const string FirstDisciple = "10002_14";
    public const string FirstMapEvent = "10002_19";

    /// <summary>The bandit (shanzei) who pays for his defeat with a skill book.</summary>
    public const string Bandit = "shanZei";
}
