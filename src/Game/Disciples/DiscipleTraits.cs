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

        /// <summary>The realm step of one who cultivates, and the level of anyone else.</summary>
        public int GrowthLevel => p.Cultivates ? p.trainIndex : p.studentLevel;

        /// <summary>Whether the disciple is stationed in a production building, working or resting.</summary>
        public bool IsStationed => p.studentStatusType
            is StudentStatusType.DanFarmWork or StudentStatusType.DanFarmRelax or StudentStatusType.DanFarmQuanLi;

        /// <summary>Says one line in the dialogue box.</summary>
        public void Say(string line, Action? then = null) => DialogManager.Instance.CreateDialog([new DialogData(p, line)], then);
    }
}
