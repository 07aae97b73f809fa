/*
 * Builds new people in two stages: RdmGenerateStudent makes a newcomer with rarity, name, face and
 * temperament, and GenerateLianGongStudent later turns a person into a fighter. Candidates for the
 * gate get their rarity from weight tables that depend on how the batch was paid for, and are
 * appended to the shared Candidates list. GenerateLianDanStudent stands apart, as it fills in the
 * saved form of a person rather than the live one. DrawGrade and ScaleByGrade carry the common
 * arithmetic of grades.
 */
namespace Cloudpeak.Disciples;

// Making new people.
public sealed partial class StudentManager
{
    const int CandidateCount = 3;
    const int SocialActivityLimit = 99;

    // The odds of the rarities, from the lowest up.
    static readonly int[] advertRarityWeights = [30, 30, 28, 12, 0];
    /// <summary>
    /// The fourth grade weighs 6 here against 12 in an advert batch; the fifth weighs 0 in both.
    /// </summary>
    static readonly int[] paidRarityWeights = [30, 36, 30, 6, 0];

    /// <summary>The odds of each grade of a fighter's properties, for each quality of talent.</summary>
    static readonly int[][] propertyGradeWeights =
    [
        [50, 30, 20, 0, 0],
        [40, 30, 20, 10, 0],
        [20, 20, 20, 20, 20],
        [10, 15, 20, 25, 30],
        [0, 0, 20, 30, 50],
    ];

    /// <summary>A newcomer who belongs nowhere yet; <see cref="Gender.None"/> leaves the gender to chance.</summary>
    public PeopleData RdmGenerateStudent(Rarity rarity, Quality quality, Gender gender)
    {
        var p = new PeopleData
        {
            studentLevel = 1,
            onlyId = ConstantVal.SetId,
            gender = gender == Gender.None ? (Gender)RandomManager.Next((int)Gender.Male, (int)Gender.Female + 1) : gender,
            studentRarity = rarity,
            studentQuality = quality,
        };
        // Needs the gender, so it follows the initializer that settles it.
        p.name = RoleManager.Instance.rdmName(p.gender);
        RoleManager.Instance.RdmFace(p);
        DrawCharacter(p);
        return p;
    }

    /// <summary>A newcomer of a random rarity. Despite the name, the sect's level plays no part.</summary>
    public PeopleData GenerateCandidateStudentByZongMenLevel(GenerateCandidateStudentType type, Gender gender)
    {
        // One draw serves as both rarity and quality, so a candidate starts at the same step in
        // each; the cast relies on the two enums sharing their numbers. Any type but AD gets the
        // paid weights.
        var grade = DrawGrade(type == GenerateCandidateStudentType.AD ? advertRarityWeights : paidRarityWeights);
        return RdmGenerateStudent((Rarity)grade, grade, gender);
    }

    /// <summary>Adds three to the candidates at the gate.</summary>
    public void RdmGenerate3CandidateStudents(GenerateCandidateStudentType type)
    {
        // Appends without clearing, so callers that want a fresh batch empty Candidates first.
        for (int i = 0; i < CandidateCount; i++)
            Candidates.Add(GenerateCandidateStudentByZongMenLevel(type, Gender.None));
        EventCenter.Broadcast(TheEventType.GeneratedNewStudent);
    }

