namespace Cloudpeak.Sect;

public enum ZhaoChaHandleType { None, Battle, StudentBattle, GiveMoney }

/// <summary>
/// The hooks of a trouble-maker's (zhaocha) visit. No visitor is ever generated, so by design most of them have no effect.
/// </summary>
public sealed class ZhaoChaPeopleManager : CommonInstance<ZhaoChaPeopleManager>
{
    public bool isStudentBattle { get; set; }

    public void ZhaoCha() { }

    public void WinZhaoCha() { }

    public void LoseZhaoCha() { }

    public void GenerateZhaoChaPeople() { }

    public void MeBeg() { }

    public void MeGiveMoney() { }

    public void MeRatherDie() { }

    public void SuccessReceive() { }

    public int ZhaoChaRes(int type) => 1;

    public bool ChoosedStudentToBattle(PeopleProtoData p) => false;

    public bool OnKill() => true;

    public bool OnFree() => true;

    /// <summary>Takes the visitor in, unless the roster is full.</summary>
    public bool OnReceive()
    {
        if (BuildingManager.Instance.CheckIfReachBuildingMaxNeiMenNumLimit())
            return false;

        FinishZhaoCha();
        return true;
    }

    public void FinishZhaoCha() => EventCenter.Broadcast(TheEventType.ZhaoChaResolved);

    public void BeKilled() => PanelManager.Instance.PingPongBlackMask(() => RoleManager.Instance.AddBuff(BuffIdType.ZhongShang));
}
