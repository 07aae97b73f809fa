/*
 * Handles the choice of one or two disciples and hands them to ReallyGo. The seats are the only
 * record of the choice: OnUpStudent and OnDownStudent change them and then call ShowChoice, which
 * draws the candidates and the favour bar from them again. Init binds the buttons of all three
 * stages, OnOpenIng fills in the trial's texts, and Clear puts back the state that a journey
 * leaves behind.
 */
namespace Cloudpeak.World;

/// <summary>
/// Plays one trial (lilian), whose id is the argument, in three stages: choosing the travellers, their journey, and the
/// settlement (jiesuan). This file is the first.
/// </summary>
public sealed partial class LiLianPanel : PanelBase
{
    int liLianId => Arg<int>(0);

    LiLianSetting liLianSetting => DataTable.liLianDic[liLianId];

    /// <summary>The disciple in the first seat while the second is empty, whose favour the candidates show.</summary>
    public PeopleData? AwaitingCompany => seats[1] is null ? seats[0] : null;

    static LiLianManager Trial => LiLianManager.Instance;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_start, OnLiLianStart);
        addBtnListener(seats.Buttons, OnDownStudent);
        addBtnListener(btn_haoGanDes, () => Ui.Open<HaoGanDesPanel>());
        addBtnListener(btn_closeJieSuan, () => Claim(advert: false));
        addBtnListener(btn_ADJieSuan, () => Claim(advert: true));
        btn_fly.callBack = OnFly;
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        txt_title.Text = $"{liLianSetting.name}历练";
        txt_des.SetText(liLianSetting.des);
        ske_scene.Load(ConstantVal.liLianFolderPath + liLianSetting.bg);
        // The count of 1 only shows which item the trial yields; OnGenerate rolls the real number
        // at departure.
        AddSingle<ShowTipsItemView>(trans_yield, ItemNeiCunData.Of(liLianSetting.item.ToInt32(), 1));
        (trans_chooseStudent.Active, trans_liLianProcess.Active) = (true, false);
        ShowChoice();
    }

    public override void Clear()
    {
        seats.Empty();
        stepGains.Clear();
        // Equal indices keep OnUpdate from sending out awards, since it returns when the current
        // leg is not below the total.
        curMoveIndex = totalMoveIndex = 0;
        flyUltraAwardTimer = 0;
        startYieldShowFlyAnim = false;
    }

    public void OnUpStudent(LiLianPrepareStudentView view)
    {
        if (seats.IsFull)
        {
            Ui.Toast(seats.FullMessage);
            return;
        }

        seats.Seat(view.peopleData);
        ShowChoice();
    }

    public void OnDownStudent(int seat)
    {
        // A press on an empty seat does nothing.
        if (seats[seat] is not { } person)
            return;

        seats.Unseat(person);
        ShowChoice();
    }

    /// <summary>
    /// Leaves out those already seated and puts the highest CalcZhanDouLi first. Every card
    /// receives this panel, through which it reports a press and asks for AwaitingCompany.
    /// </summary>
    public void ShowAllCandidateStudent() => Refill<LiLianPrepareStudentView>(
        trans_chooseStudentGrid,
        Live.Roster.allStudentList.Where(p => !seats.Holds(p)).OrderByDescending(RoleManager.Instance.CalcZhanDouLi),
        this);

    public void RefreshRelationShipShow()
    {
        trans_relationShip.Active = false;
        // The bar needs two people of whom the first knows the second. A known favour of 0 still
        // shows it, because only null counts as strangers.
        if (seats.People is not [var first, var second] || FavourOf(first, second) is not { } favour)
            return;

        trans_relationShip.Active = true;
        // The sign picks the word: -30 is labelled as hatred, while 0 and above are labelled as
        // favour.
        txt_relationShipLabel.Text = favour < 0 ? "仇恨值" : "好感度";
        img_haoGanDuIcon.Sprite = ConstantVal.HaoGanIcon(favour, first.gender, second.gender);
        relationShip.Show(favour);
    }

    /// <summary>
    /// Nobody seated gives only a message, one disciple must be confirmed because a lone journey
    /// adds no favour, and two leave at once.
    /// </summary>
    public void OnLiLianStart()
    {
        var travellers = seats.People;
        if (travellers.Count == 0)
            Ui.Toast("您至少选择一个弟子");
        else if (travellers.Count == 1)
            Ui.Confirm("让弟子单独前行，不会影响其和任何人的好感度，确定吗？", () => ReallyGo(travellers));
        else
            ReallyGo(travellers);
    }

    public static string ReplaceStr(string? str, PeopleData p) => (str ?? "").Replace("[a]", p.name);

    /// <summary>
    /// Reads the travellers from the manager, so it has meaning only after OnGenerate. For
    /// travellers X and Y, “[a] helps [b]” becomes “X helps Y”; without exactly two the result is
    /// empty.
    /// </summary>
    public static string LiLianDesStr(string content) =>
        Trial.curParticipatedPList is [var first, var second] ? ReplaceStr(content, first).Replace("[b]", second.name) : "";

    /// <summary>
    /// Must follow each change of the seats: the candidates' favour marks depend on who is seated,
    /// not only on the list itself.
    /// </summary>
    void ShowChoice()
    {
        ShowAllCandidateStudent();
        RefreshRelationShipShow();
    }

    /// <summary>Null between strangers, whom asking does not introduce.</summary>
    static int? FavourOf(PeopleData from, PeopleData towards) => from.socializationData.knowPeopleList.Contains(towards.onlyId)
        ? StudentManager.Instance.FindHaoGanDu(from, towards)
        : null;
}
