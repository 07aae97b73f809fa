namespace Cloudpeak.DiscipleUi;

/// <summary>Keeps a list of line views in step with the chat.</summary>
public static class ChatFeed
{
    /// <summary>Shows the lines now on display under the node, and adds and drops lines until the owner closes.</summary>
    public static void FollowChat<T>(this EntityBase owner, Node grid) where T : SingleChatView, new()
    {
        owner.Refill<T>(grid, ChatManager.Instance.showChatQueue);
        owner.RegisterEvent(TheEventType.OnAddShowChat, args => owner.AddSingle<T>(grid, args[0]));
        owner.RegisterEvent(TheEventType.OnRemoveShowChat, args =>
            grid.Children.OfType<T>().FirstOrDefault(view => view.chatData.onlyId == args.Arg<ChatData>(0).onlyId)?.Close());
    }
}
