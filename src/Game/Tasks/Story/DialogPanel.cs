using System.Collections;

namespace Cloudpeak.Tasks;

/// <summary>
/// Plays the lines of a dialogue, the sect's own people on the left and everyone else on the right. Opened by
/// <see cref="DialogManager"/> with a <see cref="DialogType"/>, the lines, and an end action or the answers and their actions.
/// </summary>
public sealed partial class DialogPanel : PanelBase, IShowsFace
{
    const float txtSpeed = 0.03f;
    const float SlideTime = 0.5f;

    public int curIndex { get; private set; } = -1;

    DialogType dialogType => Arg<DialogType>(0);

    List<DialogData> dialogList => Arg<List<DialogData>>(1);

    /// <summary>The speaker's picture where it comes to rest, though it may still be sliding in.</summary>
    public Rect? Face
    {
        get
        {
            if (!trans_verticalDraw.ActiveInHierarchy)
                return null;
            var box = trans_portraitParent.WorldBounds;
            // The name plate is put in place at once, so its sign tells the side even during a
            // slide. The box is shifted by what remains of the way: with the picture at 500 on the
            // right, by 232 - 500 = -268.
            return box with { X = box.X + Math.Sign(namePlate.Position.X) * PortraitX - trans_verticalDraw.Position.X };
        }
    }

    /// <summary>The box that the lines type themselves out in, with its name plate.</summary>
    public Rect? Words => box.ActiveInHierarchy ? box.WorldBounds.Union(namePlate.WorldBounds) : null;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        RegisterEvent(TheEventType.CloseCurDialog, Close);
        addBtnListener(btn_next, Next);
        trans_choose.Active = false;
        // For other types argument 2 is the end action, so it must not be read as a list of
        // answers.
        if (dialogType != DialogType.Choose)
            return;
        // Answers and actions are paired by index, so argument 3 needs an entry for each answer.
        foreach (var (index, answer) in Arg<List<string>>(2).Index())
            AddSingle<ChooseBtnView>(trans_chooseBtnGrid, answer, Arg<IList>(3)[index], this);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        ShowLine(0);
    }

    /// <summary>
    /// A tap while the text still flows only completes it, so a line takes a second tap to leave.
    /// With three lines, curIndex 2 fails 2 + 1 &lt; 3, and the tap offers the answers or closes.
    /// </summary>
    void Next()
    {
        if (typewriter.IsFlowing)
        {
            typewriter.Finish();
        }
        else if (curIndex + 1 < dialogList.Count)
        {
            ShowLine(curIndex + 1);
        }
        else if (dialogType == DialogType.Choose)
        {
            (trans_choose.Active, obj_more.Active) = (true, false);
        }
        else
        {
            var endCallBack = Args.ArgOrDefault<Action>(2);
            Close();
            endCallBack?.Invoke();
        }
    }

    void ShowLine(int index)
    {
        var (speaker, content) = dialogList[curIndex = index];
        bool left = speaker is not null && RoleManager.Instance.CheckIfMeOrStudent(speaker.onlyId);
        // A line without a speaker counts as the right side: after it, someone on the left slides
        // in anew, while someone on the right is simply there.
        bool slides = index == 0 || left != PanelManager.Instance.dialogDirectionLeft;
        PanelManager.Instance.dialogDirectionLeft = left;

        trans_verticalDraw.Active = namePlate.Active = speaker is not null;
        if (speaker is not null)
        {
            ShowSpeaker(speaker);
            PlaceSpeaker(left, slides);
        }

        obj_more.Active = true;
        typewriter.Start(content);
    }

    void ShowSpeaker(PeopleData speaker)
    {
        txt_name.Text = speaker.name;
        (img_specialPortrait.Active, portrait.Active) = (speaker.specialPortrait, !speaker.specialPortrait);
        if (speaker.specialPortrait)
        {
            img_specialPortrait.SetSprite(ConstantVal.specialPortraitFolderPath + speaker.specialPortraitName);
            return;
        }

        if (speaker.portraitIndexList.Count == 0)
            RoleManager.Instance.RdmFace(speaker);
        portrait.Refresh(speaker);
    }

    void PlaceSpeaker(bool left, bool slides)
    {
        float side = left ? -1 : 1;
        trans_portraitParent.Mirrored = left;
        namePlate.SetLocalPositionX(side * PortraitX);
        // A slide still running from an earlier line would go on moving the node away from the X
        // set next.
        trans_verticalDraw.KillTweens();
        trans_verticalDraw.SetLocalPositionX(side * (slides ? OffScreenX : PortraitX));
        if (slides)
            trans_verticalDraw.MoveXTo(side * PortraitX, SlideTime);
    }
}
