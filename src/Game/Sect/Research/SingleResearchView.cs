/*
 * Shows one research as a row and starts it after a confirmation. Init finds the saved data for
 * the table row it was given, OnOpenIng draws it, and the button goes through AskToResearch to
 * ResearchManager, which takes the payment and queues the work.
 */
namespace Cloudpeak.Sect;

/// <summary>One research, with its price and progress. Opened with its table row and the <see cref="ResearchPanel"/>.</summary>
public sealed class SingleResearchView : SingleViewBase
{
    readonly Label txt_name, txt_level, txt_des, txt_consume, txt_process;
    readonly Image img_process;
    readonly Node trans_processing;
    readonly Button btn_detail, btn_research;

    SingleResearchData data = new();

    public SingleResearchView() => this.FillWidth().Add(Card(
        Row(
            Icon("Icon/research", 120),
            Lines(
                Row(Heading(out txt_name), Chip(out txt_level), SignButton(out btn_detail, Sign.Help, 56)),
                Caption(out txt_des)),
            Column(
                Row(Icon("Icon/stone", 44), Label(out txt_consume, TextStyle.Name).NoWrap()).Gap(4),
                SmallButton(out btn_research, "研究", Glaze.Amber)).Gap(4)),
        Bar(out img_process, out txt_process, BarColor.Blue).As(out trans_processing)));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        // The argument is the table row; level and times come from the save, looked up by the
        // row's id.
        data = ResearchManager.Instance.FindSingleResearchDataById(Arg<SingleResearchSetting>(0).Id) ?? new();
        addBtnListener(btn_detail, () => Arg<ResearchPanel>(1).ShowResearchDetail(data));
        addBtnListener(btn_research, AskToResearch);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        txt_name.Text = ResearchManager.RowOf(data).name;
        txt_level.Text = $"{data.CurLevel}/{data.LevelLimit}";
        txt_des.Text = ResearchManager.DescriptionOf(data, data.CurLevel);
        txt_consume.Text = $"-{ResearchManager.PriceOf(data)}";
        trans_processing.Active = data.IsResearching;
        img_process.FillAmount = ResearchManager.ProgressOf(data);
        // Only the head of the queue is worked on, so every other position reads as waiting. A
        // research that is not queued gives -1, but its bar is hidden by IsResearching.
        txt_process.Text = Live.Save.AllResearchData.ResearchingQueue.IndexOf(data.SettingId) == 0 ? "研究中" : "请等待上个研究完成";
    }

    void AskToResearch()
    {
        // The id is copied so that the confirmation applies to the research that was clicked, even
        // if the view is given another one meanwhile.
        int id = data.SettingId;
        if (ResearchManager.Instance.CheckCanResearch(data))
            Ui.Confirm($"确定花费{ResearchManager.PriceOf(data)}灵石强化吗？", () => ResearchManager.Instance.OnResearch(id));
    }
}
