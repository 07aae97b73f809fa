namespace Cloudpeak.Engine.Tests.Platform.AskedTwice;

/// <summary>A namespace of its own, which one test asks to have compiled ahead twice.</summary>
enum Season { Fire, Water, Wood }

static class Seasons
{
    public static string Shuffle()
    {
        var queue = new Queue<Season>([Season.Fire, Season.Water, Season.Wood, Season.Fire]);
        queue.Enqueue(queue.Dequeue());
        var names = new Dictionary<(Season, int), string> { [(Season.Water, 1)] = "Water" };
        return $"{string.Join(' ', queue.TakeLast(3).Order())}: {names.GetValueOrDefault((queue.Peek(), 1), "?")}";
    }
}
