/*
 * Times scene changes and map scrolling in a sample game. Visits yields one change at a time, and
 * WorldScenes runs it under the timer before asking for the next, so each visit starts from the
 * scene that the last one left.
 */
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Playtest.Bench;

/// <summary>How fast the maps open and scroll.</summary>
static class WorldBenchmarks
{
    const int Frames = 300;

    /// <summary>Each scene is opened for the first time, and then scrolled from end to end.</summary>
    [Benchmark]
    static IEnumerable<Measure> WorldScenes(Driver game)
    {
        game.EnterSampleGame();
        using var timer = new FrameTimer(game);
        timer.Run(1);
        List<double> switches = [], frames = [];
        foreach (var open in Visits())
        {
            switches.Add(timer.UntilShown(open));
            // A scene adds a scroll figure only if it shows exactly one map canvas. The position
            // is the frame's share of the sweep: frame 150 of 300 sets 0.5.
            if (game.FindAll<MapCanvas>() is [var map])
                frames.Add(
                    timer.Run(Frames, frame => map.NormalizedPosition = new Vector2((float)(frame % Frames) / Frames)).Median);
        }

        // The worst scroll figure is the highest of the scenes' medians, not the slowest single
        // frame.
        return
        [
            new("world_scene_switch", new Timings(switches).Median, "ms"),
            new("world_scene_switch_worst", switches.Max(), "ms"),
            new("world_scroll_frame_worst", frames.Max(), "ms"),
        ];
    }

    static IEnumerable<Action> Visits()
    {
        var maps = MapManager.Instance;
        foreach (var scene in (SceneType[])[SceneType.OutsideMap, SceneType.WorldMap, SceneType.MiJing])
            yield return () => GameSceneManager.Instance.GoToScene(scene);
        for (int id = SampleGame.SecondMap; id <= MapIdType.LastOpen; id++)
        {
            // Both lambdas share the loop's one id, so each must run before the next is drawn;
            // collected first, they would all see the final value.
            yield return () => maps.EnterFixedMap(id);
            yield return () => maps.EnterRift(id);
        }

        yield return () => maps.EnterNewExplore(SampleGame.FirstMap, maps.CheckIfStudentCanExplore().ConvertAll(p => p.onlyId));
    }
}
