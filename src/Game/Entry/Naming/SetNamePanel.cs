/*
 * Lets the player choose the leader's gender, face and name, writing gender and face to
 * Live.Leader at once but the typed name only in Confirm. Init wires the buttons and opens the
 * face views, then OnOpenIng rolls a face and a name. A roll makes a round trip: RdmFace copies
 * the leader's indices into curFace, each view's RefreshShow calls back SetFace, and that stores
 * the face and redraws the portrait.
 */
using System.Text;

namespace Cloudpeak.Entry;

/// <summary>Where the leader of a new game gets a gender, a face and a name.</summary>
public sealed partial class SetNamePanel : PanelBase
{
    /// <summary>In UTF-8 bytes: four Chinese characters.</summary>
    const int maxRoleNameLength = 12;

    const string Prologue = "你忘记自己什么时候来到这里，这里比你熟悉的世界更古老。眼前是一个破败的宗门，似乎在招手迎接你的到来。你走了进去";

    /// <summary>
    /// Empty until RdmFace fills it; SetFace writes by index and would throw before that.
    /// </summary>
    List<int> curFace = [];

    public Gender gender { get; private set; } = Gender.Male;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        input_name.Text = input_zongMenName.Text = "";
        addBtnListener(btn_confirm, Confirm);
        addBtnListener(btn_rdmFace, RdmFace);
        addBtnListener(btn_rdmName, RdmName);
        addBtnListener(btn_rdmZongMenName, RdmZongMenName);
        foreach (var part in arr)
            part.Open(this);
        toggle_male.IsOn = true;
        // Sets the gender without relying on the toggle to report a change. The views must be open
        // by now, as a leader who was female gets a new face through them.
        Female(false);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        RdmFace();
        RdmName();
    }

    /// <summary>The middle hair is cut to go with the front hair.</summary>
    public void SetFace(FaceIndexType faceType, int index)
    {
        if (faceType == FaceIndexType.QianFa)
            curFace[(int)FaceIndexType.ZhongFa] = index;
        curFace[(int)faceType] = index;
        RoleManager.Instance.SetFace(Live.Leader, curFace);
        portrait.Refresh(Live.Leader);
    }

    void RdmFace()
    {
        Live.Leader.gender = gender;
        RoleManager.Instance.RdmFace(Live.Leader);
        curFace = [.. Live.Leader.portraitIndexList];
        foreach (var part in arr)
            part.RefreshShow();
    }

    void RdmName() => input_name.Text = RoleManager.Instance.rdmName(Live.Leader.gender);

    void RdmZongMenName() => input_zongMenName.Text = ZongMenManager.Instance.RdmZongMenName();

    void Female(bool isFemale)
    {
        gender = isFemale ? Gender.Female : Gender.Male;
        // A repeated call for the gender the leader already has keeps the name and face.
        if (Live.Leader.gender == gender)
            return;

        // Comes first because RdmName picks by the leader's gender, not by this panel's.
        Live.Leader.gender = gender;
        RdmName();
        RdmFace();
    }

    void Confirm()
    {
        string name = input_name.Text.Trim();
        if (DataTable.IsScreening(name))
        {
            Ui.Toast("掌门名字包含敏感字\n请重新输入");
            return;
        }

        // Without a name the leader would stand nameless in every fight and list, as before the naming.
        if (name.Length == 0)
        {
            Ui.Toast("名字不能为空");
            return;
        }

        if (DataTable.IsScreening(input_zongMenName.Text))
        {
            Ui.Toast("宗门名字包含敏感字\n请重新输入");
            return;
        }

        RoleManager.Instance.SetFace(Live.Leader, curFace);
        Live.Leader.name = name;
        ZongMenManager.Instance.SetInitZongMenName();
        Analytics.SetProfileName(Live.Leader.name);
        Ui.Open<PangBaiPanel>(Prologue, null);
        Close();
    }

    /// <summary>
    /// Characters of three bytes fit up to four (12 bytes), and a fifth makes 15 and fails; empty
    /// text passes, so Confirm tests for it.
    /// </summary>
    static bool Fits(string name)
    {
        bool fits = Encoding.UTF8.GetByteCount(name) <= maxRoleNameLength;
        if (!fits)
            Log.Info("字数过多");
        return fits;
    }
}
