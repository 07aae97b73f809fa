namespace Cloudpeak.DiscipleUi;

/// <summary>Scores a face by its parts and grades the score. Good looks make others warm to a person faster.</summary>
public sealed class FaceScoreManager : CommonInstance<FaceScoreManager>
{
    public const int NoGrade = -1;

    const float GradeCount = 9;

    /// <summary>
    /// For each of a face's indices, the column that scores it and the least score that a woman's improved face accepts.
    /// The middle hair is not scored.
    /// </summary>
    static readonly (Func<FaceScoreSetting, string?>? Column, int WomansLeast)[] Parts =
    [
        (row => row.houFa, 0),
        (null, 0),
        (row => row.lianXing, 0),
        (row => row.biZi, 0),
        (row => row.meiMao, 7),
        (row => row.yanJing, 7),
        (row => row.zui, 8),
        (row => row.shenTi, 0),
        (row => row.lianShi, 0),
        (row => row.qianFa, 0),
    ];

    public int CalcFaceScore(PeopleData p) => DataTable.faceScoreDic.Find((int)p.gender) is { } row
        ? Parts.Zip(p.portraitIndexList,
            (part, style) => part.Column?.Invoke(row).SplitCfgOneDepth().ElementAtOrDefault(style) ?? 0).Sum()
        : 0;

    /// <summary>The grade's position, or <see cref="NoGrade"/> for a score between two bands.</summary>
    public int FaceScoreJudgeIndex(PeopleData p)
    {
        var bands = DataTable._faceScoreList[0].judge.SplitCfg();
        int score = Math.Clamp(CalcFaceScore(p), bands[0][0], bands[^1][1]);
        return bands.FindIndex(band => band[0] <= score && score <= band[1]);
    }

    public string ScoreJudgeName(int index) => index < 0 ? "" : DataTable._faceScoreList[1].judge.SplitCell('|')[index];

    /// <summary>What a gain of favour (haogan) towards a person of this grade is multiplied by.</summary>
    public float FaceScoreHaoGanAddPercent(int index) => Math.Clamp((index + 1) / GradeCount, 0, 1) + 0.5f;

    /// <summary>Draws a new face (zhengrong) from the better styles, so that it is at least graceful (xiuqi).</summary>
    public void AtLeastXiuQiZhengRong(PeopleData p)
    {
        if (DataTable.FindFaceScoreSetting((int)p.gender) is not { } row)
            return;

        p.portraitIndexList.Clear();
        foreach (var (column, womansLeast) in Parts)
            p.portraitIndexList.Add(column is null ? 0 : DrawStyle(column(row), p.gender == Gender.Female ? womansLeast : 0));
    }

    static int DrawStyle(string? scores, int least) =>
        scores.SplitCfgOneDepth().Index().Where(style => style.Item >= least).ToList().PickRandom().Index;
}
