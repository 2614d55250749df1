namespace Game.Framework.Events;

/// <summary>The listeners of one composite key, in subscription order.</summary>
public sealed class ListenerWrap
{
    public LinkedList<OnEvent>? mEventList { get; private set; }

    /// <summary>False when <paramref name="fun"/> is already listening.</summary>
    public bool Add(OnEvent fun)
    {
        mEventList ??= new LinkedList<OnEvent>();
        if (mEventList.Contains(fun))
        {
            return false;
        }

        mEventList.AddLast(fun);
        return true;
    }

    public void Remove(OnEvent fun) => mEventList?.Remove(fun);

    /// <summary>
    /// Calls every listener. A listener may unsubscribe itself or add others while it runs:
    /// the walk goes on from the node's successor, or from the one it had before the call
    /// when the node itself was taken out.
    /// </summary>
    public bool Fire(int key, object[] param)
    {
        if (mEventList is null)
        {
            return false;
        }

        var node = mEventList.First;
        while (node is not null)
        {
            var remembered = node.Next;
            node.Value(key, param);
            node = node.Next ?? remembered;
        }

        return true;
    }
}
