/*
 * Marks a disciple's record in place, filling its energy to 100 and overwriting the talent it had.
 */
namespace Cloudpeak.Sect;

/// <summary>Enrols disciples for martial training (liangong).</summary>
public sealed class LianGongManager : CommonInstance<LianGongManager>
{
    const int FullEnergy = 100;

    public void AddALianGongStudent(PeopleProtoData p) =>
        (p.StudentCurEnergy, p.Talent) = (FullEnergy, (int)StudentTalent.LianGong);
}
