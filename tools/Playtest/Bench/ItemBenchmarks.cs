namespace Cloudpeak.Playtest.Bench;

/// <summary>A very full bag.</summary>
static class ItemBenchmarks
{
    const int Stacks = 500;
    const int Frames = 600;
    const int Reopenings = 15;

    [Benchmark]
    static IEnumerable<Measure> FullBag(Driver game)
    {
        game.EnterNewGame();
        var listed = DataTable._itemList.Where(row => row.showInKnapsack.IsFlag() && row.Type != ItemType.Building);
        foreach (var row in listed.Take(Stacks))
            ItemManager.Instance.AddANewItem(row.Id, 12);

        using var timer = new FrameTimer(game);
        timer.Run(1);
        double OpenAnew()
        {
            Ui.Find<PlayerPeoplePanel>()?.Close();
            timer.Run(1);
            return timer.UntilShown(() => game.Find<Button>("btn_knapsack").Click());
        }

        double first = OpenAnew();
        var again = new Timings(Enumerable.Range(0, Reopenings).Select(_ => OpenAnew()));
        var list = game.Find<KnapsackPanel>().FindAll<ScrollView>().First();
        var scrolling = timer.Run(Frames, frame => list.VerticalPosition = 1 - frame % Frames / (float)Frames);
        return
        [
            new("bag_open_first", first, "ms"),
            new("bag_open_again", again.Median, "ms"),
            new("bag_scroll_frame", scrolling.Median, "ms"),
        ];
    }
}
