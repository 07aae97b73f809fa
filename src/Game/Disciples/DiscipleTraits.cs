namespace Cloudpeak.Disciples;

/// <summary>What the disciple rules ask of a person again and again.</summary>
public static class DiscipleTraits
{
    extension(PeopleData p)
    {
        /// <summary>Whether the person fights and climbs realm steps, as the leader and training disciples do.</summary>
        public bool Cultivates => p.talent == StudentTalent.LianGong || p.isPlayer;

        /// <summary>Whether the disciple has a craft, and so works in buildings.</summary>
        public bool Produces => p.talent is not (StudentTalent.None or StudentTalent.LianGong);

        /// <summary>The roster's tab for the person's kind of talent.</summary>
        public StudentBigTag BigTag =>
            p.Cultivates ? StudentBigTag.LianGong : p.Produces ? StudentBigTag.Product : StudentBigTag.New;

        /// <summary>The skill carried beside the basic attack.</summary>
        public SingleSkillNeiCunData? LearntSkill =>
            p.allSkillData.equippedSkillIdList is [_, var second, ..] ? p.allSkillData.Find(second) : null;

        /// <summary>The realm step of one who cultivates, and the level of anyone else.</summary>
        public int GrowthLevel => p.Cultivates ? p.trainIndex : p.studentLevel;

        /// <summary>Whether the disciple is stationed in a production building, working or resting.</summary>
        public bool IsStationed => p.studentStatusType
            is StudentStatusType.DanFarmWork or StudentStatusType.DanFarmRelax or StudentStatusType.DanFarmQuanLi;

        /// <summary>Says one line in the dialogue box.</summary>
        public void Say(string line, Action? then = null) => DialogManager.Instance.CreateDialog([new DialogData(p, line)], then);
    }
}
