/*
 * Asks for a name and hands it to whichever rename action fits the kind of owner. Init empties the
 * field and picks a title and an action by the first argument, and Ask shows the title and binds
 * the action to the confirm button. The length limit is kept by the field itself, through
 * IsShortEnough.
 */
using System.Text;

namespace Cloudpeak.Framework;

/// <summary>Whose name changes: the leader's (zhangmen), the sect's (zongmen) or a disciple's.</summary>
public enum ChangeNameType { None, ZhangMenName, ZongMenName, StudentName }

/// <summary>Asks for a new name. Arguments: a <see cref="ChangeNameType"/> and, for a disciple, the disciple.</summary>
public sealed class ChangeNamePanel : PanelBase
{
    /// <summary>In UTF-8 bytes: six Chinese characters.</summary>
    const int maxNameLength = 18;

    readonly Label txt;
    readonly TextField input;
    readonly Button confirm;

    public ChangeNamePanel()
    {
        Dialog(Title(out txt),
            TextField(out input, "请输入新的名字").Margin(48, 32, 48, 0),
            Caption("最多六个汉字"),
            PrimaryButton(out confirm, "确定"));
        input.Accepts = IsShortEnough;
    }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        input.Text = "";
        switch (Arg<ChangeNameType>(0))
        {
            case ChangeNameType.ZhangMenName:
                Ask("修改你的名字", name => RoleManager.Instance.ChangeName(Live.Leader, name));
                break;
            case ChangeNameType.ZongMenName:
                Ask("修改宗门名字", ZongMenManager.Instance.ChangeName);
                break;
            case ChangeNameType.StudentName:
                // The disciple is read from the arguments only when the rename runs, so the other
                // two kinds need no second argument.
                Ask("修改角色名字", name => RoleManager.Instance.ChangeName(Arg<PeopleData>(1), name));
                break;
        }
    }

    void Ask(string title, Action<string> rename)
    {
        txt.SetText(title);
        // The text is read at the confirmation, not at the binding. A button keeps its first
        // binding until it is unbound.
        addBtnListener(confirm, () => CloseAfter(() => rename(input.Text)));
        input.Focus();
    }

    /// <summary>
    /// Common Chinese characters take three bytes each, so six make 18 and fit, while seven make 21
    /// and are refused; plain ASCII letters take one each.
    /// </summary>
    static bool IsShortEnough(string name)
    {
        bool fits = Encoding.UTF8.GetByteCount(name) <= maxNameLength;
        if (!fits)
            Log.Info("字数过多");
        return fits;
    }
}
