namespace Cloudpeak.Tasks;

/// <summary>The tags of the authored tasks that the code adds a scene or a gift to, or waits for.</summary>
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

    /// <summary>The last task of the opening chapter: the story map's closing script waits for it.</summary>
    public const string LastOfOpening = "10002_12";

    /// <summary>The tasks that open the last level of the first map, and levels 10 and 21 of the second.</summary>
    public const string ShenMiShaoNvBeforeLastLevel = "shenMiShaoNv_beforeLastLevel";
    public const string SuMengLanLeave = "suMengLanLeave";
    public const string SuMengLanLeave2 = "suMengLanLeave2";
}
