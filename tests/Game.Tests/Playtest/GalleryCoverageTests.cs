/*
 * Compares the pool's keys with the gallery's shots, so that a new panel cannot go without a
 * picture unnoticed. ClassKeys narrows the keys to those that EntityCatalog maps to a class, and
 * both the picture check and the build check start from it. Parts lists the exceptions, and a
 * theory stages each named shot to prove that the part is really open there.
 */
using Cloudpeak.Playtest.Driving;
using Cloudpeak.Playtest.Gallery;

namespace Cloudpeak.Tests.Playtest;

/// <summary>What the gallery must show, and what the pool must be able to build.</summary>
public sealed class GalleryCoverageTests
{
    /// <summary>Panels that are part of a screen, and the picture of the whole that shows them.</summary>
    public static TheoryData<string, string> Parts => new()
    {
        { nameof(BattleScenePanel), "BattlePanel" },
        { nameof(DuJiePanel), "SingleMapScenePanel_0" },
        { nameof(ExploreUIPanel), "ExplorePanel_0" },
        { nameof(FixedMainMapUIPanel), "FixedSingleMapScenePanel_0" },
        { nameof(MainMapUIPanel), "SingleMapScenePanel_0" },
        { nameof(ReceiveLeafScenePanel), "ReceiveLeafPanel" },
        { nameof(UpItemTipsPanel), "EquipChangePanel" },
    };

    static IEnumerable<ObjectPoolSingle> ClassKeys =>
        Enum.GetValues<ObjectPoolSingle>().Where(key => EntityCatalog.ClassOf(key) is not null);

    [Fact]
    public void Every_panel_that_can_be_opened_has_a_picture_or_is_a_part_of_one()
    {
        var parts = Parts.Select(row => (string)row[0]).ToHashSet();
        var panels = ClassKeys.Where(key => EntityCatalog.ClassOf(key)!.IsSubclassOf(typeof(PanelBase))).Select(key => key.ToString());

        // A shot counts when its name starts with the panel's, so numbered ones such as
        // ExplorePanel_0 cover ExplorePanel.
        var missing = panels.Where(name => !parts.Contains(name) && !Shots.Names.Any(shot => shot.StartsWith(name, StringComparison.Ordinal)));

        Assert.True(!missing.Any(), "No picture shows " + string.Join(", ", missing.Order()));
    }

    [Theory]
    [MemberData(nameof(Parts))]
    public void A_part_is_open_in_the_picture_of_its_screen(string part, string shot)
    {
        using var game = new Driver(new DriverOptions());
        Shots.Stage(shot, game);

        Assert.Contains(part, game.FindAll<PanelBase>().Select(panel => panel.GetType().Name));
    }

    [Fact]
    public void Every_pool_key_that_names_a_class_builds_one()
    {
        using var game = new Driver(new DriverOptions());
        using var log = new LogRecorder(LogLevel.Error);
        var keys = ClassKeys.ToList();

        // The query is lazy: nothing is built until the comparison below walks it, so the log must
        // be checked after that. A key that builds nothing gives null and fails as a mismatch in
        // its place.
        var built = keys.Select(key => ObjectPoolManager.Instance.GetObjcectFromPool(key, key.ToString(), isTemp: true)?.GetType().Name);

        Assert.Equal(keys.Select(key => key.ToString()), built);
        Assert.Empty(log.Messages(LogLevel.Error));
    }
}
