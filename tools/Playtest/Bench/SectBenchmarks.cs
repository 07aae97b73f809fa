using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Playtest.Bench;

/// <summary>The mountain of a sect at its top level, with a working building and its disciple on every plot.</summary>
static class SectBenchmarks
{
    const int Frames = 900;
    const int SiteStep = 10;

    /// <summary>
    /// How long a guide takes to find a place for its finger on a crowded row, where no ring fits and every way is weighed:
    /// 全力生产, which its caption fills, between 升级 and the page's foot.
    /// </summary>
    [Benchmark]
    static IEnumerable<Measure> GuideOnACrowdedRow(Driver game)
    {
        game.EnterSampleGame();
        LianDanManager.Instance.OnClickedFarm(LianDanManager.Instance.FindMyFarm(DanFarmIdType.JinDanLu)!);
        game.Wait(1);
        var zone = game.Find<Button>("btn_zone");
        PanelManager.Instance.ShowTaskGuidePanel(zone);
        game.Step();
        var guide = game.Find<TaskGuidePanel>();
        var finger = guide.Find<GuideFinger>()!;
        var (texts, controls) = (ReadableText.OnScreen(besides: guide, dimmed: false), ReadableText.Controls(besides: guide));
        yield return new("guide_place_crowded", Timings.Of(20, () => finger.PointAt(zone, texts, controls)).Median, "ms");
    }

    [Benchmark]
    static IEnumerable<Measure> FullMountain(Driver game)
    {
        game.EnterNewGame();
        SampleGame.RaiseSectTo(ZongMenManager.Instance.CurMaxZongmenLevel());
        var mountain = game.Find<MountainPanel>();
        var estate = Live.Save.AllDanFarmData;
        foreach (var site in FreeSites(mountain).Take(estate.UnlockedDanFarmNumLimit))
        {
            var field = SampleGame.Build(DanFarmIdType.JinDanLu, level: 1, site.X, site.Y);
            var farmer = SampleGame.AddDisciple(StudentTalent.LingShi, Rarity.Fan, Quality.Green, YuanSuType.Fire, Gender.Female);
            LianDanManager.Instance.ZuoZhen(farmer, field, seat: 0);
        }

        PanelManager.Instance.tongZhiPanel?.Close();
        game.ReleaseCalendar();
        var scroll = mountain.scrollViewNevigation.scrollRect;
        using var timer = new FrameTimer(game);
        var frames = timer.Run(Frames, frame => scroll.NormalizedPosition = new(Sway(frame / 70f), Sway(frame / 130f)));
        return
        [
            new("mountain_buildings", estate.DanFarmList.Count, "count"),
            new("mountain_scroll_frame", frames.Median, "ms"),
            new("mountain_scroll_frame_p99", frames.P99, "ms"),
        ];
    }

    static float Sway(float phase) => (1 + MathF.Sin(phase)) / 2;

    /// <summary>Each place where a building fits by the time that it is asked for.</summary>
    static IEnumerable<Vector2> FreeSites(MountainPanel mountain)
    {
        var map = mountain.trans_content;
        var footprint = Sprite.Load(DataTable.danFarmDic[DanFarmIdType.JinDanLu].Footprint)?.Size ?? default;
        for (float y = map.Bounds.Top; y > map.Bounds.Bottom; y -= SiteStep)
        {
            for (float x = map.Bounds.Left; x < map.Bounds.Right; x += SiteStep)
            {
                if (!mountain.IsTaken(Rect.Around(map.ToWorld(new(x, y)), footprint)))
                    yield return new(x, y);
            }
        }
    }
}
