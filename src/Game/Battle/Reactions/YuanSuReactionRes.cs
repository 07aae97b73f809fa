namespace Cloudpeak.Battle;

/// <summary>What becomes of a stack of elements: those that stay, and those that the reaction uses up.</summary>
public sealed record YuanSuReactionRes(
    List<YuanSuType> remainYuanSuList, List<YuanSuType> removedYuanSuList, ReactionType reactionType);