    /// <summary>Makes the person a fighter (liangong), with new properties, a basic attack and bloodlines at level 0.</summary>
    public PeopleData GenerateLianGongStudent(PeopleData p, Quality quality, YuanSuType yuanSuType)
    {
        p.talent = StudentTalent.LianGong;
        p.talentRarity = quality;
        p.propertyList.ReplaceWith(DrawFighterCells(quality));
        // Battle values are copies, so that changes in battle leave the person's own properties
        // alone.
        p.curBattleProList.ReplaceWith(p.propertyList.Select(cell => cell.Copy()));

        int basicAttack = ConstantVal.PuGongIdByYuanSu(yuanSuType);
        // Replaces all skills known before. The number of open skill slots depends on
        // studentRarity, which must be set by now: 1 to 3 above Xuan, 1 or 2 at Xuan, otherwise 1.
        // The basic attack goes first in both lists, where MakeRoomForSkill leaves it in place.
        p.allSkillData = new AllSkillNeiCunData
        {
            unlockedSkillPos = p.studentRarity switch
            {
                > Rarity.Xuan => RandomManager.Next(1, 4),
                Rarity.Xuan => RandomManager.Next(1, 3),
                _ => 1,
            },
            skillList = [new() { skillId = basicAttack, skillLevel = 1, isEquipped = true }],
            equippedSkillIdList = [basicAttack],
        };
        p.yuanSu = yuanSuType;
        p.xueMai = XueMaiNeiCunData.Awakened();
        return p;
    }

    /// <summary>Makes a saved person an alchemist (liandan).</summary>
    public PeopleProtoData GenerateLianDanStudent(PeopleProtoData p)
    {
        const int start = (int)ConstantVal.workStudentInitProperty;
        p.Talent = (int)StudentTalent.LianDan;
        p.StudentCurEnergy = FullEnergy;
        // Ids and properties are appended in step, so the two lists stay parallel. Each property
        // starts at the same number; its random quality tells later, in what a level adds.
        foreach (int id in ConstantVal.baseLianDanStudentProId.SplitIds())
        {
            int quality = RandomManager.Next((int)Quality.Green, (int)Quality.End);
            p.PropertyIdList.Add(id);
            p.PropertyList.Add(new SinglePropertyData { Id = id, Num = start, Quality = quality });
        }

        return p;
    }

    /// <summary>A random temperament.</summary>
    public XingGeType RdmXingGe() => (XingGeType)RandomManager.Next((int)XingGeType.YiQi, (int)XingGeType.RenWo + 1);

    /// <summary>A fifth more for each grade above the first.</summary>
    public float StudentQualityAdd(Quality quality) => ConstantVal.GetValAddByRarity((Rarity)quality);

    /// <summary>
    /// Rounds to a whole number: a value of 8 at the second grade is 8 × 1.2 = 9.6, which gives 10.
    /// </summary>
    int ScaleByGrade(float value, Quality grade) => (int)MathF.Round(StudentQualityAdd(grade) * value);

    /// <summary>
    /// Weights run from the lowest grade up, so index 0 is Green and index 3 the fourth grade.
    /// </summary>
    static Quality DrawGrade(int[] weights) => Quality.Green + CommonUtil.GetIndexByWeight(weights);

    internal static YuanSuType DrawYuanSu() => (YuanSuType)RandomManager.Next((int)YuanSuType.Water, (int)YuanSuType.End);

    void DrawCharacter(PeopleData p)
    {
        p.socializationData.socialActivity = RandomManager.Next(0, SocialActivityLimit);
        p.socializationData.xingGe = RdmXingGe();
    }

    /// <summary>
    /// A lazy sequence that draws its grades while it is read, so reading it twice would give two
    /// different sets. GenerateLianGongStudent stores it once and copies from the stored list.
    /// </summary>
    IEnumerable<SinglePropertyNeiCunData> DrawFighterCells(Quality quality)
    {
        int[] weights = CommonUtil.Nth((int)quality, [], propertyGradeWeights);
        // The battle table decides which properties exist and in what order; the fighter table
        // only overrides their starting values, and an id found in it alone is ignored.
        var fighterValues = ConstantVal.baseLianGongStudentPro.SplitPairs().ToDictionary();
        foreach (var (id, usual) in ConstantVal.baseBattleProperty.SplitPairs())
        {
            var grade = DrawGrade(weights);
            int value = ScaleByGrade(fighterValues.GetValueOrDefault(id, usual), grade);
            int limit = (PropertyIdType)id switch
            {
                PropertyIdType.Hp => value,
                PropertyIdType.MpNum => FullEnergy,
                _ => 0,
            };
            yield return new() { id = (PropertyIdType)id, num = value, limit = limit, quality = grade };
        }
    }
}
