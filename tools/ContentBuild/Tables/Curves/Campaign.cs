namespace Cloudpeak.ContentBuild.Tables;

/// <summary>
/// The pace of the story: which realm step the leader is expected to stand on at each level of each map, 0 to 5.
/// </summary>
static class Campaign
{
    const int RealmLevels = 15;

    static readonly Chapter[] Chapters =
    [
        new(Stages: 10, FirstStep: 4, LastStep: 11, RiftStages: 12, RiftLastStep: 18),
        new(Stages: 21, FirstStep: 19, LastStep: 44, RiftStages: 12, RiftLastStep: 50),
        new(Stages: 15, FirstStep: 51, LastStep: 77, RiftStages: 12, RiftLastStep: 81),
        new(Stages: 16, FirstStep: 82, LastStep: 105, RiftStages: 12, RiftLastStep: 119),
        new(Stages: 15, FirstStep: 110, LastStep: 142, RiftStages: 12, RiftLastStep: 146),
        new(Stages: 3, FirstStep: 147, LastStep: 149, RiftStages: 3, RiftLastStep: 149),
    ];

    public static int Stages(int map) => Chapters[map].Stages;

    public static int RiftStages(int map) => Chapters[map].RiftStages;

    public static int StoryStep(int map, int stage) =>
        Between(Chapters[map].FirstStep, Chapters[map].LastStep, stage, Stages(map));

    public static int RiftStep(int map, int stage) =>
        Between(Chapters[map].LastStep, Chapters[map].RiftLastStep, stage, RiftStages(map));

    /// <summary>The step for a map's events of a danger from 1 to 5.</summary>
    public static int EventStep(int map, int danger) => Between(Chapters[map].FirstStep, Chapters[map].RiftLastStep, danger, 5);

    /// <summary>The step for a level of a secret realm.</summary>
    public static int GuardStep(int level) => Between(Growth.TierStep(1), 143, level, RealmLevels);

    static int Between(int first, int last, int position, int count) =>
        first + (last - first) * Math.Max(0, position - 1) / (count - 1);

    sealed record Chapter(int Stages, int FirstStep, int LastStep, int RiftStages, int RiftLastStep);
}
