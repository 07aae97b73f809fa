namespace Cloudpeak.Tasks;

/// <summary>Holds no state: the story is told by <see cref="TaskManager"/> and by the maps.</summary>
public sealed class StoryManager : CommonInstance<StoryManager>;

/// <summary>Holds no state: <see cref="TaskManager"/> keeps the guide book's chapters.</summary>
public sealed class ChapterGuideManager : CommonInstance<ChapterGuideManager>;
