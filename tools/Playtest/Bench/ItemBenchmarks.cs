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
            new("bag_stacks", Live.Inventory.itemDataList.Count, "stacks"),
            new("bag_open_first", first, "ms"),
            new("bag_open_again", again.Median, "ms"),
            new("bag_scroll_frame", scrolling.Median, "ms"),
        ];
    }

    /// <summary>The nodes that a second opening of the bag makes: the panel and its cells should all come from the pools.</summary>
    [Benchmark]
    static IEnumerable<Measure> PooledOpening(Driver game)
    {
        game.EnterNewGame();
        foreach (var row in DataTable._itemList.Where(row => row.showInKnapsack.IsFlag()).Take(100))
            ItemManager.Instance.AddANewItem(row.Id, 3);

        game.Step();
        Ui.Find<PlayerPeoplePanel>()?.Close();
        game.Step();
        int NodesMadeByOpening()
        {
            var before = Everything().ToHashSet();
            game.Tap("btn_knapsack");
            game.Step();
            int made = Everything().Count(node => !before.Contains(node));
            Ui.Find<PlayerPeoplePanel>()?.Close();
            game.Step();
            return made;
        }

        yield return new("first_open_nodes", NodesMadeByOpening(), "nodes");
        yield return new("pooled_open_nodes", NodesMadeByOpening(), "nodes");
    }

    static IEnumerable<Node> Everything()
    {
        Stack<Node> waiting = new([Stage.Root, ObjectPoolManager.Instance]);
        while (waiting.TryPop(out var node))
        {
            yield return node;
            foreach (var child in node.Children)
                waiting.Push(child);
        }
    }
}
