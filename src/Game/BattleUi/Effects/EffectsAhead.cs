namespace Cloudpeak.BattleUi;

/// <summary>
/// Readies, while battle preparation shows, the effects of the skills that the fighters have equipped: each is made once
/// and put in its pool, where the fight takes it from, and the rasters of its parts are begun on another thread; so that a
/// skill's first use in the fight neither builds its effect nor has its frames wait while its pictures are painted, nor
/// reads its sound.
/// </summary>
public static class EffectsAhead
{
    public static void Ready(IEnumerable<PeopleData> fighters)
    {
        var pools = ObjectPoolManager.Instance;
        var names = fighters.SelectMany(p => p.EquippedSkills)
            .Select(skill => BattleManager.Instance.FindSkillSetting(skill.skillId)?.effectName)
            .Where(name => !name.IsBlank()).Distinct();
        Task? after = null;
        foreach (var name in names)
        {
            if (!Enum.TryParse(name, out ObjectPoolSingle key) || EntityCatalog.ClassOf(key) is not { } type)
                continue;
            var effect = pools.Take(key, type, isTemp: true);
            foreach (var figure in effect.FindAll<Figure>())
                after = figure.RasteriseAhead(after);
            if (effect is SkillEffect { Sound: { } sound } && !AuditionManager.Instance.muteAudio && AudioClip.Load(sound) is { } clip)
                Task.Run(() => clip.Wave);
            pools.DisappearObjectToPool(key, effect, isTempObj: true);
        }
    }
}
