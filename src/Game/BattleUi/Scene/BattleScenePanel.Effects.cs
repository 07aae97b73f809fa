/*
 * Turns battle events into visuals on the scene: skill effects, the dark mask and the shake of a
 * hit. BindEffects must run before the fighters' views are opened, since their opening buffs
 * already raise effects.
 */
namespace Cloudpeak.BattleUi;

public sealed partial class BattleScenePanel
{
    const float Darkness = 0.58f, FadeTime = 1, ShakeTime = 0.5f;

    void BindEffects()
    {
        RegisterEvent(TheEventType.ShowBattleEffect, e => ShowEffect(e.Arg<PeopleData>(0), e.Arg(1, "")));
        RegisterEvent(TheEventType.RemoveBattleBuff, e => CloseAura(e.Arg<BattleBuff>(1).buffSetting));
        RegisterEvent(TheEventType.BattleBeHit, e => Shake(e.ArgOrDefault<AttackResData>(0)));
        RegisterEvent(TheEventType.BlackBattleScene, () => FadeMask(Darkness));
        RegisterEvent(TheEventType.DisappearQTE, () => FadeMask(0));
    }

    void FadeMask(float alpha)
    {
        // Ending the earlier fade keeps darkening and clearing from pulling the mask both ways.
        img_blackMask.KillTweens();
        img_blackMask.FadeTo(alpha, FadeTime);
    }

    void Shake(AttackResData? hit)
    {
        if (hit?.skill is null || Battle.FindSkillSetting(hit.skill.skillId) is not { } row)
            return;
        // The setting holds a strength for each hit of the skill. With strengths 0 and 8,
        // damageIndex 1 shakes by 8, while 0, or 2 past the end, gives 0 and no shake.
        int strength = row.screenShakeStrength.SplitCfgOneDepth().ElementAtOrDefault(hit.damageIndex);
        if (strength == 0)
            return;
        trans_scene.KillTweens();
        // The scene is put back on its marker at the end, so no offset from this shake or an
        // interrupted one remains.
        trans_scene.Shake(ShakeTime, strength).OnComplete(() => trans_scene.Position = trans_scenePos.Position);
    }

    void ShowEffect(PeopleData p, string name)
    {
        if (name.IsBlank())
            return;
        if (!Enum.TryParse(name, out ObjectPoolSingle key))
        {
            Log.Error($"没有名为{name}的特效");
            return;
        }
        var holder = AddSingle<SkillEffectSingleParent>(trans_effectParent);
        holder.Mirrored = !p.isMyTeam;
        PanelManager.Instance.OpenSingle(key, holder);
    }

    void CloseAura(BattleBuffSetting buff)
    {
        if (buff.autoRemove.IsFlag())
            return;
        // The matches are copied to a list first, as closing an effect may change the tree being
        // searched.
        foreach (var effect in trans_effectParent.FindAll<SkillEffect>().Where(effect => effect.Name == buff.effectName).ToList())
            effect.Close();
    }
}
